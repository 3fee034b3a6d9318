using Purrnook.Authoring.Play;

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
}
