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

    private readonly JsonLineFile<Entry> file = new(Path.Combine(dataFolder, FileName), rotateBytes, ToLine);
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
        file.Append(new Entry(report, DateTimeOffset.UtcNow));
        return true;
    }

    /// Waits until every line so far is on disk.
    public void Flush() => file.Flush();

    public void Dispose() => file.Dispose();

    private static string ToLine(Entry entry)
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

    // a class, not a tuple, so the queue's code is shared with every other reference type
    private sealed record Entry(AdRevenue Report, DateTimeOffset Time);
}
