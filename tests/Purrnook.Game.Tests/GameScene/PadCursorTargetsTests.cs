using System.Numerics;
using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Rendering;
using Purrnook.Game.UI.Controls;

namespace Purrnook.Game.Tests.GameScene;

/// The cursor among targets: a d-pad press jumps to the next target that way, and a cursor let go
/// near a target settles on it, so a pad player lands on buttons, items and spots without aiming.
public sealed class PadCursorTargetsTests
{
    private static readonly Vector2[] Around = [new(100, 0), new(300, 20), new(0, 100), new(-100, 0), new(60, 60), new(0, -400)];

    public static TheoryData<float, float, float?, float?> Jumps => new()
    {
        // right: the nearest ahead, not the one up and to the side
        { 1, 0, 100, 0 },
        // up: the one straight above beats the nearer diagonal, which counts its sideways distance twice
        { 0, 1, 0, 100 },
        { -1, 0, -100, 0 },
        { 0, -1, 0, -400 },
        // up and right at once: the one on the diagonal, not the nearer ones straight right or up
        { 0.70710677f, 0.70710677f, 60, 60 },
    };

    [Theory]
    [MemberData(nameof(Jumps))]
    public void AJumpLandsOnTheNearestTargetInItsDirection(float dx, float dy, float? x, float? y)
    {
        var next = PadCursor.Next(Vector2.Zero, new Vector2(dx, dy), Around);

        Assert.Equal(x == null ? null : new Vector2(x.Value, y!.Value), next);
    }

    [Fact]
    public void AJumpWithNothingThatWayStaysAndTheCursorItselfIsNoTarget()
    {
        Assert.Null(PadCursor.Next(Vector2.Zero, new Vector2(-1, 0), [new(100, 0), new(0, 100)]));
        Assert.Null(PadCursor.Next(new Vector2(100, 0), new Vector2(1, 0), [new(100, 0)]));
        // well over to the side (about 70 degrees off) is not "that way", however far it lies
        Assert.Null(PadCursor.Next(Vector2.Zero, new Vector2(1, 0), [new(100, 300)]));
    }

    [Theory]
    [InlineData(70f, true)]
    [InlineData(60f, true)]
    [InlineData(50f, false)]
    public void ACursorLetGoSettlesOnlyOnATargetWithinReach(float reach, bool settles)
    {
        var near = PadCursor.Nearest(new Vector2(40, 0), reach, Around);

        Assert.Equal(settles ? new Vector2(100, 0) : null, near);
    }

    // A target on the screen's very edge is still one; a pixel beyond it is not.
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(540f, 960f, true)]
    [InlineData(-1f, 100f, false)]
    [InlineData(100f, -1f, false)]
    [InlineData(541f, 100f, false)]
    [InlineData(100f, 961f, false)]
    public void OnlyPointsOnTheScreenAreTargets(float x, float y, bool on)
    {
        Screen.SetSize(540, 960);

        Assert.Equal(on, PadCursor.OnScreen(new Vector2(x, y)));
    }

    // A resting stick's drift moves nothing; a tilt past the dead zone is kept as it is.
    [Theory]
    [InlineData(0.1f, 0.1f, false)]
    [InlineData(0.2f, 0f, true)]
    [InlineData(0f, -0.5f, true)]
    public void OnlyATiltPastTheDeadZoneMovesTheCursor(float x, float y, bool moves)
    {
        var stick = new Vector2(x, y);

        Assert.Equal(moves ? stick : Vector2.Zero, PadCursor.WithoutDrift(stick));
    }

    [Fact]
    public void TheDPadCarriesTheCursorFromTheBoxToAReleasedItemAndOnToItsSpot()
    {
        using var scene = new GameSceneFixture(playTime: 100);
        var level = scene.Level;
        scene.Seconds(1f);
        var input = level.Engine.Runtime.Input;
        var cursor = scene.Hud.SceneObject.Get<PadCursor>()!;
        var driver = new PadDriver(input, () => cursor, () => level.Step());

        driver.JumpTo(level.ScreenOf(level.Box.Transform.Position));
        driver.PressAtCursor(PadDriver.Kind.Pad);
        level.StepUntil(() => level.Box.count > 0, "the box to release an item");
        var item = level.Box.itemsInBox[0];
        level.StepUntil(() => item.flyItem == null, "the item to land");
        level.Seconds(0.3f);

        driver.JumpTo(level.ScreenOf(item.Transform.Position));
        driver.PressAtCursor(PadDriver.Kind.Pad);
        Assert.Same(item, DraggableItem.Chosen);

        driver.JumpTo(level.ScreenOf(item.GetItemZone().Transform.Position));
        driver.PressAtCursor(PadDriver.Kind.Pad);
        level.Seconds(0.4f);
        Assert.True(item.IsCompleted, $"{item.Name} was not placed");
    }

    [Fact]
    public void TheStickLetGoNearTheBoxSettlesOnIt()
    {
        using var scene = new GameSceneFixture(playTime: 100);
        var level = scene.Level;
        scene.Seconds(1f);
        var cursor = scene.Hud.SceneObject.Get<PadCursor>()!;
        var box = level.ScreenOf(level.Box.Transform.Position);
        var aside = box + new Vector2(PadCursor.SnapReach * Screen.Height * 0.5f, 0f);

        new PadDriver(level.Engine.Runtime.Input, () => cursor, () => level.Step()).MoveCursor(PadDriver.Kind.Pad, aside);

        Assert.Equal(box, cursor.Position);
    }
}
