/*
 * Plays the level scene through LevelFixture's pointer to check what leads a first-time player and
 * how a finger shares the screen between items and the view. The guided tests build the room from
 * Guided, and the fixture's maxLevel decides whether the guide appears: 1 brings it up, 2 makes
 * the same first level a replay. The remaining tests press, move and release at screen points,
 * then read how far the SwipeCameraMovement rig slid from zero. Start must come before any lookup,
 * since the scene's objects exist only after it.
 */
using System.Numerics;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using static Purrnook.Game.Tests.Level.TestContent;

namespace Purrnook.Game.Tests.Level;

public sealed class GuidanceTests
{
    /// <summary>
    /// Six zones stand in a row at x = -2.5 to 2.5, but the tutorial names just five, so z5 is
    /// still in the box when the guidance ends. Shuffle is on so that a box ignoring the tutorial's
    /// order would be caught.
    /// </summary>
    private static Purrnook.Game.Gameplay.Rooms.RoomFile Guided()
    {
        var room = Room("guided", [.. Enumerable.Range(0, 6).Select(i => Zone("z" + i, -2.5f + i, 1))]);
        room.Tutorial = new Purrnook.Game.Gameplay.Rooms.TutorialEntry { Items = ["z3", "z1", "z0", "z2", "z4"] };
        room.Box.Shuffle = true;
        return room;
    }

    [Fact]
    public void TheHandsLeadFromTheBoxToEachItemsZoneForFivePlacements()
    {
        using var level = new LevelFixture(Guided(), maxLevel: 1).Start();
        var tutorial = EngineObject.FindFirst<Tutorial>()!;
        level.Step();
        Assert.True(tutorial.boxHand.ActiveSelf);
        Assert.False(tutorial.hintHand.ActiveSelf);

        for (var placed = 0; placed < 5; placed++)
        {
            // TapBox returns once the item has landed, so its zone can be compared with the
            // tutorial's order, which differs from the order of the zones in the room.
            var item = level.TapBox();
            Assert.Equal(new[] { "z3", "z1", "z0", "z2", "z4" }[placed], item.GetItemZone().Name);
            // The box stays locked while an item waits to be placed: a second press on it must
            // leave the count at placed + 1.
            Assert.False(level.Box.collider.Enabled);
            level.Press(level.ScreenOf(level.Box.Transform.Position));
            level.Release();
            Assert.Equal(placed + 1, level.Box.count);

            // The hint hand takes over from the box hand only after a pause, so the clock runs on
            // before the two are compared.
            level.Seconds(1.1f);
            Assert.True(tutorial.hintHand.ActiveSelf);
            Assert.False(tutorial.boxHand.ActiveSelf);
            level.Seconds(1f);
            // A second later the hand must be on its way: no farther from the zone than the item
            // is, yet not already resting on it.
            var between = tutorial.hintHand.Transform.Position;
            Assert.InRange(Vector3.Distance(between, item.GetItemZone().Transform.Position), 0.01f, Vector3.Distance(item.Transform.Position, item.GetItemZone().Transform.Position));

            level.Drag(item, item.GetItemZone().Transform.Position);
            level.Seconds(0.4f);
            Assert.True(item.IsCompleted);
        }

        // After the fifth placement the guide is switched off and the box unlocked, although the
        // sixth item has not come out.
        Assert.False(tutorial.SceneObject.ActiveSelf);
        Assert.True(level.Box.collider.Enabled);
    }

    // What a first-time player reads beside the hands, and that nobody reads it on a replay.
    private static string[] GoalLinesShowing() =>
        [.. EngineObject.FindAll<Purrnook.Engine.UI.Text>().Where(t => t.SceneObject.ActiveInHierarchy && t.Value == "Put each thing where it belongs").Select(t => t.Value)];

    [Fact]
    public void OneLineStatesTheGoalWhileTheHandsGuideAndLeavesWithThem()
    {
        using var level = new LevelFixture(Guided(), maxLevel: 1).Start();
        var tutorial = EngineObject.FindFirst<Tutorial>()!;
        level.Step();
        Assert.Single(GoalLinesShowing());

        for (var placed = 0; placed < Tutorial.GuidedItems; placed++)
        {
            var item = level.TapBox();
            level.Drag(item, item.GetItemZone().Transform.Position);
            level.Seconds(0.4f);
            Assert.True(item.IsCompleted);
            // The line must outlast every placement but the final one, so the expected number
            // drops from 1 to 0 on the last pass.
            Assert.Equal(placed + 1 < Tutorial.GuidedItems ? 1 : 0, GoalLinesShowing().Length);
        }

        Assert.False(tutorial.SceneObject.ActiveSelf);
    }

