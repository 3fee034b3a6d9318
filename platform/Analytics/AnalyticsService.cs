using System.Text;
using System.Text.Json;

namespace Purrnook.Platform.Analytics;

/// The analytics stand-in: every event becomes one JSON line in "analytics.jsonl" of the data folder
/// ({"time":..., "event":..., "params":{...}} with the parameters in the order given) and stays in
/// memory among the recent ones. Collection is on unless switched off.
public sealed class AnalyticsService(string dataFolder, long rotateBytes, DependencyStatus status = DependencyStatus.Available) : IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const int Kept = 300;

    private readonly JsonLineFile<AnalyticsEvent> file = new(Path.Combine(dataFolder, FileName), rotateBytes, ToLine);
    private readonly RecentLines<AnalyticsEvent> recent = new(Kept);
    private readonly Dictionary<string, string> userProperties = [];

    public bool CollectionEnabled { get; private set; } = true;

    public string FilePath => file.Path;

    public IReadOnlyList<AnalyticsEvent> Recent => recent.ToList();

    public IReadOnlyDictionary<string, string> UserProperties => userProperties;

    /// The stand-in has nothing to fix; callers still bring the result to the main thread.
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(status);

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void SetUserProperty(string name, string value) => userProperties[name] = value;

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (!CollectionEnabled)
        {
            return;
        }

        var logged = new AnalyticsEvent(name, parameters, DateTimeOffset.UtcNow);
        recent.Add(logged);
        file.Append(logged);
    }

    public void ClearRecent() => recent.Clear();

    /// Waits until every line so far is on disk.
    public void Flush() => file.Flush();

    public void Dispose() => file.Dispose();

    private static string ToLine(AnalyticsEvent logged)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", logged.Time);
            json.WriteString("event", logged.Name);
            json.WriteStartObject("params");
            foreach (var parameter in logged.Parameters)
            {
                switch (parameter.Value)
                {
                    case long number:
                        json.WriteNumber(parameter.Name, number);
                        break;
                    case double number when double.IsFinite(number):
                        json.WriteNumber(parameter.Name, number);
                        break;
                    default:
                        json.WriteString(parameter.Name, Convert.ToString(parameter.Value, System.Globalization.CultureInfo.InvariantCulture));
                        break;
                }
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
