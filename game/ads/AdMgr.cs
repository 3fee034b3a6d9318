using System.Collections;
using Dev.Scripts.Full_Ads;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Platform;
using Purrnook.Platform.Ads;
using Purrnook.Platform.Analytics;
using Purrnook.Platform.Attribution;
using Purrnook.Platform.RemoteConfig;

/// The single entry point for every ad: decides whether one may show, asks the adapter, and routes the
/// adapter's results back to the caller. Interstitials are paced on scaled game time. Lives on a root
/// object of the first scene for the whole run.
public class AdMgr : Component
{
    private const float AppOpenGrace = 180f;

    private IAd? _ad;

    // game time at which the last interstitial or app-open ad ended; -1 while none has in this run
    public float _timeShowAd = -1f;
    public int _timeDelayAds;
    private Action? _onInter;
    private Action? _onOpenAd;
    private Action? _onRewardSuccess;
    private Action? _onRewardFail;
    private Action<AdInfo>? _onRevenuePaid;
    private static AdMgr? m_Instance;
    public float checkAOA;

    /// The live manager; null before the first scene has made it.
    public static AdMgr? Instance => m_Instance.IsLive() ? m_Instance : null;

    /// Analytics names to log when the current mediation interstitial is displayed and closed; empty for none.
    public string InterStartEvent { get; private set; } = "";

    public string InterCompleteEvent { get; private set; } = "";

    /// The network adapter, for the debug overlay and checks; null when none could be made.
    public IAd? Adapter => _ad;

    public bool IsRewardReady => _ad?.IsRewardReady() ?? false;

    public bool OnBannerView
    {
        set
        {
            if (value)
            {
                _ad?.OnShowBanner();
            }
            else
            {
                _ad?.OnHideBanner();
            }
        }
    }

    public bool OnMrec
    {
        set
        {
            if (value)
            {
                _ad?.OnShowMrec();
            }
            else
            {
                _ad?.OnHideMrec();
            }
        }
    }

    private static float GameTime => Time.SinceStart;

    protected override void OnCreated()
    {
        if (m_Instance.IsLive() && m_Instance != this)
        {
            DestroyNow(SceneObject);
            return;
        }

        m_Instance = this;
        Scenes.KeepAlive(SceneObject);
        OnInit(null);
        checkAOA = GameTime;
    }

    protected override void OnDestroyed()
    {
        if (m_Instance == this)
        {
            m_Instance = null;
        }
    }

    /// The argument is not used; the adapter's own completion is not waited for.
    public void OnInit(Action? callBack)
    {
        _onRevenuePaid += OnAdRevenuePaidEvent;
        _timeDelayAds = AdConfig.Load().AdTimeDelay;
        _ad = new ApplovinAds();
        _ad.OnInit(false, OnAppOpenEnded, OnInterEnded, OnRewardEarned, OnRewardFailed, _onRevenuePaid, null);
    }

    public void OnInterstitialView(Action? onShowAdCompleted, string startEvent, string completeEvent)
    {
        var root = RootManager.Instance;
        if (root == null || !root.isShowAds || !GameData.CanShowAds)
        {
            return;
        }

        if (root.isTest || !root.isCapInter)
        {
            return;
        }

        if (_ad == null)
        {
            onShowAdCompleted?.Invoke();
            return;
        }

        var delayPassed = _timeShowAd < 0 || GameTime > _timeShowAd + _timeDelayAds;
        if (!delayPassed)
        {
            onShowAdCompleted?.Invoke();
            return;
        }

        if (_ad.IsInterReady())
        {
            _onInter = onShowAdCompleted + MarkAdEnded;
            InterStartEvent = startEvent ?? "";
            InterCompleteEvent = completeEvent ?? "";
            root.isShowAoA = false;
            _ad.OnShowInter();
            return;
        }

        root.isShowAoA = false;
        GoogleAdmobManager.Instance?.ShowInter();
    }

    /// A rewarded request from any popup. A run with no ad manager (a scene opened on its own, as the
    /// desktop's --level does) has ads off, so the reward is granted at once, as the manager grants it
    /// when ads are off; the request never goes unanswered.
    public static void RequestReward(Action onRewardSuccess, Action? onRewardFail)
    {
        if (Instance is { } ads)
        {
            ads.OnRewardView(onRewardSuccess, onRewardFail);
            return;
        }

        onRewardSuccess();
    }