    // The line lies over the room: in either layout it must leave every spot of the first room seen.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1024, 768)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void TheGoalLineCoversNoSpotOfTheFirstRoom(int width, int height)
    {
        using var level = new LevelFixture(maxLevel: 1, shipped: true);
        // The window takes its size before the scene loads, so the room and the line are laid out
        // for that shape from the start.
        level.Window(width, height);
        level.Start();
        level.Seconds(2f);
        var line = EngineObject.FindAll<Purrnook.Engine.UI.Text>().Single(t => t.SceneObject.ActiveInHierarchy && t.Value == "Put each thing where it belongs");
        // The text's parent is measured rather than the text, so the whole panel around the words
        // has to keep clear.
        var panel = ((Purrnook.Engine.UI.RectTransform)line.Transform.Parent!).WorldRect;
        var camera = Purrnook.Engine.Rendering.Camera.Main!;

        foreach (var zone in level.Level.itemZones.Where(z => z.SceneObject.ActiveInHierarchy))
        {
            var bounds = zone.shadow.WorldBounds;
            var low = camera.WorldToScreen(new Vector3(bounds.Min, 0f));
            var high = camera.WorldToScreen(new Vector3(bounds.Max, 0f));
            // Two rectangles overlap only when they do so on both axes; the strict comparisons let
            // a spot touch the panel's edge.
            var covers = low.X < panel.XMax && panel.X < high.X && low.Y < panel.YMax && panel.Y < high.Y;
            Assert.False(covers, $"{width}x{height}: the goal line at {panel} covers {zone.SceneObject.Name} at {low}..{high}");
        }
    }

    [Fact]
    public void AReplayOfTheFirstLevelShowsNoGoalLine()
    {
        using var level = new LevelFixture(Guided(), maxLevel: 2).Start();
        level.Step();

        Assert.Empty(GoalLinesShowing());
    }

    /// <summary>
    /// With no Tutorial in the scene the box is not locked between items, so two taps in a row
    /// release two items with neither placed.
    /// </summary>
    [Fact]
    public void APlayerWhoHasWonTheFirstLevelReplaysItUnguided()
    {
        using var level = new LevelFixture(Guided(), maxLevel: 2).Start();
        level.Step();
        Assert.Null(EngineObject.FindFirst<Tutorial>());

        level.TapBox();
        level.TapBox();

        Assert.Equal(2, level.Box.count);
        Assert.True(level.Box.collider.Enabled);
    }

    [Fact]
    public void AFingerMovingRightSlidesTheViewLeftWithinItsBounds()
    {
        using var level = new LevelFixture().Start();
        var rig = EngineObject.FindFirst<SwipeCameraMovement>()!;
        level.Press(new Vector2(270, 600));

        // 100 px to the right slides the rig 0.8 units left, or 0.008 a pixel.
        level.MoveTo(new Vector2(370, 600), steps: 4);
        Assert.Equal(-0.8f, rig.Transform.LocalPosition.X, 3);

        // At that rate 730 px in all would reach -5.84, so the rig has to stop at minX instead.
        level.MoveTo(new Vector2(1000, 600), steps: 4);
        Assert.Equal(rig.minX, rig.Transform.LocalPosition.X, 3);
        level.Release();
    }

    [Fact]
    public void ADragThatStartsOnAnItemMovesTheItemNotTheView()
    {
        using var level = new LevelFixture().Start();
        var rig = EngineObject.FindFirst<SwipeCameraMovement>()!;
        var item = level.TapBox();
        var before = item.Transform.Position;

        level.Drag(item, before + new Vector3(1, 0.5f, 0));

        Assert.Equal(0f, rig.Transform.LocalPosition.X);
        Assert.NotEqual(before, item.Transform.Position);
    }

    [Fact]
    public void AfterTheLevelIsDecidedTheViewNoLongerPans()
    {
        using var level = new LevelFixture().Start();
        var rig = EngineObject.FindFirst<SwipeCameraMovement>()!;
        // Losing directly decides the level without playing it; the same 100 px drag that pans by
        // 0.8 in a running level must then leave the rig at zero.
        level.Game.LoseGame();

        level.Press(new Vector2(270, 600));
        level.MoveTo(new Vector2(370, 600));
        level.Release();

        Assert.Equal(0f, rig.Transform.LocalPosition.X);
    }

    // A drawing a third of a unit across (a candle, a key) on the default 540 x 960 window: a finger
    // 21 px beside its centre (inside a 44 px grab area) takes it; one that just misses the grab area
    // takes nothing and does not slide the room away; one well clear of it pans as usual.
    [Theory]
    [InlineData(21f, true, false)]
    [InlineData(-21f, true, false)]
    [InlineData(40f, false, false)]
    [InlineData(160f, false, true)]
    public void ATinyItemTakesAFingerBesideItAndANearMissDoesNotPan(float offsetPixels, bool picksUp, bool pans)
    {
        var tiny = Zone("candle", 0, 0);
        tiny.Height = 0.3f;
        using var level = new LevelFixture(Room("tiny", tiny)).Start();
        var rig = EngineObject.FindFirst<SwipeCameraMovement>()!;
        var item = level.TapBox();
        var at = level.ScreenOf(item.Transform.Position) + new Vector2(offsetPixels, 0);

        level.Press(at);
        // The finger goes 60 px vertically and then 80 px sideways; the sideways leg is the one
        // that would show as a pan, because only the rig's X is checked.
        level.MoveTo(at + new Vector2(0, -60), steps: 4);
        level.MoveTo(at + new Vector2(80, -60), steps: 4);

        // Read before Release, while the finger is still down and a picked-up item is still being
        // dragged.
        Assert.Equal(picksUp, item.isDragging);
        Assert.Equal(pans, rig.Transform.LocalPosition.X != 0f);
        level.Release();
    }
}
