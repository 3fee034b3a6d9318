/*
 * Takes four popups through a rewarded request and checks both the reward and the popup's buttons.
 * One helper per popup plays the game up to it and returns three delegates: Ask presses the ad
 * button, Paid tells whether the reward came and Usable whether the popup takes presses again. The
 * main test waits for an ad where there should be one, calls Ask, ends the ad as the case says and
 * then reads the other two. A second test checks the notice for a missing video.
 */
using Dev.Scripts.AdsLib;
using Dev.Scripts.Controller;
using Dev.Scripts.UI.GameScene;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Game.Ads.Screens;
using Purrnook.Game.Authoring;
using Purrnook.Platform.Ads;
using Tarnvel.UI.Popups;

namespace Purrnook.Game.Tests.Flow;

/// Every popup that asks for a rewarded ad, with an ad that is not there, one closed before its reward
/// and one watched to the end: the first two pay nothing and give the buttons back, the last pays once.
public sealed class RewardedAdFlowTests : IDisposable
{
    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    private static GameAssets Assets => GameAssets.Current;

    public enum Ad
    {
        /// <summary>
        /// The game is launched with noFill, so the test neither waits for an ad nor ends one.
        /// </summary>
        NotReady,
        ClosedEarly,
        Watched,
    }

    /// <summary>
    /// Crosses four popups with three endings, which gives 12 cases.
    /// </summary>
    public static TheoryData<string, Ad> Cases()
    {
        var cases = new TheoryData<string, Ad>();
        foreach (var popup in new[] { "win", "timeup", "booster", "daily" })
        {
            foreach (var ad in Enum.GetValues<Ad>())
            {
                cases.Add(popup, ad);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ARewardedRequestEndsInTheRewardOrTheButtonsBack(string popup, Ad ad)
    {
        game.Launch(noFill: ad == Ad.NotReady, prepare: () =>
        {
            Assets.MaxLevel.Value = Assets.CurrentLevel.Value = 8;
            // With no freeze left, pressing its button in a level opens the popup that offers one.
            Assets.FreezeValue.Value = 0;
        });
        var (ask, paid, usable) = popup switch
        {
            "win" => Win(),
            "timeup" => TimeUp(),
            "booster" => Booster(),
            _ => Daily(),
        };
        // Without this wait, a request made too early would look just like the case with no ad.
        if (ad != Ad.NotReady)
        {
            game.Until(() => AdMgr.Instance is { IsRewardReady: true }, "a rewarded ad to load");
        }

        ask();
        if (ad != Ad.NotReady)
        {
            Assert.Equal(AdFormat.Rewarded, Assert.IsType<AdView>(game.Ads.Showing).Format);
            if (ad == Ad.Watched)
            {
                game.Ads.WatchToEnd();
            }
            else
            {
                game.Ads.Close();
            }
        }

        // Leaves the ad's result a moment to reach the popup before it is judged.
        game.Seconds(0.2f);
        Assert.Equal(ad == Ad.Watched, paid());
        // A paid reward may close or change the popup, so Usable is asked only when nothing was
        // paid.
        if (ad != Ad.Watched)
        {
            Assert.True(usable(), "the popup takes presses again");
        }
    }

    /// Asking for a video that is not there says so for a moment, over the window's own ad screens;
    /// closing a video early is the player's own doing and says nothing.
    [Theory]
    [InlineData(Ad.NotReady, true)]
    [InlineData(Ad.ClosedEarly, false)]
    public void AVideoThatIsNotThereIsSaidOnScreen(Ad ad, bool said)
    {
        // With windowAds the video runs on the game's own ad screens, so it is cancelled through
        // AdScreens and not through game.Ads.
        game.Launch(noFill: ad == Ad.NotReady, windowAds: true);
        var (ask, paid, _) = Daily();
        // Looked up before the request, so the same line can be followed as it appears and goes.
        var line = EngineObject.FindFirst<NoVideoNotice>()!.line;
        if (ad == Ad.ClosedEarly)
        {
            game.Until(() => AdMgr.Instance is { IsRewardReady: true }, "a rewarded ad to load");
        }

        ask();
        if (ad == Ad.ClosedEarly)
        {
            var screens = EngineObject.FindFirst<AdScreens>()!;
            Assert.True(screens.IsShowingFullScreen, "the video shows");
            screens.CancelRewarded();
        }

        game.Seconds(0.2f);
        Assert.False(paid());
        Assert.Equal(said, line.ActiveInHierarchy);
        if (said)
        {
            Assert.Equal("ads.rewarded.none", line.FindInChildren<LocalizedText>()!.Key);
            // 0.2 s have already passed since the request, so this wait ends that much after
            // ShowSeconds.
            game.Seconds(NoVideoNotice.ShowSeconds);
            Assert.False(line.ActiveInHierarchy, "the line goes by itself");
        }
    }

    private (Action Ask, Func<bool> Paid, Func<bool> Usable) Win()
    {
        game.Press(game.Home()!.SceneObject, HomePopup.PlayButton);
        var win = game.WinLevel<WinPopup>();
        // Read once the win popup is up, so only coins added after that count as the ad's reward.
        var coins = (double)Assets.MoneyValue.Value;
        // Usable needs both: presses are accepted and the spin is running again.
        return (() => game.Press(win.SceneObject, "ClaimX2"), () => Assets.MoneyValue.Value > coins, () => win.canClick && win._isSpinning);
    }

    private (Action Ask, Func<bool> Paid, Func<bool> Usable) TimeUp()
    {
        PlayLevel();
        GameController.Instance!.LoseGame();
        var timeUp = Shown<TimeUpPopup>();
        // Paid means the level runs again after LoseGame stopped it.
        return (() => game.Press(timeUp.SceneObject, TimeUpPopup.RewardButton), () => GameController.Instance is { IsPlaying: true }, () => timeUp.canClick);
    }

    private (Action Ask, Func<bool> Paid, Func<bool> Usable) Booster()
    {
        PlayLevel();
        game.Press(GamePopup.Instance!.SceneObject, GamePopup.FreezeButton);
        var item = Shown<ItemPopup>();
        // The count started at zero, so exactly one freeze shows a single payment.
        return (() => game.Press(item.SceneObject, ItemPopup.FreeButton), () => Assets.FreezeValue.Value == 1, () => !item.isDone);
    }

    private (Action Ask, Func<bool> Paid, Func<bool> Usable) Daily()
    {
        game.Press(game.Home()!.SceneObject, HomePopup.DailyButton);
        var ladder = game.Shown<DailyPopup>("the daily ladder");
        // The first reward is claimed up front, so the one asked for is the second: currentStep
        // goes from 1 to 2 only if that one is paid.
        game.Press(ladder.rewardButtons[0].RectTransform);
        return (() => game.Press(ladder.rewardButtons[1].RectTransform), () => ladder.data.currentStep == 2, () => ladder.rewardButtons[1].SceneObject.ActiveInHierarchy);
    }

    private void PlayLevel()
    {
        game.Press(game.Home()!.SceneObject, HomePopup.PlayButton);
        game.Until(() => GameController.Instance is { IsPlaying: true } && GamePopupController.Instance?.Current is GamePopup, "the level to start");
        game.Seconds(1);
    }

    /// <summary>
    /// Asks the level's popup controller; popups on the home screen are awaited through game.Shown
    /// instead.
    /// </summary>
    private T Shown<T>()
        where T : BasePopup
    {
        game.Until(() => GamePopupController.Instance?.Current is T { IsInteractable: true }, typeof(T).Name);
        return (T)GamePopupController.Instance!.Current!;
    }
}
