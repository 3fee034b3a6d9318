/*
 * Plays levels through LevelFixture or GameSceneFixture and checks how GameController ends them:
 * the stars, the one win or loss that counts, the popup that follows and the progress kept. The
 * tests call WinGame or LoseGame directly rather than placing items, then step simulated time with
 * Seconds until a delayed popup shows up in Popups. What a level reads while starting, such as its
 * number, a remote default or the relaxed setting, has to be in place before Start. The sound and
 * smoke tests look at what a start or an end does to the rest of the scene.
 */
using Dev.Scripts.Controller;

namespace Purrnook.Game.Tests.Level;

public sealed class ControllerTests
{
    /// <summary>
    /// Three stars need more than half of the time left and two need at least a fifth, so 50 and 20
    /// of 100 both give two. The rows with 7 catch whole-number rounding: a fifth of 7 is 1.4, so 1
    /// second left earns one star, though 7 / 5 cut down to 1 would let it pass for two.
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

        // Only the first call may count. A second win would raise CountGame to 2, and the late
        // loss would add its own popup to the list.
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
    /// With 4 wins before, this win is the fifth and opens the reward. A count already at 5 is the
    /// state left when the player quit after the fifth win but before its popup, so the sixth win
    /// still has to open it.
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
    /// The prompt needs all its conditions at once, and each later row breaks one: level 2 replayed
    /// when 3 is already open, the remote switch off, a level that does not ask, and a player who
    /// has already rated.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true, "RatePopup")]
    [InlineData(2, 3, true, "WinPopup")]
    [InlineData(2, 2, false, "WinPopup")]
    [InlineData(3, 3, true, "WinPopup")]
    [InlineData(2, 2, true, "WinPopup", true)]
    public async Task TheRatingPromptFollowsAFirstWinOfLevelTwoOrFive(int level, int maxLevel, bool onRate, string popup, bool rated = false)
    {
        using var fixture = new LevelFixture(maxLevel: maxLevel);
        fixture.Assets.CurrentLevel.Value = level;
        // The default must be set before Start and before the win, because OnRate decides which
        // popup is expected.
        await Purrnook.Platform.RemoteConfig.RemoteConfigService.DefaultInstance.SetDefaultsAsync(new Dictionary<string, object> { ["OnRate"] = onRate });
        if (rated)
        {
            Purrnook.Engine.Preferences.SetInt("click_rate", 1);
        }

        fixture.Start();

        fixture.Game.WinGame();
        fixture.Seconds(3.1f);

        // The two popups come at different times: after 3.1 seconds the rating prompt is already
        // open while the win popup is still to come. Half a second later the list must hold one
        // entry, so the prompt replaces the win popup and does not precede it.
        Assert.Equal(popup == "RatePopup" ? [popup] : [], fixture.Popups);
        fixture.Seconds(0.5f);
        Assert.Equal([popup], fixture.Popups);
        Assert.False(fixture.Hud.roomBanner.banner.ActiveSelf, "the finished room's title stays over the popup");
    }

    /// <summary>
    /// The result is the larger of the saved level and 20: 3 rises to 20, while 27 is kept.
    /// </summary>
    [Theory]
    [InlineData(3, 20)]
    [InlineData(20, 20)]
    [InlineData(27, 27)]
    public void ATestBuildOpensLevelsUpToTwentyAndKeepsHigherProgress(int saved, int expected)
    {
        using var level = new LevelFixture(maxLevel: saved);
        // The manager with its test flag has to exist before the level starts, since the raised
        // progress is checked straight after Start.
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

        // Revives the level by hand: both end flags go back, two seconds go on the clock and the
        // countdown starts again. Three seconds then run it out, and the second loss shows as a
        // second entry beside the first.
        level.Game.IsPlaying = true;
        level.Game.IsWinLose = false;
        level.Hud.rTime = 2;
        level.Hud.StartCountdown();
        level.Seconds(3f);

        Assert.Equal(["TimeUpPopup", "TimeUpPopup"], level.Popups);
    }

    // Levels six to eight of the shipped table, played as the sixth: each has its own room and time.
    [Fact]
    public void ALevelRunsOnItsOwnRowsTimeAndItsWinNamesItsOwnRoom()
    {
        using var level = new LevelFixture(shipped: true, maxLevel: 6);
        level.Assets.CurrentLevel.Value = 6;
        level.Start();
        var table = level.Assets.LevelsData;
        // Guards the test itself: if neighbouring rows held equal values, reading the wrong row
        // would go unnoticed. Rows count from zero, so level 6 is row 5.
        Assert.NotEqual(table.GetTimePlay(5), table.GetTimePlay(7));
        Assert.NotEqual(table.RoomNameOf(5), table.RoomNameOf(6));

        Assert.Equal(table.GetTimePlay(5), level.Game.playTime);
        Assert.Equal(table.GetTimePlay(5), level.Hud.TimeRemaining);
        level.Game.WinGame();
        level.Step();

        // The win has already moved the current level to 7, so the banner must take its name from
        // the finished row 5 and not from the new number.
        Assert.Equal(7, level.Assets.CurrentLevel.Value);
        Assert.True(level.Hud.roomBanner.banner.ActiveSelf);
        Assert.Equal(Purrnook.Game.UI.GameScene.FinishedRoomBanner.TitleKey(table.RoomNameOf(5)), level.Hud.roomBanner.title.Key);
    }

