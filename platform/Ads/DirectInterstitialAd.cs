/*
 * Carries one filled load of DirectAdSdk from loading to closing. Show checks the flags and the
 * shared presenter, hands over a view, then raises the opened, impression and paid events in that
 * order. The closed and clicked events come later, through callbacks given to the presenter.
 */
namespace Purrnook.Platform.Ads;

/// One loaded interstitial of the direct network: shown at most once, then spent.
public sealed class DirectInterstitialAd
{
    private readonly DirectAdSdk sdk;
    private readonly double revenue;
    private bool shown;
    private bool destroyed;

    internal DirectInterstitialAd(DirectAdSdk sdk, string adUnitId, double revenue, int serial)
    {
        this.sdk = sdk;
        this.revenue = revenue;
        AdUnitId = adUnitId;
        ResponseId = $"{sdk.Fill.Simulation.Name} response {serial}";
    }

    public string AdUnitId { get; }

    public string ResponseId { get; }

    public event Action<AdValue>? OnAdPaid;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action<AdError>? OnAdFullScreenContentFailed;

    public bool CanShowAd() => !shown && !destroyed;

    public string GetResponseInfo() => $"{{ ResponseId: {ResponseId}, Adapter: {sdk.Fill.Simulation.Name} }}";

    public void Show()
    {
        // A refusal because another ad is on screen does not set shown, so this ad can still be
        // shown later.
        if (!CanShowAd() || sdk.Presenter.IsShowingFullScreen)
        {
            OnAdFullScreenContentFailed?.Invoke(new AdError(destroyed ? "The ad was destroyed." : "The ad was already shown or another ad is on screen."));
            return;
        }

        // Set before the presenter is called, so a handler that calls Show again is refused.
        shown = true;
        var view = new AdView(AdFormat.Interstitial, sdk.Fill.Simulation.Name, sdk.Consent.Personalised, revenue, () => OnAdClicked?.Invoke());
        sdk.Presenter.ShowInterstitial(view, () => OnAdFullScreenContentClosed?.Invoke());
        OnAdFullScreenContentOpened?.Invoke();
        OnAdImpressionRecorded?.Invoke();
        // The value is in millionths: a revenue of 0.0125 is reported as 12500.
        OnAdPaid?.Invoke(new AdValue((long)Math.Round(revenue * 1_000_000), "USD"));
    }

    /// <summary>
    /// Blocks later shows; an ad already on screen is not closed by this.
    /// </summary>
    public void Destroy() => destroyed = true;
}
