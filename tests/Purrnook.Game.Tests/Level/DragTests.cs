/*
 * Plays a started level through the pointer and follows one item's position, tilt and scale frame
 * by frame. TapBox gets an item out of the box; Press, MoveTo and Release, or Drag for all three,
 * then act as the finger at screen points that ScreenOf works out from the room. A press and
 * release without a move is a tap, which makes the item DraggableItem.Chosen, a static reference
 * that tests check for null once the item is placed or dropped. Waits are built from
 * DraggableItem's own durations, so they follow when those change. Bobs, Tilt and Flat turn raw
 * transforms into values that can be compared.
 */
using System.Numerics;
using Dev.Scripts.GamePlay;
using Purrnook.Engine.Rendering;

namespace Purrnook.Game.Tests.Level;

/// How an item behaves in the hand and on its way: it flies out of the box on an arc, bobs where it
/// lands, follows the finger by the point it was taken at, stops at the window's edges, grows while
/// held, and after a wrong drop shakes both ways and glides back to where it rests, bobbing again.
public sealed class DragTests
{
    // Somewhere on the floor that no spot of the fixture's room takes.
    private static readonly Vector3 BareFloor = new(0.5f, -3f, 0f);

    /// <summary>
    /// Taps the box by hand instead of using TapBox, because the path has to be recorded from the
    /// first frame of the flight.
    /// </summary>
    [Fact]
    public void AReleasedItemArcsUpOutOfTheBoxAndComesDownWhereItRests()
    {
        using var level = new LevelFixture().Start();
        var item = level.Box.itemsInBox[0];
        level.Press(level.ScreenOf(level.Box.Transform.Position));
        level.Release();
        level.StepUntil(() => item.IsReleased, "the box to release an item");
        var path = new List<Vector3> { item.Transform.Position };
        // The item holds its flight in flyItem, which becomes null on landing and ends the
        // recording.
        while (item.flyItem != null)
        {
            level.Step();
            path.Add(item.Transform.Position);
        }

        var start = path[0];
        var end = path[^1];
        Assert.True(Vector2.Distance(Flat(start), Flat(level.Box.Transform.Position)) < 2f, $"the flight starts at {start}, away from the box");
        // The highest point must lie half a unit above the higher of the two ends; a straight line
        // could never rise above both.
        Assert.True(path.Max(p => p.Y) > MathF.Max(start.Y, end.Y) + 0.5f, "the flight is flat, not an arc");
        // Pairs each point with the next one and takes the longest gap, so a jump in a single
        // frame shows even when both ends of the path are right.
        var longestStep = path.Zip(path.Skip(1), (a, b) => Vector2.Distance(Flat(a), Flat(b))).Max();
        Assert.True(longestStep < 1.5f, $"the item jumped {longestStep} units in one frame");
    }

    [Fact]
    public void ALandedItemBobsAndAWrongDropLeavesItBobbingAgain()
    {
        using var level = new LevelFixture().Start();
        var item = level.TapBox();
        Assert.True(Bobs(level, item), "a landed item holds still");

        level.Drag(item, BareFloor);
        // The shake and the glide run one after the other, so the wait is their sum plus a few
        // frames.
        level.Seconds(DraggableItem.ShakeSeconds + DraggableItem.SlideSeconds + 0.05f);

        Assert.True(Bobs(level, item), "after sliding back the item holds still");
    }

    [Fact]
    public void AWronglyTappedPlaceSendsTheItemBackToBobbing()
    {
        using var level = new LevelFixture().Start();
        var item = level.TapBox();
        level.Press(level.ScreenOf(item.Transform.Position));
        level.Release();
        Assert.Same(item, DraggableItem.Chosen);

        // Null stands for a tap on a place that has no spot, so the chosen item is refused as
        // after a wrong drop.
        item.PlaceChosenOn(null);
        level.Seconds(DraggableItem.ShakeSeconds + DraggableItem.SlideSeconds + 0.05f);

        Assert.Equal(1f, item.Transform.WorldScale.X, 2);
        Assert.True(Bobs(level, item), "after a wrong tap the item holds still");
    }

