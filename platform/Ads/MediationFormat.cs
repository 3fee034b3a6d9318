/*
 * Runs the load and show cycle of one full-screen format with a single slot for a loaded ad. Load
 * passes its checks, schedules Finish after the simulated latency, and Finish fills the slot or
 * reports the failure. Show empties the slot and hands the ad to the presenter, so another Load is
 * needed before the next Show. Consent, timer and presenter are shared through the owning
 * MediationAdSdk.
 */
namespace Purrnook.Platform.Ads;

/// One full-screen format of the mediation network (app-open, interstitial or rewarded): load, ask,
/// show, and the SDK's events, raised on the main thread.
public sealed class MediationFormat
{
    private readonly MediationAdSdk sdk;
    /// <summary>
    /// Units asked for before consent, each listed once; ReleaseHeld sends them on.
    /// </summary>
    private readonly List<string> held = [];
    private AdInfo? ready;
    private bool loading;

    internal MediationFormat(MediationAdSdk sdk, AdFormat format)
    {
        this.sdk = sdk;
        Format = format;
    }

    public AdFormat Format { get; }

    public event Action<string, AdInfo>? OnAdLoadedEvent;

    public event Action<string, ErrorInfo>? OnAdLoadFailedEvent;

    public event Action<string, AdInfo>? OnAdDisplayedEvent;

    public event Action<string, ErrorInfo, AdInfo>? OnAdDisplayFailedEvent;

    public event Action<string, AdInfo>? OnAdHiddenEvent;

    public event Action<string, AdInfo>? OnAdClickedEvent;

    public event Action<string, AdInfo>? OnAdRevenuePaidEvent;

    /// Rewarded only: the reward label and the impression, once the ad was watched to its end.
    public event Action<string, string, AdInfo>? OnAdReceivedRewardEvent;

    /// <summary>
    /// Counts requests that went out; held, dropped and uninitialised ones are not included.
    /// </summary>
    public int Requests { get; private set; }

    public bool IsReady(string adUnitId) => ready != null && ready.AdUnitIdentifier == adUnitId;

    /// Asks the network for an ad. A request made before the player's consent is known waits for it;
    /// one made while another is in flight or an ad is loaded is dropped, as the network does.
    public void Load(string adUnitId)
    {
        if (!sdk.IsInitialized)
        {
            OnAdLoadFailedEvent?.Invoke(adUnitId, new ErrorInfo("SdkNotInitialized", "The SDK has not finished initialising."));
            return;
        }

        if (!sdk.Consent.CanRequestAds)
        {
            if (!held.Contains(adUnitId))
            {
                held.Add(adUnitId);
            }

            return;
        }

        // No event is raised here, so the caller hears nothing about a dropped request.
        if (loading || ready != null)
        {
            return;
        }

        loading = true;
        Requests++;
        // Fill, revenue and latency are drawn when the request is made, and revenue is drawn even
        // for a load that will not fill, so each request takes the same draws from the seeded
        // source.
        var fills = sdk.Fill.NextFills();
        var info = new AdInfo(adUnitId, Format.ToString().ToUpperInvariant(), sdk.Fill.Simulation.Name, "", sdk.Fill.NextRevenue());
        sdk.Loads.After(sdk.Fill.NextLatency(), () => Finish(adUnitId, fills ? info : null));
    }

    public void Show(string adUnitId)
    {
        var info = ready;
        // One failure covers three cases: nothing loaded, another unit loaded, or a full-screen ad
        // already showing. A loaded ad keeps its slot.
        if (info == null || info.AdUnitIdentifier != adUnitId || sdk.Presenter.IsShowingFullScreen)
        {
            OnAdDisplayFailedEvent?.Invoke(adUnitId, new ErrorInfo("AdNotReady", "No ad is loaded for this unit."), info ?? Empty(adUnitId));
            return;
        }

        // Emptied before the presenter and the events run, so a handler can already load the next
        // ad; with the slot full, Load would drop that request.
        ready = null;
        var view = new AdView(Format, info.NetworkName, sdk.Consent.Personalised, info.Revenue, () => OnAdClickedEvent?.Invoke(adUnitId, info));
        void Closed() => OnAdHiddenEvent?.Invoke(adUnitId, info);
        switch (Format)
        {
            case AdFormat.Rewarded:
                sdk.Presenter.ShowRewarded(view, () => OnAdReceivedRewardEvent?.Invoke(adUnitId, "reward", info), Closed);
                break;
            case AdFormat.AppOpen:
                sdk.Presenter.ShowAppOpen(view, Closed);
                break;
            default:
                sdk.Presenter.ShowInterstitial(view, Closed);
                break;
        }

        OnAdDisplayedEvent?.Invoke(adUnitId, info);
        OnAdRevenuePaidEvent?.Invoke(adUnitId, info);
    }

    internal void ReleaseHeld()
    {
        if (!sdk.Consent.CanRequestAds || held.Count == 0)
        {
            return;
        }

        var units = held.ToArray();
        // The list is copied and emptied first because Load may add a unit again while the loop
        // runs. If "a" and "b" were held, "a" goes out and "b" is normally dropped, since a load
        // is then in flight.
        held.Clear();
        foreach (var unit in units)
        {
            Load(unit);
        }
    }

    private void Finish(string adUnitId, AdInfo? info)
    {
        // Cleared before either event, so a failure handler can call Load again at once without
        // being dropped.
        loading = false;
        if (info == null)
        {
            OnAdLoadFailedEvent?.Invoke(adUnitId, new ErrorInfo("NoFill", "The network had no ad to serve."));
            return;
        }

        ready = info;
        OnAdLoadedEvent?.Invoke(adUnitId, info);
    }

    /// <summary>
    /// Stands in when a show fails with nothing loaded, so the event still carries an AdInfo, with
    /// zero revenue.
    /// </summary>
    private AdInfo Empty(string adUnitId) => new(adUnitId, Format.ToString().ToUpperInvariant(), sdk.Fill.Simulation.Name, "", 0);
}
