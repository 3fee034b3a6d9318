using Purrnook.Engine.Logging;
using Purrnook.Platform;
using Purrnook.Platform.Ads;
using Purrnook.Platform.Analytics;
using Purrnook.Platform.Attribution;

namespace Purrnook.Game.Ads;

/// The direct network's paid-impression report, shared by its two interstitials: analytics first,
/// then attribution.
internal static class AdmobRevenue
{
    public static void Report(string name, AdValue? value)
    {
        if (value == null)
        {
            EngineLog.Error("Banner ad: impression data is null!");
            return;
        }

        // single precision first, as the network's own sample reports it
        var revenue = (double)(value.Value / 1_000_000f);
        var services = PlatformServices.Current;
        services.Analytics.LogEvent(
            "ad_impression",
            AnalyticsParameter.Of("ad_platform", "Admob"),
            AnalyticsParameter.Of("ad_source", "Admob"),
            AnalyticsParameter.Of("ad_unit_name", name),
            AnalyticsParameter.Of("ad_format", name),
            AnalyticsParameter.Of("value", revenue),
            AnalyticsParameter.Of("currency", value.CurrencyCode));
        services.Attribution.TrackAdRevenue(new AdRevenue("admob_sdk", revenue, value.CurrencyCode));
    }
}