    [Fact]
    public void ARelaxedWinIsRatedByTheRelaxedRule()
    {
        // The relaxed setting goes in through the callback that runs before the scene starts,
        // which the next check confirms.
        using var scene = new GameScene.GameSceneFixture(maxLevel: 3, before: l => l.Assets.RelaxedPlay.Value = true);
        Assert.True(scene.Hud.IsRelaxed);

        scene.Game.WinGame();

        Assert.Equal(GameController.MaxRelaxedStars, scene.Game.Star);
    }

    [Fact]
    public void ALevelsStartAndEndAreReportedAndALossPlaysItsSoundOnce()
    {
        using var scene = new GameScene.GameSceneFixture(maxLevel: 3, currentLevel: 2);
        Assert.Contains("StartGame", scene.Events);
        var start = scene.Services.Analytics.Recent.First(e => e.Name == "StartGame");
        // The level is compared as a long: a boxed int 2 does not equal a boxed 2L, so the type of
        // the parameter matters too.
        Assert.Contains(start.Parameters, p => p.Name == "level" && Equals(p.Value, 2L));
        var mixer = scene.Level.Engine.Runtime.Audio;
        // Remembers how many sounds were played so far, so that only those caused by the loss are
        // counted.
        var heard = mixer.History.Count;
        var lose = Dev.Scripts.GamePlay.DataManager.Instance.SoundManager.LoseLevel.audio;

        scene.Game.LoseGame();
        scene.Game.LoseGame();
        scene.Level.Step();

        Assert.Single(mixer.History.Skip(heard), e => e.Kind == Purrnook.Engine.Audio.AudioEventKind.OneShot && e.Clip == lose);
        Assert.Single(scene.Events, e => e == "PlayGame");
    }

    [Fact]
    public void AWinClearsTheCompasssSmokeFromTheRoom()
    {
        using var level = new LevelFixture().Start();
        level.TapBox();
        level.Box.StartCompass();
        Assert.True(level.Box.smoke.ActiveSelf);

        level.Game.WinGame();

        Assert.False(level.Box.smoke.ActiveSelf);
    }

    [Fact]
    public void ALevelPlaysTheGameMusic()
    {
        using var scene = new GameScene.GameSceneFixture();

        Assert.Same(Dev.Scripts.GamePlay.DataManager.Instance.SoundManager.GameBG1.audio, Tarnvel.Scripts.Sound.SoundBG.Instance!.audioSource.Clip);
    }

    [Fact]
    public void ASecondControllerInTheSceneGivesWayToTheFirst()
    {
        using var level = new LevelFixture().Start();
        var first = level.Game;

        var second = new Purrnook.Engine.SceneObject("another").Add<GameController>();
        // One step gives the second controller the frame in which it finds the first and is
        // destroyed.
        level.Step();

        Assert.Same(first, GameController.Instance);
        Assert.True(second.IsDestroyed);
    }

    // The window takes the finished room's picture at its own pace: the popup waits for it, but not
    // past the wait's limit.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWinPopupWaitsForTheRoomsPictureButNotPastTheLimit(bool taken)
    {
        using var level = new LevelFixture().Start();
        var window = new Purrnook.Engine.Rendering.CaptureQueue();
        // Picture requests now wait in this queue until Serve answers them, which lets the test
        // decide whether the picture ever comes.
        level.Engine.Runtime.Capture = window;

        level.Game.WinGame();
        level.Seconds(GameController.WinPopupDelay + 0.2f);
        Assert.Empty(level.Popups);
        if (taken)
        {
            window.Serve(_ => true);
            level.Seconds(0.2f);
            Assert.Equal(["WinPopup"], level.Popups);
            return;
        }

        // Counted from WinPopupDelay, 0.2 seconds have passed, so this brings the time to 0.2
        // before the limit, and the next wait to 0.2 after it.
        level.Seconds(Purrnook.Game.UI.GameScene.FinishedRoomBanner.PictureWaitLimit - 0.4f);
        Assert.Empty(level.Popups);
        level.Seconds(0.4f);
        Assert.Equal(["WinPopup"], level.Popups);
    }
}
