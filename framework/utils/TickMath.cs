namespace Tarnvel.Utils;

/// Conversions the time helpers share. Every one saturates instead of wrapping or throwing, so a corrupt
/// saved timestamp gives a far-off date rather than an exception inside a frame.
internal static class TickMath
{
    public const long TicksPerSecond = 10_000_000;
    public const long TicksPerDay = 864_000_000_000;

    /// Truncates toward zero; NaN becomes 0, values beyond the range become its ends.
    public static long ToLong(double value)
    {
        if (double.IsNaN(value))
        {
            return 0;
        }

        if (value >= long.MaxValue)
        {
            return long.MaxValue;
        }

        return value <= long.MinValue ? long.MinValue : (long)value;
    }

    public static int ToInt(double value)
    {
        if (double.IsNaN(value))
        {
            return 0;
        }

        return (int)Math.Clamp(Math.Truncate(value), int.MinValue, int.MaxValue);
    }

    public static long Multiply(long value, long by)
    {
        var product = (Int128)value * by;
        return product > long.MaxValue ? long.MaxValue : product < long.MinValue ? long.MinValue : (long)product;
    }

    /// <paramref name="start"/> plus the ticks, held inside the calendar's range.
    public static DateTime AddTicks(DateTime start, double ticks)
    {
        var room = (double)(DateTime.MaxValue.Ticks - start.Ticks);
        var back = (double)(DateTime.MinValue.Ticks - start.Ticks);
        if (double.IsNaN(ticks))
        {
            return start;
        }

        if (ticks >= room)
        {
            return DateTime.SpecifyKind(DateTime.MaxValue, start.Kind);
        }

        return ticks <= back ? DateTime.SpecifyKind(DateTime.MinValue, start.Kind) : start.AddTicks((long)ticks);
    }
}