    /// The reward is granted at once when ads are off or in a test build; otherwise only by a rewarded
    /// ad watched to its end. Every request ends in exactly one of the two actions: the failure action
    /// runs when no ad is ready, one fails to show, or one is closed before its reward.
    public void OnRewardView(Action onRewardSuccess, Action? onRewardFail)
    {
        var root = RootManager.Instance;
        // Removing ads removes the ads a player is made to watch; a rewarded ad is one they ask for, so it still shows.
        if (root == null || !root.isShowAds || root.isTest)
        {
            onRewardSuccess?.Invoke();
            return;
        }

        if (_ad != null && _ad.IsRewardReady())
        {
            root.isShowAoA = false;
            // A request whose ad never reported back is over once another one starts.
            EndReward(earned: false);
            _onRewardSuccess = onRewardSuccess;
            _onRewardFail = onRewardFail;
            _ad.OnShowReward();
            return;
        }

        onRewardFail?.Invoke();
        RewardNotReady?.Invoke();
    }

    /// Raised when a rewarded video was asked for and none was loaded, for the screen to say so.
    public static event Action? RewardNotReady;

    /// Takes the interstitial delay from remote configuration when it holds one: an absent, empty or
    /// unreadable value keeps the delay configured for the build.
    public void TakeRemoteDelay(RemoteConfigService remote)
    {
        var text = remote.GetValue("inter_delay").StringValue;
        if (double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var seconds) && seconds is >= 0 and <= int.MaxValue)
        {
            _timeDelayAds = (int)seconds;
        }

        EngineLog.Info("inter_delay: " + _timeDelayAds);
    }

    public bool IsAppOpenAdsReady() => _ad?.IsAppOpenAdsReady() ?? false;

    /// The resume check: shows an app-open ad unless the gate was lowered since the last check, then
    /// raises the gate again, so a lowered gate suppresses exactly one check.
    public void ShowAdIfReady(Action? onHiddentAppOpenAds)
    {
        var root = RootManager.Instance;
        if (root == null)
        {
            return;
        }

        if (root.isShowAoA && root.isShowAds && !root.isTest && GameData.CanShowAds)
        {
            if (_ad != null && _ad.IsAppOpenAdsReady())
            {
                _onOpenAd = onHiddentAppOpenAds + MarkAdEnded;
                _ad.OnShowAppOpenAds();
            }
            else
            {
                onHiddentAppOpenAds?.Invoke();
            }
        }

        root.isShowAoA = true;
    }

    /// Waits <paramref name="time"/> seconds of game time on this manager, then calls back.
    public void CallDeLayAction(float time, Action? callback) => StartRoutine(Delay(time, callback));

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && GameTime - checkAOA >= AppOpenGrace)
        {
            ShowAdIfReady(null);
        }
    }

    private static IEnumerator Delay(float time, Action? callback)
    {
        yield return Wait.Seconds(time);
        callback?.Invoke();
    }

    private void MarkAdEnded() => _timeShowAd = GameTime;

    private void OnAppOpenEnded() => _onOpenAd?.Invoke();

    private void OnInterEnded() => _onInter?.Invoke();

    private void OnRewardEarned() => EndReward(earned: true);

    // The adapter also reports every close; after an earned reward the request is already over.
    private void OnRewardFailed() => EndReward(earned: false);

    private void EndReward(bool earned)
    {
        var answer = earned ? _onRewardSuccess : _onRewardFail;
        _onRewardSuccess = null;
        _onRewardFail = null;
        answer?.Invoke();
    }

    private void OnAdRevenuePaidEvent(AdInfo impression)
    {
        var services = PlatformServices.Current;
        services.Attribution.TrackAdRevenue(new AdRevenue("applovin_max_sdk", impression.Revenue, "USD", impression.Placement, impression.NetworkName));
        try
        {
            services.Analytics.LogEvent(
                "ad_impression",
                AnalyticsParameter.Of("ad_platform", "Applovin"),
                AnalyticsParameter.Of("ad_source", impression.NetworkName),
                AnalyticsParameter.Of("ad_unit_name", impression.AdUnitIdentifier),
                AnalyticsParameter.Of("ad_format", impression.AdFormat),
                AnalyticsParameter.Of("value", impression.Revenue),
                AnalyticsParameter.Of("currency", "USD"));
        }
        catch (Exception e)
        {
            EngineLog.Warning($"Ad impression not logged: {e.Message}");
        }
    }
}