    [Fact]
    public void PickingUpAnotherItemLetsTheChosenOneGo()
    {
        using var level = new LevelFixture().Start();
        var first = level.TapBox();
        var second = level.TapBox();
        level.Seconds(1.2f);
        level.Press(level.ScreenOf(first.Transform.Position));
        level.Release();
        level.Seconds(0.3f);
        Assert.Same(first, DraggableItem.Chosen);
        // A raised item grows to 1.1, so 1.05 tells it from one at rest without needing the growth
        // to have finished.
        Assert.True(first.Transform.WorldScale.X > 1.05f, "the chosen item is not raised");

        // The press alone, before any release, must already put the first item down. The second
        // becomes chosen only on the release below.
        level.Press(level.ScreenOf(second.Transform.Position));
        level.Seconds(0.4f);

        Assert.Equal(1f, first.Transform.WorldScale.X, 2);
        Assert.False(first.isDragging);
        level.Release();
        Assert.Same(second, DraggableItem.Chosen);
    }

    [Fact]
    public void AChosenItemAHintPlacesIsChosenNoLonger()
    {
        using var level = new LevelFixture().Start();
        var item = level.TapBox();
        level.Press(level.ScreenOf(item.Transform.Position));
        level.Release();
        Assert.Same(item, DraggableItem.Chosen);

        // Only this item is out of the box, and the hint places it while it is still chosen; the
        // choice must not outlive the placement.
        level.Level.Hint();
        level.Seconds(0.5f);

        Assert.True(item.IsCompleted);
        Assert.Null(DraggableItem.Chosen);
    }

    [Fact]
    public void AWrongDropShakesTheItemBothWays()
    {
        using var level = new LevelFixture().Start();
        var item = level.TapBox();
        level.Drag(item, BareFloor);

        var tilts = new List<float>();
        // Samples every frame of the shake, at 60 frames a second, plus two to spare. A single
        // look could hit the moment when the item swings through upright.
        for (var frame = 0; frame < (int)(DraggableItem.ShakeSeconds * 60f) + 2; frame++)
        {
            level.Step();
            tilts.Add(Tilt(item));
        }

        Assert.True(tilts.Max() > 3f && tilts.Min() < -3f, $"the shake went from {tilts.Min()} to {tilts.Max()} degrees");
    }

    [Fact]
    public void AHeldItemFollowsTheFingerByThePointItWasTakenAt()
    {
        using var level = new LevelFixture().Start();
        var item = level.TapBox();
        var rest = item.Transform.Position;
        // The grip lies off the item's centre on purpose. If the item jumped to put its centre
        // under the finger, it would move by (-1.25, 0.8) instead of (-1.5, 1), a miss of about
        // 0.32 against the 0.05 allowed.
        var grip = rest + new Vector3(0.25f, -0.2f, 0f);

        level.Press(level.ScreenOf(grip));
        level.MoveTo(level.ScreenOf(grip + new Vector3(-1.5f, 1f, 0f)));

        var moved = item.Transform.Position - rest;
        Assert.True(Vector2.Distance(new Vector2(-1.5f, 1f), Flat(moved)) < 0.05f, $"the item moved by {moved}");
        level.Release();
    }

    /// <summary>
    /// Shares of -0.3 and 1.3 lie 30% of the window outside it, while the other axis stays in the
    /// middle, so each row tests one edge.
    /// </summary>
    public static TheoryData<string, float, float> Edges => new()
    {
        { "left", -0.3f, 0.5f },
        { "right", 1.3f, 0.5f },
        { "bottom", 0.5f, -0.3f },
        { "top", 0.5f, 1.3f },
    };

    // Where the finger goes, as shares of the window's width and height.
    [Theory]
    [MemberData(nameof(Edges))]
    public void ADragStopsAtEachOfTheWindowsEdges(string edge, float x, float y)
    {
        using var level = new LevelFixture().Start();
        var item = level.TapBox();
        level.Press(level.ScreenOf(item.Transform.Position));
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        // Going to the centre first gives every row the same known start, from which the last
        // check measures that the item did move.
        level.MoveTo(centre);
        var beyond = new Vector2(x * Screen.Width, y * Screen.Height);

        level.MoveTo(beyond);

        var onScreen = level.ScreenOf(item.Transform.Position);
        Assert.True(onScreen.X >= 0 && onScreen.Y >= 0 && onScreen.X <= Screen.Width && onScreen.Y <= Screen.Height, $"past the {edge} edge at {onScreen}");
        Assert.True(Vector2.Distance(onScreen, centre) > 20f, $"the item stayed at the centre instead of moving towards the {edge} edge");
        level.Release();
    }

