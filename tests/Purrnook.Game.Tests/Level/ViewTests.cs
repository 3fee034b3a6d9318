/*
 * Tells the room's two views apart by which camera object is active and which camera the
 * CameraBrain holds as current. The tests start a level, step 0.6 seconds to get past the opening
 * into the close-up, then zoom or win and step again before looking, because the brain is read
 * only after a frame has run.
 */
using Purrnook.Engine;
using Purrnook.Engine.Rendering;

namespace Purrnook.Game.Tests.Level;

/// The two views of a room: it opens on the whole room, closes in by itself, each zoom swaps the view,
/// and the win pulls back to the whole room for good (cut, not drifted, with reduced motion).
public sealed class ViewTests
{
    private static CameraBrain Brain => EngineObject.FindFirst<CameraBrain>()!;

    private static bool ShowsWholeRoom(LevelFixture level) =>
        level.Level.camZoomOut.SceneObject.ActiveSelf && !level.Level.camZoomIn.SceneObject.ActiveSelf && Brain.Current == level.Level.camZoomOut;

    private static bool ShowsCloseUp(LevelFixture level) =>
        level.Level.camZoomIn.SceneObject.ActiveSelf && !level.Level.camZoomOut.SceneObject.ActiveSelf && Brain.Current == level.Level.camZoomIn;

    [Fact]
    public void TheRoomOpensWholeClosesInByItselfAndEachZoomSwapsTheView()
    {
        using var level = new LevelFixture().Start();
        Assert.True(ShowsWholeRoom(level), "the level does not open on the whole room");

        level.Seconds(0.6f);
        Assert.True(ShowsCloseUp(level), "the view did not close in");

        level.Level.Zoom();
        level.Step();
        Assert.True(ShowsWholeRoom(level));

        level.Level.Zoom();
        level.Step();
        Assert.True(ShowsCloseUp(level));
    }

    [Fact]
    public void TheWinPullsBackToTheWholeRoomAndAZoomAfterItChangesNothing()
    {
        using var level = new LevelFixture().Start();
        level.Seconds(0.6f);
        Assert.True(ShowsCloseUp(level));

        level.Game.WinGame();
        level.Step();
        Assert.True(ShowsWholeRoom(level));

        // Zoom is otherwise a toggle, so two presses are tried: a view flipped unseen by the first
        // would show up on the second.
        for (var zoom = 1; zoom <= 2; zoom++)
        {
            level.Level.Zoom();
            level.Step();
            Assert.True(ShowsWholeRoom(level), $"zoom {zoom} after the win brought the close-up back");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithReducedMotionTheWinCutsToTheWholeRoom(bool reduced)
    {
        using var level = new LevelFixture();
        // Set before Start, so the level runs with the chosen value from its first frame.
        level.Assets.ReducedMotion.Value = reduced;
        level.Start();
        level.Seconds(0.6f);

        level.Game.WinGame();
        level.Step(2);

        // One line checks both cases: with reduced motion no blend may be running, without it the
        // blend must still be under way. Stepping much further than two frames would let the
        // ordinary blend finish and fail the false case.
        Assert.Equal(reduced, !Brain.IsBlending);
    }
}
