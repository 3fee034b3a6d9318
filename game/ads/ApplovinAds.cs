/*
 * Drives five ad formats through one mediation SDK and reports their outcomes through the
 * callbacks AdMgr hands to OnInit. OnInit stores those callbacks, reads the unit ids and starts
 * the SDK; the SDK's initialized event then sets up the formats, whose own events keep the
 * full-screen ones loaded. AdMgr asks a readiness method before it calls the matching show method.
 * The full-screen formats share isShowingAds: showing sets it, a hidden or display-failed event
 * clears it, and meanwhile no app-open ad counts as ready.
 */
using System.Numerics;
using Dev.Scripts.Full_Ads;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Rendering;
using Purrnook.Platform;
using Purrnook.Platform.Ads;
using Purrnook.Platform.Analytics;

/// The mediation network behind <see cref="IAd"/>: registers each format's callbacks, loads the first
/// ad, reloads after every show and retries failed loads with a capped exponential back-off. A plain
/// object: its delays run as routines on the ad manager, on game time.
public class ApplovinAds : IAd
{
    public string MaxSdkKey = "";
    public string InterstitialAdUnitId = "";
    public string RewardedAdUnitId = "";
    public string BannerAdUnitId = "";
    public string AppOpenAdUnitId = "";
    public string MrecAdUnitId = "";
    public bool isShowingAds;
    /// <summary>
    /// The three retry counters hold load failures in a row for their format; a successful load
    /// puts them back to 0, so the back-off starts again at 2 seconds.
    /// </summary>
    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;
    public int appopenRetryAttempt;

    /// <summary>
    /// Read when the object is built, so the platform services must be installed before AdMgr
    /// creates this adapter.
    /// </summary>
    private readonly MediationAdSdk sdk = PlatformServices.Current.Mediation;
    private Action? onAppOpenAd;
    private Action? onInter;
    private Action? onRewardSuccess;
    private Action? onRewardFail;
    private Action<AdInfo>? onRevenuePaid;
    private bool isremoveads;

    /// Seconds to wait before the next load after <paramref name="attempt"/> failures in a row.
    public static float RetryDelay(int attempt) => MathF.Pow(2, Math.Min(6, attempt));

    /// Where the medium rectangle goes, in density-independent points: near the top right, kept
    /// inside the safe area.
    public static Vector2 MrecPosition(float dpi, float sdkDensity, float screenWidth, RectangleF safeArea)
    {
        // A dpi of 0 or less falls back to the SDK's density. With density 2, a 1080 by 1920
        // screen and a full safe area, x is 780 cut to 480 and y stays 150, which gives the point
        // (240, 75).
        var d = dpi > 0 ? dpi / 160f : sdkDensity;
        var x = Clamp(screenWidth - 150f * d, safeArea.X, safeArea.XMax - 300f * d);
        var y = Clamp(150f, safeArea.Y, safeArea.YMax - 250f * d);
        return new Vector2(x / d, y / d);
    }

    public void OnInit(bool isremoveads, Action? onAppOpenAd, Action? onInter, Action? onRewardSuccess, Action? onRewardFail, Action<AdInfo>? onRevenuePaid, Action? onCompleteInitAd)
    {
        this.isremoveads = isremoveads;
        this.onAppOpenAd = onAppOpenAd;
        this.onInter = onInter;
        this.onRewardSuccess = onRewardSuccess;
        this.onRewardFail = onRewardFail;
        this.onRevenuePaid = onRevenuePaid;
        // Overwrites all the unit ids and the key, so values put in these fields before OnInit are
        // lost.
        AdConfig.Load().OnChangeAdsConfig(out BannerAdUnitId, out InterstitialAdUnitId, out RewardedAdUnitId, out AppOpenAdUnitId, out MrecAdUnitId, out MaxSdkKey);
        // Subscribed before InitializeSdk, so the event is caught even if it comes during that
        // call.
        sdk.OnSdkInitializedEvent += OnSdkInitialized;
        sdk.SetSdkKey(MaxSdkKey);
        sdk.InitializeSdk();
        // Runs as soon as the start call returns and does not wait for the initialized event.
        onCompleteInitAd?.Invoke();
    }

    public bool IsRewardReady() => sdk.Rewarded.IsReady(RewardedAdUnitId);

    public bool IsInterReady() => sdk.Interstitial.IsReady(InterstitialAdUnitId);

