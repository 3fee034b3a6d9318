using System.Globalization;

namespace Tarnvel.RemoteConfig;

/// One configuration value held in every form a reader may want; text that does not parse gives 0,
/// and only the exact text "true" is true.
public class ConfigValue
{
    public ConfigValue(string defaultValue)
    {
        DefaultValue = defaultValue;
        ResetString();
        ResetDouble();
        ResetLong();
        ResetBoolean();
    }

    public string DefaultValue { get; set; }

    public double DoubleValue { get; set; }

    public long LongValue { get; set; }

    public string StringValue { get; set; } = "";

    public bool BooleanValue { get; set; }

    public void ResetString() => StringValue = DefaultValue;

    public void ResetDouble() =>
        DoubleValue = double.TryParse(DefaultValue, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public void ResetLong() =>
        LongValue = long.TryParse(DefaultValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public void ResetBoolean() => BooleanValue = DefaultValue == "true";
}