    [Fact]
    public void AHeldItemGrowsAndGoesBackToItsSizeWhenLetGo()
    {
        using var level = new LevelFixture().Start();
        var item = level.TapBox();
        level.Press(level.ScreenOf(item.Transform.Position));
        level.MoveTo(level.ScreenOf(item.Transform.Position + new Vector3(0f, 1f, 0f)));
        level.Seconds(0.3f);
        Assert.Equal(1.1f, item.Transform.WorldScale.X, 2);
        // Growing must not tilt the item: the shake belongs to a wrong drop only.
        Assert.InRange(Tilt(item), -0.5f, 0.5f);

        level.MoveTo(level.ScreenOf(BareFloor));
        level.Release();
        level.Seconds(0.4f);

        Assert.Equal(1f, item.Transform.WorldScale.X, 2);
    }

    // Chosen by a tap before the drag or not, the item goes back to where it was flying.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnItemCaughtInFlightAndDroppedWrongGoesBackToWhereItWasFlying(bool tappedFirst)
    {
        // This run is over and its fixture disposed before the next one starts, so two levels
        // never live at once.
        var landing = FirstLanding();
        using var level = new LevelFixture().Start();
        var item = level.Box.itemsInBox[0];
        level.Press(level.ScreenOf(level.Box.Transform.Position));
        level.Release();
        level.StepUntil(() => item.IsReleased, "the box to release an item");
        level.Seconds(0.4f);
        if (tappedFirst)
        {
            level.Press(level.ScreenOf(item.Transform.Position));
            level.Release();
            Assert.Same(item, DraggableItem.Chosen);
        }
        else
        {
            // Makes sure the item is still in the air after 0.4 seconds; otherwise the test would
            // only repeat the drop of a landed item.
            Assert.NotNull(item.flyItem);
        }

        level.Press(level.ScreenOf(item.Transform.Position));
        level.MoveTo(level.ScreenOf(BareFloor));
        level.Release();
        level.Seconds(DraggableItem.ShakeSeconds + DraggableItem.SlideSeconds + 0.05f);

        // The item bobs around its resting point, so it may be off by the bob's height and a
        // little rounding.
        Assert.True(Vector2.Distance(Flat(landing), Flat(item.Transform.Position)) <= DraggableItem.Bob + 0.01f, $"rests at {item.Transform.Position}, was flying to {landing}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterTimeRunsOutAHeldItemNeitherFollowsTheFingerNorStaysChosen(bool moved)
    {
        using var level = new LevelFixture().Start();
        var item = level.TapBox();
        level.Press(level.ScreenOf(item.Transform.Position));
        // The loss comes between press and release, while the item is in hand.
        level.Game.LoseGame();
        var held = item.Transform.Position;

        if (moved)
        {
            level.MoveTo(level.ScreenOf(item.Transform.Position + new Vector3(1f, 1f, 0f)));
            // Compared exactly: after the loss the item may not follow the finger at all.
            Assert.Equal(held, item.Transform.Position);
        }

        // Without a move this release would normally be a tap that chooses the item, which is why
        // the unmoved row matters.
        level.Release();

        Assert.Null(DraggableItem.Chosen);
        Assert.False(item.isDragging);
        Assert.Equal(1f, item.Transform.WorldScale.X, 3);
    }

    // Where the first item lands when nothing catches it: the fixture's seed fixes the throw, so a
    // second run of the same level throws it to the same point.
    private static Vector3 FirstLanding()
    {
        using var level = new LevelFixture().Start();
        return level.TapBox().Transform.Position;
    }

    /// <summary>
    /// Steps 70 frames and compares the lowest and highest Y. Half of Bob is enough to count, so
    /// the frames need not hit the exact ends of the motion.
    /// </summary>
    private static bool Bobs(LevelFixture level, DraggableItem item)
    {
        var (low, high) = (float.MaxValue, float.MinValue);
        for (var frame = 0; frame < 70; frame++)
        {
            level.Step();
            (low, high) = (MathF.Min(low, item.Transform.Position.Y), MathF.Max(high, item.Transform.Position.Y));
        }

        return high - low > DraggableItem.Bob * 0.5f;
    }

    private static float Tilt(DraggableItem item)
    {
        // The remainder keeps its sign in C#, so a full turn is added before the second one: -10
        // becomes 350 here and -10 again below, and a tilt to either side gets its own sign.
        var z = ((item.Transform.LocalEulerAngles.Z % 360f) + 360f) % 360f;
        return z > 180f ? z - 360f : z;
    }

    /// <summary>
    /// Drops Z, so that a change in depth does not count as distance.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
