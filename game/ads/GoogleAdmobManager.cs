using System.Collections;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Game.Ads;
using Purrnook.Platform;
using Tarnvel.Core;

/// The direct network's fallback interstitial. After each of its ads closes, a capping timer holds every
/// interstitial back for the ad manager's delay. A failed load is not retried; only a close or a failed
/// display loads the next ad.
public class GoogleAdmobManager : Component
{
    public object? mrecAd;
    private readonly DirectInterstitialSlot _interstitialAd;

    public GoogleAdmobManager() =>
        _interstitialAd = new DirectInterstitialSlot("Inter_Admob", "Interstitial_Admob_Impression", "Interstitial_Admob_Click", Closed, LoadAd);

    public static GoogleAdmobManager? Instance => SingleInstance<GoogleAdmobManager>.Current;

    private static string _adUnitId => AdsRuntime.Settings.direct.interstitial;

    // The first one stays for the whole run; a copy a later scene brings removes itself.
    protected override void OnCreated() => SingleInstance<GoogleAdmobManager>.ClaimFirst(this, keepAlive: true);

    protected override void OnDestroyed() => SingleInstance<GoogleAdmobManager>.Release(this);

    protected override void OnFirstFrame()
    {
        PlatformServices.Current.Direct.Initialize(null);
        LoadAd();
    }

    public void LoadAd() => _interstitialAd.Load(_adUnitId);

    public void ShowInter()
    {
        if (RootManager.Instance is not { isCapInter: true } root || !_interstitialAd.CheckReady())
        {
            return;
        }

        root.isShowAoA = false;
        _interstitialAd.Show();
    }

    public void DestroyAd() => _interstitialAd.Destroy();

    public void LogResponseInfo() => _interstitialAd.LogResponseInfo();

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

    // The closed ad's time starts the pacing delay, app-open ads may show again, and the capping timer
    // holds the next interstitial back.
    private void Closed()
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
    }
}
