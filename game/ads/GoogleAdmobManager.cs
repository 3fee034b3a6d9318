using System.Collections;
using Dev.Scripts.AdsLib;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Platform;
using Purrnook.Platform.Ads;

/// The direct network's fallback interstitial. After each of its ads closes, a capping timer holds every
/// interstitial back for the ad manager's delay. A failed load is not retried; only a close or a failed
/// display loads the next ad.
public class GoogleAdmobManager : Component
{
    public object? mrecAd;
    private DirectInterstitialAd? _interstitialAd;

    public static GoogleAdmobManager? Instance { get; private set; }

    private static string _adUnitId => AdsRuntime.Settings.direct.interstitial;

    protected override void OnCreated()
    {
        if (Instance.IsLive() && Instance != this)
        {
            DestroyNow(this);
            return;
        }

        Instance = this;
        Scenes.KeepAlive(SceneObject);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void OnFirstFrame()
    {
        PlatformServices.Current.Direct.Initialize(null);
        LoadAd();
    }

    public void LoadAd()
    {
        DestroyAd();
        DirectInterstitialLoad.Start(_adUnitId, ad =>
        {
            _interstitialAd = ad;
            RegisterEventHandlers(ad);
        });
    }

    public void ShowInter()
    {
        if (RootManager.Instance is not { isCapInter: true } root)
        {
            return;
        }

        if (_interstitialAd == null || !_interstitialAd.CanShowAd())
        {
            EngineLog.Error("Interstitial ad is not ready yet.");
            return;
        }

        root.isShowAoA = false;
        EngineLog.Info("Showing interstitial ad.");
        _interstitialAd.Show();
    }

    public void DestroyAd()
    {
        if (_interstitialAd == null)
        {
            return;
        }

        EngineLog.Info("Destroying interstitial ad.");
        _interstitialAd.Destroy();
        _interstitialAd = null;
    }

    public void LogResponseInfo()
    {
        if (_interstitialAd != null)
        {
            EngineLog.Info(_interstitialAd.GetResponseInfo());
        }
    }

    public void CappingInter() => StartRoutine(TimerCapInter(1));

    /// Holds interstitials back until the count of whole seconds reaches the ad manager's delay, read
    /// afresh at every step so a new delay takes effect during the wait.
    private static IEnumerator TimerCapInter(int vaTimer)
    {
        SetCap(false);
        var count = vaTimer;
        if (count >= Delay)
        {
            SetCap(true);
            yield break;
        }

        while (count < Delay)
        {
            count++;
            if (count >= Delay)
            {
                SetCap(true);
            }

            yield return Wait.Seconds(1f);
        }

        yield return Wait.Frame;
    }

    private static int Delay => AdMgr.Instance?._timeDelayAds ?? 0;

    private static void SetCap(bool allowed)
    {
        if (RootManager.Instance != null)
        {
            RootManager.Instance.isCapInter = allowed;
        }
    }

    private void RegisterEventHandlers(DirectInterstitialAd ad)
    {
        ad.OnAdPaid += value => AdmobRevenue.Report("Inter_Admob", value);
        ad.OnAdImpressionRecorded += () =>
        {
            EngineLog.Info("Interstitial ad recorded an impression.");
            PlatformServices.Current.Analytics.LogEvent("Interstitial_Admob_Impression");
        };
        ad.OnAdClicked += () =>
        {
            EngineLog.Info("Interstitial ad was clicked.");
            PlatformServices.Current.Analytics.LogEvent("Interstitial_Admob_Click");
        };
        ad.OnAdFullScreenContentOpened += () => EngineLog.Info("Interstitial ad full screen content opened.");
        ad.OnAdFullScreenContentClosed += () =>
        {
            if (AdMgr.Instance != null)
            {
                AdMgr.Instance._timeShowAd = Time.SinceStart;
            }

            if (RootManager.Instance != null)
            {
                RootManager.Instance.isShowAoA = true;
            }

            LoadAd();
            CappingInter();
            EngineLog.Info("Interstitial ad full screen content closed.");
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            LoadAd();
            EngineLog.Error("Interstitial ad failed to open full screen content with error : " + error);
        };
    }
}
