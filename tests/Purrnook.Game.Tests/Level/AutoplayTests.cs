using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Game.Authoring.Play;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Game.Tests.Level;

public sealed class AutoplayTests
{
    // A first-time player (no countdown, the tutorial on) and a returning one (the clock runs).
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void TheHeadlessPlayerWinsTheTutorialRoomThroughThePointer(int maxLevel)
    {
        using var level = new LevelFixture(maxLevel: maxLevel, shipped: true).Start();
        var player = LevelAutoplayer.Attach();

        level.StepUntil(() => player.Result != null, "the level to be decided", maxFrames: 60 * 120);
        level.Seconds(3.6f);

        var result = player.Result!;
        Assert.True(result.Won, result.ToString());
        Assert.Equal(result.Zones, result.Placed);
        Assert.Equal(result.Zones, result.Taps);
        Assert.InRange(result.Zones, 8, 100);
        Assert.Equal(["WinPopup"], level.Popups);
    }

    // A spot beyond the close-up's edge, on a 9:16 screen, is only reached by sliding the view first.
    [Fact]
    public void TheHeadlessPlayerSlidesTheViewToReachASpotBeyondTheScreensEdge()
    {
        var room = TestContent.Room("wide", TestContent.Zone("near", -1, 0), TestContent.Zone("far", 4.3f, 0));
        room.Pan = new PanBounds { MinX = -1, MaxX = 1 };
        using var level = new LevelFixture(room, maxLevel: 3).Start();
        var player = LevelAutoplayer.Attach();

        level.StepUntil(() => player.Result != null, "the level to be decided", maxFrames: 60 * 60);

        Assert.True(player.Result!.Won, player.Result.ToString());
        Assert.InRange(EngineObject.FindFirst<SwipeCameraMovement>()!.camera.LocalPosition.X, 0.5f, 1f);
    }

    // An item dropped at one end of the room, its spot at the other: no slide shows both, so the player
    // carries the item across first, as a person would, instead of waiting for ever.
    [Fact]
    public void TheHeadlessPlayerCarriesAnItemTowardsASpotTooFarForOneScreen()
    {
        var room = TestContent.Room("apart", TestContent.Zone("left", -4.3f, 0), TestContent.Zone("right", 4.3f, 0));
        room.Pan = new PanBounds { MinX = -1, MaxX = 1 };
        using var level = new LevelFixture(room, maxLevel: 3).Start();
        level.StepUntil(() => level.Game.IsPlaying, "the level to start");
        level.TapBox();
        level.TapBox();
        var stray = level.Level.items.Single(item => item.GetItemZone().SceneObject.Name == "right");
        level.Drag(stray, new System.Numerics.Vector3(-3.3f, -1f, 0f));
        level.StepUntil(() => stray.flyItem == null, "the stray item to settle", maxFrames: 120);
        var player = LevelAutoplayer.Attach();

        level.StepUntil(() => player.Result != null, "the level to be decided", maxFrames: 60 * 60);

        Assert.True(player.Result!.Won, player.Result.ToString());
    }
}
