/*
 * Ties the five ad formats to one simulated network. Each format keeps a reference to this object
 * and takes its timer, fill, presenter and consent from here. InitializeSdk must finish before
 * loads are accepted, and a consent change is passed on to all five formats.
 */
namespace Purrnook.Platform.Ads;

/// The simulated mediation network: one SDK key, one initialisation, five formats whose loads take a
/// seeded latency and fill at a configured rate, and placeholder ads shown through the presenter.
public sealed class MediationAdSdk
{
    private const float InitialisationSeconds = 0.2f;

    public MediationAdSdk(PendingLoads loads, SimulatedFill fill, IAdPresenter presenter, IAdConsent consent, float screenDensity = 1f)
    {
        Loads = loads;
        Fill = fill;
        Presenter = presenter;
        Consent = consent;
        ScreenDensity = screenDensity;
        AppOpen = new MediationFormat(this, AdFormat.AppOpen);
        Interstitial = new MediationFormat(this, AdFormat.Interstitial);
        Rewarded = new MediationFormat(this, AdFormat.Rewarded);
        Banner = new MediationViewAd(this, AdFormat.Banner);
        Mrec = new MediationViewAd(this, AdFormat.Mrec);
        // Subscribed last, when all the formats exist, because the handler uses each of them.
        consent.Changed += OnConsentChanged;
    }

    public event Action? OnSdkInitializedEvent;

    public MediationFormat AppOpen { get; }

    public MediationFormat Interstitial { get; }

    public MediationFormat Rewarded { get; }

    public MediationViewAd Banner { get; }

    public MediationViewAd Mrec { get; }

    public string SdkKey { get; private set; } = "";

    public bool IsInitialized { get; private set; }

    /// Screen pixels per density-independent point.
    public float ScreenDensity { get; }

    internal PendingLoads Loads { get; }

    public SimulatedFill Fill { get; }

    internal IAdPresenter Presenter { get; }

    internal IAdConsent Consent { get; }

    public void SetSdkKey(string key) => SdkKey = key;

    public void InitializeSdk()
    {
        if (IsInitialized)
        {
            return;
        }

        Loads.After(InitialisationSeconds, () =>
        {
            // Set before the event, so a handler can load at once; a full-screen load made while
            // this is false is reported as failed.
            IsInitialized = true;
            OnSdkInitializedEvent?.Invoke();
        });
    }

    /// <summary>
    /// The full-screen formats replay the requests they held. The views hold none, so Load is
    /// called again and returns by itself when there is no unit, an ad is loaded or a load is
    /// running.
    /// </summary>
    private void OnConsentChanged()
    {
        AppOpen.ReleaseHeld();
        Interstitial.ReleaseHeld();
        Rewarded.ReleaseHeld();
        Banner.Load();
        Mrec.Load();
    }
}
