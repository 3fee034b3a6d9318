using Purrnook.Engine.Logging;
using Purrnook.Platform;
using Purrnook.Platform.Ads;

namespace Dev.Scripts.AdsLib;

/// How both direct-network interstitials (the in-game one and the splash) load: one request, its
/// failures logged in the network's own words, the loaded ad handed to its owner.
public static class DirectInterstitialLoad
{
    public static void Start(string adUnitId, Action<DirectInterstitialAd> loaded)
    {
        EngineLog.Info("Loading interstitial ad.");
        PlatformServices.Current.Direct.LoadInterstitial(adUnitId, new AdRequest(), (ad, error) =>
        {
            if (error != null)
            {
                EngineLog.Error("Interstitial ad failed to load an ad with error : " + error);
                return;
            }

            if (ad == null)
            {
                EngineLog.Error("Unexpected error: Interstitial load event fired with null ad and null error.");
                return;
            }

            EngineLog.Info("Interstitial ad loaded with response : " + ad.GetResponseInfo());
            loaded(ad);
        });
    }
}
