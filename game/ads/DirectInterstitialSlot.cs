/*
 * Holds the current interstitial in one field and follows it from request to close. Load drops the
 * held ad and sends a request; the callback stores the new ad, and Register ties its events to the
 * names and delegates given at construction. The owner asks CheckReady, then calls Show. What
 * follows a close or a failed display is left to the owner's closed and reload delegates, which
 * call back into Load.
 */
using Purrnook.Engine.Logging;
using Purrnook.Platform;
using Purrnook.Platform.Ads;

namespace Purrnook.Game.Ads;

/// One direct-network interstitial held for its owner (the in-game fallback or the splash): loading it,
/// reporting its revenue, impressions and clicks under the owner's names, and telling the owner when it
/// closed; a failed display loads the next ad at once.
public sealed class DirectInterstitialSlot(string revenueSource, string impressionEvent, string clickEvent, Action closed, Action reload)
{
    /// <summary>
    /// Null before the first successful load and again after Destroy, so a failed load leaves the
    /// slot empty and IsReady false.
    /// </summary>
    private DirectInterstitialAd? ad;

    public bool IsReady => ad != null && ad.CanShowAd();

    /// Logs the network's own line when there is nothing to show.
    public bool CheckReady()
    {
        if (!IsReady)
        {
            EngineLog.Error("Interstitial ad is not ready yet.");
        }

        return IsReady;
    }

    public void Load(string adUnitId)
    {
        // The old ad goes before the request is sent, so there is nothing to show until the
        // callback stores a new one.
        Destroy();
        EngineLog.Info("Loading interstitial ad.");
        PlatformServices.Current.Direct.LoadInterstitial(adUnitId, new AdRequest(), (loaded, error) =>
        {
            if (error != null)
            {
                EngineLog.Error("Interstitial ad failed to load an ad with error : " + error);
                return;
            }

            if (loaded == null)
            {
                EngineLog.Error("Unexpected error: Interstitial load event fired with null ad and null error.");
                return;
            }

            EngineLog.Info("Interstitial ad loaded with response : " + loaded.GetResponseInfo());
            ad = loaded;
            Register(loaded);
        });
    }

    public void Show()
    {
        EngineLog.Info("Showing interstitial ad.");
        // Needs a held ad: both owners call CheckReady first, which is false for an empty slot.
        ad!.Show();
    }

    public void Destroy()
    {
        if (ad == null)
        {
            return;
        }

        EngineLog.Info("Destroying interstitial ad.");
        ad.Destroy();
        ad = null;
    }

    public void LogResponseInfo()
    {
        if (ad != null)
        {
            EngineLog.Info(ad.GetResponseInfo());
        }
    }

    /// <summary>
    /// The handlers belong to the loaded ad and not to the slot, so each new ad has to be
    /// registered again.
    /// </summary>
    private void Register(DirectInterstitialAd loaded)
    {
        loaded.OnAdPaid += value => AdmobRevenue.Report(revenueSource, value);
        loaded.OnAdImpressionRecorded += () =>
        {
            EngineLog.Info("Interstitial ad recorded an impression.");
            PlatformServices.Current.Analytics.LogEvent(impressionEvent);
        };
        loaded.OnAdClicked += () =>
        {
            EngineLog.Info("Interstitial ad was clicked.");
            PlatformServices.Current.Analytics.LogEvent(clickEvent);
        };
        loaded.OnAdFullScreenContentOpened += () => EngineLog.Info("Interstitial ad full screen content opened.");
        loaded.OnAdFullScreenContentClosed += () =>
        {
            // Both owners load again from here, which destroys the closed ad before the line below
            // is logged.
            closed();
            EngineLog.Info("Interstitial ad full screen content closed.");
        };
        loaded.OnAdFullScreenContentFailed += error =>
        {
            // Goes straight to the owner's load method without passing through closed, so the
            // fallback's capping timer is not started by a failed display.
            reload();
            EngineLog.Error("Interstitial ad failed to open full screen content with error : " + error);
        };
    }
}
