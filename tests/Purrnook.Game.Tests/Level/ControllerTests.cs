/*
 * Checks how a level is decided: the stars for the time left, a result that counts only once, and
 * the popup that follows it. The win popup comes more than three seconds after the win, so those
 * tests step the clock before reading the popup list. Saved values such as the level and the win
 * count are set on the fixture's assets before the win they affect.
 */
using Dev.Scripts.Controller;

namespace Purrnook.Game.Tests.Level;

public sealed class ControllerTests
{
    /// <summary>
    /// Three stars need more than half the time and two need at least a fifth: of 100, 50 gives
    /// two, 20 gives two and 19 gives one. Of 7, 2 is about 29 percent and gives two, while 1 is
    /// about 14 percent and gives one.
    /// </summary>
    [Theory]
    [InlineData(100, 51, 3)]
    [InlineData(100, 50, 2)]
    [InlineData(100, 20, 2)]
    [InlineData(100, 19, 1)]
    [InlineData(100, 100, 3)]
    [InlineData(100, 0, 1)]
    [InlineData(7, 4, 3)]
    [InlineData(7, 2, 2)]
    [InlineData(7, 1, 1)]
    public void StarsFollowTheShareOfTimeLeft(int playTime, int remaining, int stars) =>
        Assert.Equal(stars, GameController.StarsFor(playTime, remaining));

    [Fact]
    public void AWinIsDecidedOnceAndFollowedByTheWinPopup()
    {
        using var level = new LevelFixture().Start();

        // The second win and the loss must both be ignored, leaving one counted win and no time-up
        // popup.
        level.Game.WinGame();
        level.Game.WinGame();
        level.Game.LoseGame();
        level.Seconds(3.6f);

        Assert.Equal(1, level.Assets.CountGame.Value);
        Assert.True(level.Game.IsWinLose);
        Assert.False(level.Game.IsPlaying);
        Assert.Equal(["WinPopup"], level.Popups);
    }

    /// <summary>
    /// The last row starts at 5, as if the player quit after the fifth win but before its popup.
    /// The sixth win must still open the reward, so a plain multiple-of-five test on the count
    /// would fail.
    /// </summary>
    [Theory]
    [InlineData(0, "WinPopup", 1)]
    [InlineData(3, "WinPopup", 4)]
    [InlineData(4, "UnlockRewardPopup", 5)]
    [InlineData(5, "UnlockRewardPopup", 6)]
    public void EveryFifthWinOpensTheUnlockRewardEvenAfterAQuitBeforeItsPopup(int winsBefore, string popup, int winsAfter)
    {
        using var level = new LevelFixture().Start();
        level.Assets.CountGame.Value = winsBefore;

        level.Game.WinGame();
        level.Seconds(3.6f);

        Assert.Equal([popup], level.Popups);
        Assert.Equal(winsAfter, level.Assets.CountGame.Value);
    }

    /// <summary>
    /// The rows change one thing at a time from the first: a replay of level two with level three
    /// already open, the flag off, and a level that does not ask.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true, "RatePopup")]
    [InlineData(2, 3, true, "WinPopup")]
    [InlineData(2, 2, false, "WinPopup")]
    [InlineData(3, 3, true, "WinPopup")]
    public async Task TheRatingPromptFollowsAFirstWinOfLevelTwoOrFive(int level, int maxLevel, bool onRate, string popup)
    {
        using var fixture = new LevelFixture(maxLevel: maxLevel);
        fixture.Assets.CurrentLevel.Value = level;
        await Purrnook.Platform.RemoteConfig.RemoteConfigService.DefaultInstance.SetDefaultsAsync(new Dictionary<string, object> { ["OnRate"] = onRate });
        fixture.Start();

        fixture.Game.WinGame();
        // At 3.1 seconds the rating popup is already up but the win popup is not. The final check
        // shows that the rating popup takes the win popup's place.
        fixture.Seconds(3.1f);

        Assert.Equal(popup == "RatePopup" ? [popup] : [], fixture.Popups);
        fixture.Seconds(0.5f);
        Assert.Equal([popup], fixture.Popups);
    }

    [Theory]
    [InlineData(3, 20)]
    [InlineData(20, 20)]
    [InlineData(27, 27)]
    public void ATestBuildOpensLevelsUpToTwentyAndKeepsHigherProgress(int saved, int expected)
    {
        using var level = new LevelFixture(maxLevel: saved);
        new Purrnook.Engine.SceneObject("RootManager").Add<RootManager>().isTest = true;
        level.Start();

        Assert.Equal(expected, level.Assets.MaxLevel.Value);
    }

    [Fact]
    public void RunningOutOfTimeLosesOnceAndARevivedLevelCanBeLostAgain()
    {
        using var level = new LevelFixture(playTime: 3).Start();
        level.TapBox();

        level.Seconds(4f);
        Assert.Equal(["TimeUpPopup"], level.Popups);
        Assert.True(level.Game.IsWinLose);

        // Revives the level by hand: both flags go back, two seconds are put on the clock and the
        // countdown restarts, so three seconds run it out again.
        level.Game.IsPlaying = true;
        level.Game.IsWinLose = false;
        level.Hud.rTime = 2;
        level.Hud.StartCountdown();
        level.Seconds(3f);

        Assert.Equal(["TimeUpPopup", "TimeUpPopup"], level.Popups);
    }
}
