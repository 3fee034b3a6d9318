namespace Purrnook.Platform.Analytics;

/// An event as it was logged: name, parameters in order, and the wall-clock time.
public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters, DateTimeOffset Time)
{
    public object? this[string parameter] => Parameters.FirstOrDefault(p => p.Name == parameter).Value;
}
