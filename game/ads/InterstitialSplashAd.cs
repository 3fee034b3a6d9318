/*
 * Loads the splash interstitial through its own DirectInterstitialSlot and shows it when ShowInter
 * is called and an ad is ready. A close and a failed display both lead to LoadAd, so the slot is
 * requested anew after either. A failed load is only logged, and the slot then stays empty until
 * LoadAd is called again.
 */
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Game.Ads;
using Purrnook.Platform;
using Tarnvel.Core;

/// The splash interstitial of the first scene, on its own direct-network unit. It reads no switch of the
/// root manager and leaves the pacing state alone.
public class InterstitialSplashAd : Component
{
    private readonly DirectInterstitialSlot _interstitialAd;

    public InterstitialSplashAd() =>
        _interstitialAd = new DirectInterstitialSlot("Inter_Admob_Splash", "Inter_Admob_Splash_Impression", "Inter_Admob_Splash_Click", LoadAd, LoadAd);

    public static InterstitialSplashAd? Instance => SingleInstance<InterstitialSplashAd>.Current;

    private static string _adUnitId => AdsRuntime.Settings.direct.splashInterstitial;

    protected override void OnCreated() => SingleInstance<InterstitialSplashAd>.ClaimNewest(this);

    protected override void OnDestroyed() => SingleInstance<InterstitialSplashAd>.Release(this);

    /// <summary>
    /// LoadAd is handed over as the initialization callback, so the first request is not sent from
    /// here directly.
    /// </summary>
    protected override void OnFirstFrame() => PlatformServices.Current.Direct.Initialize(LoadAd);

    public void LoadAd() => _interstitialAd.Load(_adUnitId);

    public void ShowInter()
    {
        EngineLog.Info("ShowInter splash");
        if (_interstitialAd.CheckReady())
        {
            _interstitialAd.Show();
        }
    }

    public void DestroyAd() => _interstitialAd.Destroy();

    public void LogResponseInfo() => _interstitialAd.LogResponseInfo();
}