    /// <summary>
    /// The flag keeps an app-open ad from being offered over another full-screen ad, as when the
    /// app resumes.
    /// </summary>
    public bool IsAppOpenAdsReady() => !isShowingAds && sdk.AppOpen.IsReady(AppOpenAdUnitId);

    public void OnShowInter()
    {
        // Set before Show, so a callback that arrives during the call can clear it and the flag
        // does not stick.
        isShowingAds = true;
        sdk.Interstitial.Show(InterstitialAdUnitId);
    }

    public void OnShowReward()
    {
        isShowingAds = true;
        sdk.Rewarded.Show(RewardedAdUnitId);
    }

    public void OnShowAppOpenAds()
    {
        isShowingAds = true;
        sdk.AppOpen.Show(AppOpenAdUnitId);
    }

    public void OnShowBanner()
    {
        if (MayShowViews())
        {
            sdk.Banner.Show(BannerAdUnitId);
        }
    }

    public void OnShowMrec()
    {
        if (MayShowViews())
        {
            sdk.Mrec.Show(MrecAdUnitId);
        }
    }

    public void OnHideBanner() => sdk.Banner.Hide(BannerAdUnitId);

    public void OnHideMrec() => sdk.Mrec.Hide(MrecAdUnitId);

    /// <summary>
    /// Checked on each banner or rectangle show; a missing root manager fails the pattern and
    /// counts as no. Hiding skips this check, so a view can be taken down after ads are switched
    /// off.
    /// </summary>
    private static bool MayShowViews() =>
        RootManager.Instance is { isShowAds: true, isTest: false } && GameData.CanShowAds;

    private static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    private static void Log(string name) => PlatformServices.Current.Analytics.LogEvent(name);

    private void OnSdkInitialized()
    {
        // With ads removed only rewarded ads are set up, since the player asks for those.
        if (isremoveads)
        {
            InitializeRewardedAds();
            return;
        }

        InitializeAppOpenAds();
        // The other formats wait 3 seconds of game time behind the app-open load. The routine
        // needs a live manager, which holds because AdMgr sets its instance before it calls
        // OnInit.
        AdMgr.Instance?.CallDeLayAction(3f, () =>
        {
            InitializeInterstitialAds();
            InitializeBannerAds();
            InitializeMrecAds();
            InitializeRewardedAds();
        });
    }

    /// <summary>
    /// Handlers are attached before the first load so that its result is not missed; the other
    /// formats keep the same order. Call once per format, as a second call would double each
    /// callback.
    /// </summary>
    private void InitializeAppOpenAds()
    {
        var format = sdk.AppOpen;
        format.OnAdRevenuePaidEvent += (_, info) => onRevenuePaid?.Invoke(info);
        format.OnAdHiddenEvent += (_, _) => AppOpenEnded();
        format.OnAdDisplayFailedEvent += (_, _, _) => AppOpenEnded();
        format.OnAdLoadedEvent += (_, _) => appopenRetryAttempt = 0;
        format.OnAdLoadFailedEvent += (_, _) => RetryLater(ref appopenRetryAttempt, LoadAppOpen);
        LoadAppOpen();
    }

    private void InitializeInterstitialAds()
    {
        var format = sdk.Interstitial;
        format.OnAdLoadedEvent += (_, _) => interstitialRetryAttempt = 0;
        format.OnAdDisplayedEvent += (_, _) =>
        {
            Log("Inter_ads_Show");
            LogNamed(AdMgr.Instance?.InterStartEvent);
        };
        format.OnAdLoadFailedEvent += (_, _) => RetryLater(ref interstitialRetryAttempt, LoadInterstitial);
        // A failed display ends the request just as a close does, so the game waiting on onInter
        // goes on, and a replacement is loaded.
        format.OnAdDisplayFailedEvent += (_, _, _) =>
        {
            isShowingAds = false;
            onInter?.Invoke();
            LoadInterstitial();
        };
        format.OnAdHiddenEvent += (_, _) =>
        {
            isShowingAds = false;
            onInter?.Invoke();
            LoadInterstitial();
            // AdMgr lowers the gate before showing, so that returning from the ad does not bring
            // up an app-open ad; closing raises it again.
            SetAppOpenGate();
            Log("Inter_ads_Complete");
            LogNamed(AdMgr.Instance?.InterCompleteEvent);
        };
        format.OnAdRevenuePaidEvent += (_, info) => onRevenuePaid?.Invoke(info);
        LoadInterstitial();
    }

