using Dev.Scripts.AdsLib;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Platform;
using Purrnook.Platform.Ads;

/// The splash interstitial of the first scene, on its own direct-network unit. It reads no switch of the
/// root manager and leaves the pacing state alone.
public class InterstitialSplashAd : Component
{
    private DirectInterstitialAd? _interstitialAd;

    public static InterstitialSplashAd? Instance { get; private set; }

    private static string _adUnitId => AdsRuntime.Settings.direct.splashInterstitial;

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void OnFirstFrame() => PlatformServices.Current.Direct.Initialize(LoadAd);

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
        EngineLog.Info("ShowInter splash");
        if (_interstitialAd == null || !_interstitialAd.CanShowAd())
        {
            EngineLog.Error("Interstitial ad is not ready yet.");
            return;
        }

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

    private void RegisterEventHandlers(DirectInterstitialAd ad)
    {
        ad.OnAdPaid += value => AdmobRevenue.Report("Inter_Admob_Splash", value);
        ad.OnAdImpressionRecorded += () =>
        {
            EngineLog.Info("Interstitial ad recorded an impression.");
            PlatformServices.Current.Analytics.LogEvent("Inter_Admob_Splash_Impression");
        };
        ad.OnAdClicked += () =>
        {
            EngineLog.Info("Interstitial ad was clicked.");
            PlatformServices.Current.Analytics.LogEvent("Inter_Admob_Splash_Click");
        };
        ad.OnAdFullScreenContentOpened += () => EngineLog.Info("Interstitial ad full screen content opened.");
        ad.OnAdFullScreenContentClosed += () =>
        {
            LoadAd();
            EngineLog.Info("Interstitial ad full screen content closed.");
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            LoadAd();
            EngineLog.Error("Interstitial ad failed to open full screen content with error : " + error);
        };
    }
}
