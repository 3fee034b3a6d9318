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

    private readonly JsonLineFile<object> file = new(Path.Combine(dataFolder, FileName), rotateBytes, ToLine);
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
        file.Append(new AdEntry(report, DateTimeOffset.UtcNow));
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

        file.Append(new PurchaseEntry(eventToken, revenue, currency, transactionId, DateTimeOffset.UtcNow));
        return true;
    }

    /// Waits until every line so far is on disk.
    public void Flush() => file.Flush();

    public void Dispose() => file.Dispose();

    private static string ToLine(object entry) => entry is PurchaseEntry purchase ? ToLine(purchase) : ToLine((AdEntry)entry);

    private static string ToLine(PurchaseEntry purchase)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", purchase.Time);
            json.WriteString("kind", "purchase");
            json.WriteString("event", purchase.EventToken);
            json.WriteNumber("revenue", purchase.Revenue);
            json.WriteString("currency", purchase.Currency);
            json.WriteString("transaction", purchase.TransactionId);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static string ToLine(AdEntry entry)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            var report = entry.Report;
            json.WriteString("time", entry.Time);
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

    // classes, not tuples, so the queue's code is shared with every other reference type
    private sealed record AdEntry(AdRevenue Report, DateTimeOffset Time);

    private sealed record PurchaseEntry(string EventToken, double Revenue, string Currency, string TransactionId, DateTimeOffset Time);
}
