using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Rendering;
using Purrnook.Game.Tests.Level;
using Purrnook.Game.UI.Controls;
using Purrnook.Testing;

namespace Purrnook.Game.Tests.GameScene;

/// The cursor on its own over a bare screen, with targets the test hands it: how the stick, the arrows
/// and a held d-pad move it, where it starts and what it leaves behind.
public sealed class PadCursorMotionTests : IDisposable
{
    private static readonly Vector2 Centre = new(270, 480);

    private readonly EngineFixture engine = EngineFixture.With(data => new Purrnook.Engine.Services.RuntimeOptions { DataDirectory = data, ContentDirectory = ShippedContent.Root });
    private readonly PadCursor cursor;

    public PadCursorMotionTests()
    {
        Screen.SetSize(540, 960);
        cursor = new SceneObject("pad").Add<PadCursor>();
        engine.Step();
    }

    private InputState Input => engine.Runtime.Input;

    public void Dispose() => engine.Dispose();

    private void Hold(PadButton button, float seconds)
    {
        Input.SetPadButton(button, true);
        engine.Step((int)MathF.Round(seconds * 60f));
        Input.SetPadButton(button, false);
        engine.Step();
    }

    [Fact]
    public void TheCursorStartsHiddenInTheMiddleAndTheFirstPressOnlyShowsItsRing()
    {
        Assert.Equal(Centre, cursor.Position);
        Assert.False(cursor.Ring!.SceneObject.ActiveSelf);

        cursor.Press();
        engine.Step();

        Assert.True(cursor.InUse);
        Assert.True(cursor.Ring.SceneObject.ActiveSelf);
        Assert.Equal(Centre, cursor.Position);
    }

    // With no target that way a d-pad press glides at once; after a jump it waits before gliding, and
    // it glides the way it is held.
    public static TheoryData<PadButton, float, float> Glides => new()
    {
        { PadButton.DPadRight, 1, 0 },
        { PadButton.DPadLeft, -1, 0 },
        { PadButton.DPadUp, 0, 1 },
        { PadButton.DPadDown, 0, -1 },
    };

    [Theory]
    [MemberData(nameof(Glides))]
    public void AHeldDPadWithNothingThatWayGlidesThatWay(PadButton button, float dx, float dy)
    {
        cursor.Targets = () => [];

        Hold(button, 0.5f);

        var moved = cursor.Position - Centre;
        var expected = PadCursor.Speed * Screen.Height * 0.5f;
        Assert.True(Vector2.Dot(moved, new Vector2(dx, dy)) > expected * 0.8f, $"{button} held half a second moved the cursor by {moved}");
        Assert.True(MathF.Abs((moved.X * dy) - (moved.Y * dx)) < 1f, $"{button} drifted sideways: {moved}");
    }

    [Fact]
    public void AHeldDPadJumpsThenWaitsThenGlidesOnPastTheTarget()
    {
        var target = Centre + new Vector2(100, 0);
        cursor.Targets = () => [target];

        Input.SetPadButton(PadButton.DPadRight, true);
        engine.Step();
        Assert.Equal(target, cursor.Position);

        engine.Step(12);
        Assert.Equal(target, cursor.Position);

        engine.Step(30);
        Input.SetPadButton(PadButton.DPadRight, false);
        engine.Step();
        Assert.True(cursor.Position.X > target.X + 20f, $"held on, the cursor stayed at {cursor.Position}");
        Assert.Equal(target.Y, cursor.Position.Y, 1);
    }

    // Two arrows at once move it no faster than one: a diagonal is not a shortcut across the screen.
    [Fact]
    public void TwoArrowsHeldTogetherMoveTheCursorNoFasterThanOne()
    {
        Input.SetKey(Key.Right, true);
        Input.SetKey(Key.Up, true);
        engine.Step(20);

        var moved = (cursor.Position - Centre).Length();
        var oneArrow = PadCursor.Speed * Screen.Height * 20f / 60f;
        Assert.InRange(moved, oneArrow * 0.9f, oneArrow * 1.05f);
    }

    [Fact]
    public void AStickRestingOffCentreLeavesTheCursorStill()
    {
        Input.SetPadStick(new Vector2(0.15f, -0.1f));
        engine.Step(30);

        Assert.Equal(Centre, cursor.Position);
        Assert.False(cursor.InUse);
    }

    // Let go, it settles once: a target that turns up near the resting cursor later does not pull it.
    [Fact]
    public void ALetGoCursorSettlesOnceAndStaysPut()
    {
        var near = Centre + new Vector2(60, 0);
        cursor.Targets = () => [near];
        Input.SetKey(Key.Right, true);
        engine.Step(3);
        Input.SetKey(Key.Right, false);
        engine.Step();
        Assert.Equal(near, cursor.Position);

        var later = near + new Vector2(0, 20);
        cursor.Targets = () => [later];
        engine.Step(5);

        Assert.Equal(near, cursor.Position);
    }

    // What a player points at: the mouse while the ring is hidden, the cursor while it shows.
    [Fact]
    public void ThePointerIsTheMouseUntilTheCursorIsUsed()
    {
        var mouse = new Vector2(40, 50);
        Input.MovePointer(mouse);
        engine.Step();
        Assert.Equal(mouse, cursor.Pointer);

        Input.SetKey(Key.Left, true);
        engine.Step(3);
        Input.SetKey(Key.Left, false);
        engine.Step();

        Assert.Equal(cursor.Position, cursor.Pointer);
        Assert.NotEqual(mouse, cursor.Pointer);
    }

    [Fact]
    public void RemovingTheCursorTakesItsRingWithIt()
    {
        var ringCanvas = cursor.Ring!.SceneObject.Parent!;

        EngineObject.Destroy(cursor.SceneObject);
        engine.Step();

        Assert.True(ringCanvas.IsDestroyed);
    }
}
