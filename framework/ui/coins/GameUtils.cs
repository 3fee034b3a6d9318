using System.Globalization;

namespace _Root.Scripts.Pattern;

/// Short coin texts for counters: thousands, millions and billions with a one-letter suffix.
public static class GameUtils
{
    public static string FormatMoneyK(double value, int dot) => Format(value, dot, 1e3);

    /// As <see cref="FormatMoneyK"/>, but amounts under ten thousand are written in full.
    public static string FormatMoneyK2(double value, int dot) => Format(value, dot, 1e4);

    private static string Format(double value, int dot, double thousands)
    {
        var (scaled, suffix) = value switch
        {
            >= 1e9 => (value / 1e9, "B"),
            >= 1e6 => (value / 1e6, "M"),
            _ when value >= thousands => (value / 1e3, "K"),
            _ => (value, ""),
        };
        var rounded = Math.Round(scaled, Math.Clamp(dot, 0, 15), MidpointRounding.ToEven);
        return rounded.ToString("0.###############", CultureInfo.InvariantCulture) + suffix;
    }
}
