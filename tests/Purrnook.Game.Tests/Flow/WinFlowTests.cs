/*
 * Plays levels through to the win, by button presses or an autoplayer, and checks what the win
 * leaves in memory, on disk and among the shown ads. A test seeds levels and counts in the prepare
 * callback of Launch, wins, then claims, replays or launches again; a second Launch in the same
 * test stands for a restart and must find what the first one saved. Where the moment of saving
 * matters, a fresh DataStorage reads data.dat while the game is still running, so values held only
 * in memory cannot pass. Waits go through Until or Seconds, because popups, ads and level changes
 * finish some time after the press.
 */
using Dev.Scripts.Controller;
using Dev.Scripts.UI.GameScene;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Game.Authoring;
using Purrnook.Game.Economy;
using Tarnvel.DataStorage;

namespace Purrnook.Game.Tests.Flow;

/// A won level from the win to the next level, when the window closes on the popup and when no ad can
/// play: the win is kept and every way out of the popup pays.
public sealed class WinFlowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every InlineData row starts
    /// with its own FlowGame and Dispose ends it.
    /// </summary>
    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up at each use rather than kept in a field, so an assertion after a second Launch
    /// reads whatever GameAssets.Current is by then.
    /// </summary>
    private static GameAssets Assets => GameAssets.Current;

    [Fact]
    public void AWinIsOnDiskAtOnceAndAPopupClosedUnclaimedPaysItsPlainRewardOnceAtTheNextStart()
    {
        double coins = 0;
        game.Launch(prepare: () =>
        {
            Assets.MaxLevel.Value = Assets.CurrentLevel.Value = 5;
            // The baseline is taken before any play, so the later sums hold the reward and nothing
            // that was there earlier.
            coins = Assets.MoneyValue.Value;
        });
        game.Press(game.Home()!.SceneObject, HomePopup.PlayButton);
        game.WinLevel<WinPopup>();

        // A kill on the popup: a new process reads what is on disk now.
        var onDisk = new DataStorage("data.dat");
        // Winning level 5 moves both values to 6. The fallback of 0 makes a key missing from the
        // disk fail here.
        Assert.Equal((6, 6), (onDisk.Get(Assets.MaxLevel.id, 0), onDisk.Get(Assets.CurrentLevel.id, 0)));
        Assert.Equal(WinPopup.BaseCoins, onDisk.Get(UnclaimedWinReward.Key, 0));
        // Star indices start at zero, so level 5 is index 4.
        Assert.True(Assets.LevelsData.GetStarLevel(4) > 0, "the level keeps its stars");

        game.Launch();
        Assert.Equal(6, Assets.MaxLevel.Value);
        Assert.Equal(coins + WinPopup.BaseCoins, (double)Assets.MoneyValue.Value);
        // The second start proves the payment cleared the unclaimed reward: paid again, the total
        // would be coins plus twice BaseCoins.
        game.Launch();
        Assert.Equal(coins + WinPopup.BaseCoins, (double)Assets.MoneyValue.Value);
    }

    [Fact]
    public void ReplayPressedInTheSettingsBetweenAWinAndItsPopupReplaysTheLevelWon()
    {
        game.Launch(prepare: () => Assets.MaxLevel.Value = Assets.CurrentLevel.Value = 5);
        game.Press(game.Home()!.SceneObject, HomePopup.PlayButton);
        game.Until(() => GameController.Instance is { IsPlaying: true } && EngineObject.FindFirst<Tarnvel.UI.LoadingScreen>() is not { Loading: true }, "level 5 to start");
        Purrnook.Game.Authoring.Play.LevelAutoplayer.Attach();
        game.Until(() => GameController.Instance is { IsWinLose: true }, "level 5 to be won");
        // Kept so that the wait after the replay can tell the new controller from the one that was
        // won.
        var won = GameController.Instance!;

        GamePopupController.Instance!.ShowSettingsPopup();
        var settings = (SettingsPopup)GamePopupController.Instance.Current!;
        Assert.IsNotType<WinPopup>(settings);
        settings.Replay();

        game.Until(() => GameController.Instance is { IsPlaying: true } next && next != won, "the replay to start");
        // The win has already moved CurrentLevel on to 6, so a replay that simply started the
        // current level would fail here.
        Assert.Equal(5, GameController.Instance!.PlayedLevel);
        Assert.Equal(6, Assets.MaxLevel.Value);
        Assert.True(Assets.LevelsData.GetStarLevel(4) > 0, "the win keeps its stars");
    }

    [Fact]
    public void AWindowClosedOnTheFifthWinsGiftBringsTheGiftBackAtTheNextWinAndItsClaimStartsTheCountAgain()
    {
        game.Launch(prepare: () =>
        {
            Assets.MaxLevel.Value = Assets.CurrentLevel.Value = 6;
            // Four wins are already counted, so the next one is the fifth and brings the gift
            // before the win popup.
            Assets.CountGame.Value = 4;
        });
        game.Press(game.Home()!.SceneObject, HomePopup.PlayButton);
        game.WinLevel<UnlockRewardPopup>();

        // A kill on the gift: the wins that earned it are still on disk.
        Assert.Equal(5, new DataStorage("data.dat").Get(Assets.CountGame.id, 0));

        // The count comes back from disk as 5, and the next win must still bring the gift although
        // the fifth has passed.
        game.Launch();
        game.Press(game.Home()!.SceneObject, HomePopup.PlayButton);
        var gift = game.WinLevel<UnlockRewardPopup>();
        game.Press(gift.SceneObject, UnlockRewardPopup.OpenButton);
        game.Press(gift.SceneObject, UnlockRewardPopup.ClaimButton);
        game.Until(() => GamePopupController.Instance?.Current is WinPopup, "the win popup after the gift");

        Assert.Equal(0, Assets.CountGame.Value);
        // The fallback is -1 because 0 is the expected value: a missing key would otherwise look
        // like a saved reset.
        Assert.Equal(0, new DataStorage("data.dat").Get(Assets.CountGame.id, -1));
    }

    [Fact]
    public void AFullDiskAtTheWinningMoveStillShowsTheWinPopupAndOneCalmLineUntilASaveSucceeds()
    {
        var disk = new Purrnook.Testing.FullDisk();
        game.Launch(prepare: () =>
        {
            // Reopened before the levels are set, so those values and all later saves go through
            // the disk the test can fill.
            GameData.Reopen(disk);
            Assets.MaxLevel.Value = Assets.CurrentLevel.Value = 5;
        });
        game.Press(game.Home()!.SceneObject, HomePopup.PlayButton);
        game.Until(() => GameController.Instance is { IsPlaying: true }, "the level to start");
        // Filled only once the level runs, so that the save at the win is the one that fails.
        disk.Full = true;
        var win = game.WinLevel<WinPopup>();

        var notice = EngineObject.FindFirst<Purrnook.Game.UI.Notice.SaveNotice>()!;
        Assert.True(notice.strip.ActiveInHierarchy);
        Assert.Equal("Your progress could not be saved: No space left on device 'data.dat-tmp'", notice.message.Get<Purrnook.Engine.UI.Text>()!.Value);
        // The failed save does not undo the win in memory.
        Assert.Equal(6, Assets.MaxLevel.Value);

        disk.Full = false;
        game.Press(win.SceneObject, WinPopup.ClaimButton);
        Assert.False(notice.strip.ActiveInHierarchy);
        var onDisk = new DataStorage("data.dat");
        // The 6 that could not be written at the win reaches the disk with the claim's save, next
        // to the cleared reward.
        Assert.Equal((6, 0), (onDisk.Get(Assets.MaxLevel.id, 0), onDisk.Get(UnclaimedWinReward.Key, 0)));
    }

    /// A level opened directly with no ad fill (`--no-fill --level 5`): the ad claim gives the buttons
    /// back, the plain claim pays, the popup closes and the next level opens.
    [Fact]
    public void ALevelOpenedDirectlyWithNoAdFillEndsItsClaims()
    {
        game.Launch(noFill: true, level: 5, prepare: () => Assets.MaxLevel.Value = 5);
        var coins = (double)Assets.MoneyValue.Value;
        var win = game.WinLevel<WinPopup>();
        // With a manager present, the refused ad claim below comes from the lack of fill, not from
        // the path that grants rewards when there is no manager.
        Assert.NotNull(AdMgr.Instance);

        game.Press(win.SceneObject, "ClaimX2");
        game.Until(() => win.canClick, "the claims to come back");
        game.Press(win.SceneObject, "Claim");

        // Exactly one BaseCoins: the ad claim that found no ad has added nothing.
        Assert.Equal(coins + WinPopup.BaseCoins, (double)Assets.MoneyValue.Value);
        game.Until(() => GameController.Instance is { IsPlaying: true, PlayedLevel: 6 }, "level 6 to start");
    }

    /// A scene with no ad manager at all (the interface preview, a test scene) still answers a rewarded
    /// request: ads are off there, so the reward is granted.
    [Fact]
    public void ARewardedRequestWithNoAdManagerIsGranted()
    {
        game.Launch();
        Assert.NotNull(AdMgr.Instance);
        Purrnook.Engine.EngineObject.DestroyNow(AdMgr.Instance!.SceneObject);
        var granted = 0;
        AdMgr.RequestReward(() => granted++, () => granted--);
        // The failure callback alone would leave -1, both callbacks 0, and a double grant 2.
        Assert.Equal(1, granted);
    }

    [Theory]
    [InlineData(WinPopup.ClaimButton)]
    [InlineData(WinPopup.ClaimX2Button, WinPopup.ClaimButton)]
    [InlineData(WinPopup.ClaimX2Button, WinPopup.ClaimX2Button, WinPopup.ClaimButton)]
    public void WithNoAdFillEveryClaimPathClosesThePopupPaysAndOpensTheNextLevel(params string[] presses)
    {
        double coins = 0;
        game.Launch(noFill: true, prepare: () =>
        {
            Assets.MaxLevel.Value = Assets.CurrentLevel.Value = 5;
            coins = Assets.MoneyValue.Value;
        });
        game.Press(game.Home()!.SceneObject, HomePopup.PlayButton);
        var win = game.WinLevel<WinPopup>();
        foreach (var name in presses)
        {
            // After a ClaimX2 press that found no ad, the next press must wait until the popup
            // gives its buttons back.
            game.Until(() => win.IsInteractable && win.canClick, "the win popup to take a press");
            game.Press(win.SceneObject, name);
        }

        Assert.Equal(coins + WinPopup.BaseCoins, (double)Assets.MoneyValue.Value);
        game.Until(() => GameController.Instance is { IsPlaying: true, PlayedLevel: 6 }, "level 6 to start");
        Assert.Equal(0, UnclaimedWinReward.Coins);
        // IsLive is asked first, so the scene object of a destroyed popup is not touched;
        // destroyed or merely hidden both count as closed.
        Assert.False(win.IsLive() && win.SceneObject.ActiveInHierarchy);
    }

    /// The first level's claim shows no interstitial; a later one shows one once the coins landed, and
    /// the second level's, won for the first time, is reported by its own name as it shows and closes.
    [Theory]
    [InlineData(1, 1, 0, false)]
    [InlineData(2, 2, 1, true)]
    [InlineData(3, 3, 1, false)]
    [InlineData(2, 5, 1, false)]
    public void AClaimAfterTheFirstLevelShowsAnInterstitial(int level, int max, int interstitials, bool named)
    {
        game.Launch(prepare: () =>
        {
            // Set apart from the level played: with level 2 and max 5 the win is a repeat, so the
            // interstitial shows but its named events must not.
            Assets.MaxLevel.Value = max;
            Assets.CurrentLevel.Value = level;
        });
        var player = Purrnook.Game.Authoring.Play.GameAutoplayer.Attach();
        game.Until(() => player.Won == 1 && UnclaimedWinReward.Coins == 0, $"level {level} to be won and claimed");
        // The reward is cleared at the claim, while the interstitial waits for the coins to land,
        // so counting at once could miss it.
        game.Seconds(2f);

        Assert.Equal(interstitials, game.Ads.Shown.Count(v => v.Format == Purrnook.Platform.Ads.AdFormat.Interstitial));
        if (game.Ads.Showing != null)
        {
            // The event ending in X is reported on closing, so the ad has to be closed before the
            // events are read.
            game.Ads.Close();
            game.Seconds(0.2f);
        }

        var events = Purrnook.Platform.PlatformServices.Current.Analytics.Recent.Select(e => e.Name).ToList();
        Assert.Equal(named, events.Contains("Next_Level_2_Interstitial_Show"));
        Assert.Equal(named, events.Contains("Next_Level_2_Interstitial_X"));
    }

    /// The gift box's plain claim is followed by an interstitial; its ad claim plays the rewarded ad
    /// and no interstitial after it.
    [Theory]
    [InlineData(UnlockRewardPopup.ClaimButton, Purrnook.Platform.Ads.AdFormat.Interstitial)]
    [InlineData("ClaimX2", Purrnook.Platform.Ads.AdFormat.Rewarded)]
    public void TheGiftBoxsClaimIsFollowedByOneAd(string claim, Purrnook.Platform.Ads.AdFormat shown)
    {
        game.Launch(prepare: () =>
        {
            Assets.MaxLevel.Value = Assets.CurrentLevel.Value = 6;
            Assets.CountGame.Value = 4;
        });
        game.Press(game.Home()!.SceneObject, HomePopup.PlayButton);
        var gift = game.WinLevel<UnlockRewardPopup>();
        // Without a loaded ad the ClaimX2 row would have nothing to play.
        game.Until(() => AdMgr.Instance is { IsRewardReady: true }, "a rewarded ad to load");
        // Ads shown before the gift is opened are left out of the comparison.
        var before = game.Ads.Shown.Count;

        game.Press(gift.SceneObject, UnlockRewardPopup.OpenButton);
        game.Press(gift.SceneObject, claim);
        game.Seconds(0.5f);

        // Comparing the whole list fails on a missing ad, one of the wrong format, or a second one
        // after it.
        Assert.Equal([shown], game.Ads.Shown.Skip(before).Select(v => v.Format));
    }
}
