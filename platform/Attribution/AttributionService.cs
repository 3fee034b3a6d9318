using System.Globalization;
using System.Text;
using System.Text.Json;
using Purrnook.Engine.Logging;
using Purrnook.Platform.Analytics;

namespace Purrnook.Platform.Attribution;

/// The attribution stand-in: ad-revenue and purchase reports become JSON lines in "attribution.jsonl" of
/// the data folder and stay in memory among the recent ones. A record without its source, a finite
/// revenue or a currency is not reported: one warning says which field was missing.
public sealed class AttributionService(string dataFolder, long rotateBytes) : IDisposable
{
    public const string FileName = "attribution.jsonl";

    private readonly JsonLineFile file = new(Path.Combine(dataFolder, FileName), rotateBytes);
    private readonly RecentLines<AdRevenue> recent = new(AnalyticsService.Kept);

    public IReadOnlyList<AdRevenue> Recent => recent.ToList();

    public string FilePath => file.Path;

    public bool TrackAdRevenue(AdRevenue report)
    {
        var missing = string.IsNullOrEmpty(report.Source) ? "source"
            : report.Revenue is not { } value || !double.IsFinite(value) || value < 0 ? "revenue"
            : string.IsNullOrEmpty(report.Currency) ? "currency"
            : null;
        if (missing != null)
        {
            EngineLog.Warning($"Ad revenue report without a valid {missing} was not sent ({report}).");
            return false;
        }

        recent.Add(report);
        file.Append(ToLine(report));
        return true;
    }

    /// A store purchase: the event token, the price paid, its currency and the store's transaction id.
    public bool TrackPurchase(string eventToken, double revenue, string currency, string transactionId)
    {
        var missing = string.IsNullOrEmpty(eventToken) ? "event token"
            : !double.IsFinite(revenue) || revenue < 0 ? "revenue"
            : string.IsNullOrEmpty(currency) ? "currency"
            : null;
        if (missing != null)
        {
            EngineLog.Warning($"Purchase report without a valid {missing} was not sent ({transactionId}).");
            return false;
        }

        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", DateTimeOffset.UtcNow);
            json.WriteString("kind", "purchase");
            json.WriteString("event", eventToken);
            json.WriteNumber("revenue", revenue);
            json.WriteString("currency", currency);
            json.WriteString("transaction", transactionId);
            json.WriteEndObject();
        }

        file.Append(Encoding.UTF8.GetString(buffer.ToArray()));
        return true;
    }

    public void Dispose() => file.Dispose();

    private static string ToLine(AdRevenue report)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", DateTimeOffset.UtcNow);
            json.WriteString("kind", "ad_revenue");
            json.WriteString("source", report.Source);
            json.WriteNumber("revenue", report.Revenue!.Value);
            json.WriteString("currency", report.Currency);
            if (report.Placement != null)
            {
                json.WriteString("placement", report.Placement);
            }

            if (report.Network != null)
            {
                json.WriteString("network", report.Network);
            }

            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