    private void InitializeRewardedAds()
    {
        var format = sdk.Rewarded;
        format.OnAdLoadedEvent += (_, _) =>
        {
            rewardedRetryAttempt = 0;
            Log("Reward_Ads_Request");
        };
        format.OnAdLoadFailedEvent += (_, _) => RetryLater(ref rewardedRetryAttempt, LoadRewarded);
        format.OnAdDisplayFailedEvent += (_, _, _) =>
        {
            isShowingAds = false;
            onRewardFail?.Invoke();
            LoadRewarded();
        };
        format.OnAdHiddenEvent += (_, _) =>
        {
            isShowingAds = false;
            // Closed before its reward: the caller hears it failed (after a reward the manager ignores this).
            onRewardFail?.Invoke();
            LoadRewarded();
            SetAppOpenGate();
            Log("Reward_Ads_complete");
        };
        // AdMgr clears both reward actions when it answers, so the fail call made at the later
        // close finds nothing to run.
        format.OnAdReceivedRewardEvent += (_, _, _) => onRewardSuccess?.Invoke();
        format.OnAdRevenuePaidEvent += (_, info) => onRevenuePaid?.Invoke(info);
        LoadRewarded();
    }

    private void InitializeBannerAds()
    {
        var banner = sdk.Banner;
        banner.OnAdRevenuePaidEvent += (_, info) => onRevenuePaid?.Invoke(info);
        banner.OnAdClickedEvent += (_, _) => Log("Banner_Ads_Click");
        // A failed banner load is only logged; unlike the full-screen formats, no retry is
        // scheduled from here.
        banner.OnAdLoadFailedEvent += (_, error) => EngineLog.Info("Banner ad failed to load with error code: " + error.Code);
        banner.Create(BannerAdUnitId, Vector2.Zero);
        banner.SetExtraParameter(BannerAdUnitId, "adaptive_banner", "true");
        banner.SetBackgroundColor(BannerAdUnitId, 0, 0, 0, 0);
    }

    private void InitializeMrecAds()
    {
        var mrec = sdk.Mrec;
        mrec.OnAdLoadedEvent += (_, _) => Log("Mrec_Ads_Request");
        mrec.OnAdClickedEvent += (_, _) => Log("Mrec_Ads_Click");
        mrec.OnAdRevenuePaidEvent += (_, info) => onRevenuePaid?.Invoke(info);
        // Passing 0 as dpi makes MrecPosition use the SDK's density.
        mrec.Create(MrecAdUnitId, MrecPosition(0f, sdk.ScreenDensity, Screen.Width, Screen.SafeArea));
    }

    /// <summary>
    /// Shared by the hidden and display-failed events. The flag drops before the callback, so code
    /// run from it no longer sees an ad as showing.
    /// </summary>
    private void AppOpenEnded()
    {
        isShowingAds = false;
        onAppOpenAd?.Invoke();
        LoadAppOpen();
    }

    private void LoadAppOpen() => sdk.AppOpen.Load(AppOpenAdUnitId);

    private void LoadInterstitial() => sdk.Interstitial.Load(InterstitialAdUnitId);

    private void LoadRewarded()
    {
        // Skips the request while an ad is still ready, so a loaded one is not asked for again.
        if (!sdk.Rewarded.IsReady(RewardedAdUnitId))
        {
            sdk.Rewarded.Load(RewardedAdUnitId);
        }
    }

    private void RetryLater(ref int attempt, Action load)
    {
        // Counted before the delay is worked out, so the first failure waits 2 seconds, the second
        // 4, and the sixth and later 64.
        attempt++;
        try
        {
            AdMgr.Instance?.CallDeLayAction(RetryDelay(attempt), load);
        }
        catch (Exception e)
        {
            EngineLog.Warning($"Ad load retry not scheduled: {e.Message}");
        }
    }

    private static void SetAppOpenGate()
    {
        if (RootManager.Instance != null)
        {
            RootManager.Instance.isShowAoA = true;
        }
    }

    private static void LogNamed(string? name)
    {
        // AdMgr uses an empty name for an interstitial without its own event, and a missing
        // manager gives null; neither is logged.
        if (!string.IsNullOrEmpty(name))
        {
            Log(name);
        }
    }
}
