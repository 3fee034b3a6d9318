using System.Collections;
using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Game.Ads.Settings;
using Purrnook.Platform.Ads;
using Tarnvel.DebugUtils;
using Tarnvel.Events;

namespace Purrnook.Game.Ads.Screens;

/// The simulated networks' ads on screen, on a canvas above everything: a full-screen sample
/// interstitial (and app-open ad) whose close button appears after a short delay, a rewarded ad with a
/// visible countdown that grants only when it runs out (closing early cancels), a banner strip and a
/// medium rectangle. Every timer runs on unscaled time, so an ad plays on while the game is paused.
public class AdScreens : Component, IAdPresenter
{
    public const int SortingOrder = 900;

    /// Height of the banner strip in canvas units; while it shows, the screen's safe area leaves it out.
    public const float BannerHeight = 170f;

    public InterstitialMockUI interstitial = null!;
    public RewardMockUI rewarded = null!;
    public BannerMockUI banner = null!;
    public Image mrec = null!;
    public AdScreenParts interstitialParts = null!;
    public AdScreenParts rewardedParts = null!;
    public Text bannerText = null!;
    public PlaceholderSettings settings = new();

    private readonly ChannelCall interstitialClosed = new();
    private readonly ChannelCall rewardCompleted = new();
    private readonly ChannelCall rewardClosed = new();
    private AdView? bannerView;
    private AdView? mrecView;
    private Routine? timer;

    public bool IsShowingFullScreen { get; private set; }

    /// The full-screen ad on screen now, for the debug overlay and checks.
    public AdView? Showing { get; private set; }

    /// Seconds left on the rewarded countdown, or on the interstitial's close delay.
    public int SecondsLeft { get; private set; }

    protected override void OnEnabled()
    {
        interstitial.adsCloseInterstitialMockEvent.AddListener(interstitialClosed);
        rewarded.adsCompleteRewardMockEvent.AddListener(rewardCompleted);
        rewarded.adsCloseRewardMockEvent.AddListener(rewardClosed);
        Screen.Resized += KeepBannerClear;
        KeepBannerClear(Screen.Width, Screen.Height);
    }

    protected override void OnDisabled()
    {
        Screen.Resized -= KeepBannerClear;
        Screen.BottomInset = 0f;
        interstitial.adsCloseInterstitialMockEvent.RemoveListener(interstitialClosed);
        rewarded.adsCompleteRewardMockEvent.RemoveListener(rewardCompleted);
        rewarded.adsCloseRewardMockEvent.RemoveListener(rewardClosed);
    }

    public void ShowInterstitial(AdView view, Action closed) => ShowFullScreen(view, "ads.interstitial.title", closed, settings.interstitialCloseDelay);

    public void ShowAppOpen(AdView view, Action closed) => ShowFullScreen(view, "ads.appopen.title", closed, 0f);

    public void ShowRewarded(AdView view, Action earned, Action closed)
    {
        Begin(view);
        rewardCompleted.Then = earned;
        rewardClosed.Then = () => End(closed);
        rewardedParts.Fill(view, "ads.rewarded.title");
        rewarded.OnShow();
        timer = StartRoutine(Countdown());
    }

    public void SetBanner(AdView? view)
    {
        bannerView = view;
        if (view == null)
        {
            banner.OnHide();
            KeepBannerClear(Screen.Width, Screen.Height);
            return;
        }

        bannerText.Get<LocalizedText>()!.SetArguments(view.Network);
        banner.OnShow();
        KeepBannerClear(Screen.Width, Screen.Height);
    }

    // The strip is drawn by the game, not by the system, so it is the game that tells the layouts to
    // keep clear of it, in pixels of the current screen. While a banner may still come (ads shown and
    // not removed) the strip is kept from the first frame, so nothing moves when the banner arrives a
    // few seconds in; once ads are removed it is given back in the same frame.
    private void KeepBannerClear(int width, int height)
    {
        var scale = Get<CanvasScaler>()?.ScaleFor(Screen.Size) ?? 1f;
        Screen.BottomInset = StripWanted(bannerView) ? BannerHeight * scale : 0f;
    }

    // The build switches that say whether ads show come with the first scene, after this canvas: until
    // they are there, each frame looks once more (cheaply); afterwards the answer changes only when ads
    // are removed, and every removal path hides the banner, which asks again.
    private bool switchesSeen;

    protected override void OnUpdate()
    {
        if (!switchesSeen && RootManager.Instance != null)
        {
            switchesSeen = true;
            KeepBannerClear(Screen.Width, Screen.Height);
        }
    }

    private static bool StripWanted(AdView? banner) =>
        banner != null || (RootManager.Instance is { isShowAds: true, isTest: false } && Dev.Scripts.Full_Ads.GameData.CanShowAds);

    public void SetMrec(AdView? view, Vector2 position)
    {
        mrecView = view;
        mrec.SceneObject.SetActive(view != null);
    }

    /// The player's buttons, wired by the builder.
    public void CloseInterstitial() => interstitial.OnClose();

    public void CancelRewarded() => rewarded.OnCancel();

    public void ClickFullScreen() => Showing?.Clicked?.Invoke();

    public void ClickBanner() => bannerView?.Clicked?.Invoke();

    public void ClickMrec() => mrecView?.Clicked?.Invoke();

    private void ShowFullScreen(AdView view, string titleKey, Action closed, float closeDelay)
    {
        Begin(view);
        interstitialClosed.Then = () => End(closed);
        interstitialParts.Fill(view, titleKey);
        interstitial.OnShow();
        timer = StartRoutine(CloseDelay(closeDelay));
    }

    private void Begin(AdView view)
    {
        StopRoutine(timer);
        IsShowingFullScreen = true;
        Showing = view;
    }

    private void End(Action closed)
    {
        StopRoutine(timer);
        IsShowingFullScreen = false;
        Showing = null;
        closed();
    }

    private IEnumerator CloseDelay(float seconds)
    {
        var tick = Wait.UnscaledSeconds(1f);
        interstitialParts.Close.SceneObject.SetActive(false);
        for (SecondsLeft = (int)MathF.Ceiling(seconds); SecondsLeft > 0; SecondsLeft--)
        {
            interstitialParts.Status.Show("ads.interstitial.closein", SecondsLeft);
            yield return tick;
        }

        interstitialParts.Status.Show("ads.interstitial.ready");
        interstitialParts.Close.SceneObject.SetActive(true);
    }

    private IEnumerator Countdown()
    {
        var tick = Wait.UnscaledSeconds(1f);
        var total = MathF.Max(1f, MathF.Ceiling(settings.rewardedSeconds));
        for (SecondsLeft = (int)total; SecondsLeft > 0; SecondsLeft--)
        {
            rewardedParts.Status.Show("ads.rewarded.countdown", SecondsLeft);
            rewardedParts.Ring!.FillAmount = SecondsLeft / total;
            rewardedParts.Number!.Value = SecondsLeft.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return tick;
        }

        rewarded.OnComplete();
    }

    // Turns a channel raise into the pending ad's next step.
    private sealed class ChannelCall : IEventListener
    {
        public Action? Then;

        public void OnEventRaised()
        {
            var then = Then;
            Then = null;
            then?.Invoke();
        }
    }
}
