using System.Numerics;

namespace Purrnook.Platform.Ads;

/// The banner or the medium rectangle of the mediation network: created once, loaded in the
/// background (a failed load tries again after a pause, as the network's views do), shown and hidden.
public sealed class MediationViewAd
{
    private const float RetryAfter = 10f;

    private readonly MediationAdSdk sdk;
    private readonly Dictionary<string, string> extras = [];
    private string? unit;
    private AdInfo? loaded;
    private bool wanted;
    private string? wantedUnit;
    private bool loading;

    internal MediationViewAd(MediationAdSdk sdk, AdFormat format)
    {
        this.sdk = sdk;
        Format = format;
    }

    public AdFormat Format { get; }

    public event Action<string, AdInfo>? OnAdLoadedEvent;

    public event Action<string, ErrorInfo>? OnAdLoadFailedEvent;

    public event Action<string, AdInfo>? OnAdClickedEvent;

    public event Action<string, AdInfo>? OnAdRevenuePaidEvent;

    /// Where the view sits: for the MREC, density-independent points from the top left.
    public Vector2 Position { get; private set; }

    public bool IsVisible { get; private set; }

    public IReadOnlyDictionary<string, string> Extras => extras;

    public (byte R, byte G, byte B, byte A) Background { get; private set; }

    public void Create(string adUnitId, Vector2 position)
    {
        unit = adUnitId;
        Position = position;
        wanted = wantedUnit == adUnitId;
        Load();
    }

    public void SetExtraParameter(string adUnitId, string key, string value) => extras[key] = value;

    public void SetBackgroundColor(string adUnitId, byte r, byte g, byte b, byte a) => Background = (r, g, b, a);

    /// A show asked for before the view exists is remembered and honoured once it is created for the
    /// same unit, so a scene that switches the banner on early still gets it.
    public void Show(string adUnitId)
    {
        wantedUnit = adUnitId;
        if (adUnitId != unit)
        {
            return;
        }

        wanted = true;
        Present();
    }

    public void Hide(string adUnitId)
    {
        wantedUnit = null;
        if (adUnitId != unit)
        {
            return;
        }

        wanted = false;
        IsVisible = false;
        Set(null);
    }

    internal void Load()
    {
        if (unit == null || loading || loaded != null)
        {
            return;
        }

        if (!sdk.Consent.CanRequestAds || !sdk.IsInitialized)
        {
            return;
        }

        loading = true;
        var adUnitId = unit;
        var fills = sdk.Fill.NextFills();
        var info = new AdInfo(adUnitId, Format == AdFormat.Banner ? "BANNER" : "MREC", sdk.Fill.Simulation.Name, "", sdk.Fill.NextRevenue());
        sdk.Loads.After(sdk.Fill.NextLatency(), () =>
        {
            loading = false;
            if (!fills)
            {
                OnAdLoadFailedEvent?.Invoke(adUnitId, new ErrorInfo("NoFill", "The network had no ad to serve."));
                sdk.Loads.After(RetryAfter, Load);
                return;
            }

            loaded = info;
            OnAdLoadedEvent?.Invoke(adUnitId, info);
            Present();
        });
    }

    private void Present()
    {
        if (!wanted || loaded == null || IsVisible)
        {
            return;
        }

        var info = loaded;
        IsVisible = true;
        Set(new AdView(Format, info.NetworkName, sdk.Consent.Personalised, info.Revenue, () => OnAdClickedEvent?.Invoke(info.AdUnitIdentifier, info)));
        OnAdRevenuePaidEvent?.Invoke(info.AdUnitIdentifier, info);
    }

    private void Set(AdView? view)
    {
        if (Format == AdFormat.Banner)
        {
            sdk.Presenter.SetBanner(view);
        }
        else
        {
            sdk.Presenter.SetMrec(view, Position);
        }
    }
}
