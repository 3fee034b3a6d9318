using System.Globalization;

namespace Purrnook.Platform.RemoteConfig;

/// A value as the service hands it out, converted to the form the reader asks for. Text that does not
/// convert gives 0 or false, never an error.
public readonly record struct RemoteValue(string StringValue, ValueSource Source)
{
    private static readonly string[] TrueWords = ["1", "true", "t", "yes", "y", "on"];

    public double DoubleValue =>
        double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0;

    public long LongValue =>
        long.TryParse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number
        : double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) && double.IsFinite(real) ? (long)real
        : 0;

    public bool BooleanValue => TrueWords.Contains(StringValue.Trim().ToLowerInvariant());
}
