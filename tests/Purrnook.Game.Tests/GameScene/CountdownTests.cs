/*
 * Runs the level's clock for set numbers of seconds and checks the time left, the bar and the
 * count of seconds played. The time left and the seconds played are separate: a freeze stops only
 * the first, a pause stops both. Running out opens the time-up popup, from which a level can be
 * revived. The played seconds and the revive count are static on their popup classes, so they
 * outlive a single scene.
 */
using Dev.Scripts.UI.GameScene;
using Purrnook.Game.UI.GameScene;

namespace Purrnook.Game.Tests.GameScene;

public sealed class CountdownTests
{
    [Theory]
    [InlineData(125, 0, "02:05", 0f)]
    [InlineData(125, 25, "01:40", 0.2f)]
    [InlineData(100, 100, "00:00", 1f)]
    [InlineData(600, 1, "09:59", 1f / 600f)]
    public void TextAndBarFollowThePlayedSeconds(int playTime, int played, string text, float bar)
    {
        using var scene = new GameSceneFixture(playTime: playTime);
        Assert.Equal(CountdownText.Format(playTime), scene.Hud.textCoundown.Value);
        scene.Hud.StartCountdown();
        // The extra twentieth of a second carries the clock just past the last whole second.
        scene.Seconds(played + 0.05f);

        Assert.Equal(text, scene.Hud.textCoundown.Value);
        // The bar shows the share of time used: 25 of 125 seconds gives 0.2.
        Assert.Equal(bar, scene.Hud.filledCoundown.FillAmount, 3);
        Assert.Equal(played, GamePopup.PlayTimeTotal);
    }

    [Fact]
    public void FreezeKeepsTheTimeButCountsPlayingSecondsUntilItMelts()
    {
        using var scene = new GameSceneFixture(playTime: 120);
        scene.Hud.StartCountdown();
        scene.Seconds(2.05f);
        scene.Hud.Freeze();
        Assert.True(scene.Hud.ice.ActiveSelf);

        scene.Seconds(44f);
        // Two seconds ran before the freeze, so 120 becomes 118 and stays there, while the played
        // count goes on to 2 + 44 = 46.
        Assert.Equal(118, scene.Hud.TimeRemaining);
        Assert.Equal(46, GamePopup.PlayTimeTotal);
        Assert.Equal(1, scene.Game.FreezeCount);

        scene.Seconds(3f);
        Assert.False(scene.Hud.ice.ActiveSelf);
        // The ice melts somewhere within these three seconds, so the range allows for one to three
        // seconds taken off 118.
        Assert.InRange(scene.Hud.TimeRemaining, 115, 117);
    }

    [Fact]
    public void TheSettingsPauseTakesNoSecondOffAndCountsNoPlay()
    {
        using var scene = new GameSceneFixture(playTime: 60);
        scene.Hud.StartCountdown();
        scene.Seconds(3.05f);
        scene.Popups.ShowSettingsPopup();
        scene.Seconds(10f);

        Assert.IsType<Dev.Scripts.UI.HomeScene.SettingsPopup>(scene.Top);
        Assert.False(scene.Game.IsPlaying);
        Assert.Equal(57, scene.Hud.TimeRemaining);
        Assert.Equal(3, GamePopup.PlayTimeTotal);
        Assert.Contains("Pause_Level_1", scene.Events);
    }

    [Fact]
    public void AFirstTimePlayersLevelHasNoCountdownAndHidesTheBoosters()
    {
        using var scene = new GameSceneFixture(maxLevel: 1);
        scene.Hud.StartCountdown();
        scene.Seconds(3f);

        Assert.Equal(100, scene.Hud.TimeRemaining);
        Assert.All(scene.Hud.hideOnFirstPlay, o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void ARevivedLevelCountsDownFromAMinuteAndCanRunOutAgain()
    {
        using var scene = new GameSceneFixture(playTime: 100, coins: 250);
        scene.Hud.StartCountdown();
        // Leaves one second on the clock so that the level runs out without playing all 100.
        scene.Hud.rTime = 1;
        scene.Seconds(2f);
        Assert.IsType<TimeUpPopup>(scene.Top);
        scene.Settle();

        scene.Popup<TimeUpPopup>().UseMoney();
        scene.Level.Step();
        Assert.Equal("01:00", scene.Hud.textCoundown.Value);
        // With 60 of 100 seconds left, 40 are used, which gives 0.4. The bar still measures
        // against the level's full time, not the added minute.
        Assert.Equal(0.4f, scene.Hud.filledCoundown.FillAmount, 3);
        Assert.Equal(50, scene.Coins);
        Assert.False(scene.Game.IsWinLose);
        Assert.Equal(1, TimeUpPopup.ReviveCount);

        scene.Seconds(61f);
        Assert.True(scene.Game.IsWinLose);
        Assert.IsType<TimeUpPopup>(scene.Top);
        Assert.Equal(["TimeUpPopup", "TimeUpPopup"], scene.Level.Popups);
    }

    [Fact]
    public void TheNextAttemptReportsItsOwnRevivesFromZero()
    {
        // The first scene must be disposed before the next starts. Its revive count of 1 is static
        // and would show up in the next report if it were not reset.
        using (var first = new GameSceneFixture(playTime: 100, coins: 250))
        {
            first.Game.LoseGame();
            first.Settle();
            first.Popup<TimeUpPopup>().UseMoney();
            Assert.Equal(1, TimeUpPopup.ReviveCount);
        }

        using var next = new GameSceneFixture(playTime: 100);
        next.Game.WinGame();
        var played = next.Services.Analytics.Recent.Last(e => e.Name == "PlayGame");
        Assert.Equal(0L, played["booster_revive"]);
    }
}
