namespace Purrnook.Platform.Ads;

/// The simulated direct ad network: an initialisation and interstitial loads that take a seeded latency
/// and fill at a configured rate. Loads asked for before the player's consent is known wait for it.
public sealed class DirectAdSdk
{
    private const float InitialisationSeconds = 0.1f;

    private readonly List<Action> held = [];
    private int serial;

    public DirectAdSdk(PendingLoads loads, SimulatedFill fill, IAdPresenter presenter, IAdConsent consent)
    {
        Loads = loads;
        Fill = fill;
        Presenter = presenter;
        Consent = consent;
        consent.Changed += ReleaseHeld;
    }

    public bool IsInitialized { get; private set; }

    public int Requests { get; private set; }

    internal PendingLoads Loads { get; }

    public SimulatedFill Fill { get; }

    internal IAdPresenter Presenter { get; }

    internal IAdConsent Consent { get; }

    public void Initialize(Action? completed) => Loads.After(InitialisationSeconds, () =>
    {
        IsInitialized = true;
        completed?.Invoke();
    });

    /// The callback gets the ad or the error, on the main thread.
    public void LoadInterstitial(string adUnitId, AdRequest request, Action<DirectInterstitialAd?, AdError?> callback)
    {
        if (!Consent.CanRequestAds)
        {
            held.Add(() => LoadInterstitial(adUnitId, request, callback));
            return;
        }

        Requests++;
        var fills = Fill.NextFills();
        var revenue = Fill.NextRevenue();
        var number = ++serial;
        Loads.After(Fill.NextLatency(), () =>
        {
            if (fills)
            {
                callback(new DirectInterstitialAd(this, adUnitId, revenue, number), null);
            }
            else
            {
                callback(null, new AdError("No fill."));
            }
        });
    }

    private void ReleaseHeld()
    {
        if (!Consent.CanRequestAds || held.Count == 0)
        {
            return;
        }

        var waiting = held.ToArray();
        held.Clear();
        foreach (var load in waiting)
        {
            load();
        }
    }
}
