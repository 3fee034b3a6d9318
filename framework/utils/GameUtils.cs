using System.Globalization;
using Tarnvel.Utils;

namespace _Root.Scripts.Pattern;

/// Day arithmetic on Unix seconds and the short money text of the coin counters. <see cref="TimeNow"/> is
/// set by whoever uses the weekday; nothing here reads the clock itself.
public static class GameUtils
{
    public static bool IsPlaying = false;
    public static double TimePerDay = 86400;
    public static double TimeNow = 0;

    private static readonly DateTime EpochUtc = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static int DayOfTime(double time) => TickMath.ToInt(time / TimePerDay);

    public static int DayUtc(double time) => TickMath.ToInt(time / TimePerDay);

    public static long SecondToTick(double s) => TickMath.Multiply(TickMath.ToLong(s), TickMath.TicksPerSecond);

    /// Monday = 1 … Saturday = 6, Sunday = 7, for <see cref="TimeNow"/> read as UTC.
    public static int CurrentDayOfWeek
    {
        get
        {
            var day = ConvertUnixTimeToDateTimeUtc(TimeNow).DayOfWeek;
            return day == DayOfWeek.Sunday ? 7 : (int)day;
        }
    }

    public static DateTime ConvertUnixTimeToDateTimeUtc(double unixTime) =>
        TickMath.AddTicks(EpochUtc, unixTime * TickMath.TicksPerSecond);

    public static double ConvertDateTimeToSeconds(DateTime d) => (d.Ticks - EpochUtc.Ticks) / (double)TickMath.TicksPerSecond;

    public static double StartTimeOfDayUtc(DateTime d) => ConvertDateTimeToSeconds(d.Date);

    public static double StartTimeOfDayUtc(double time) =>
        StartTimeOfDayUtc(TickMath.AddTicks(ConvertUnixTimeToDateTimeUtc(time), 1));

    /// 1500 with one decimal is "1.5K"; below 1000 the number stands alone; negatives never get a suffix.
    public static string FormatMoneyK(double value, int dot) => ShortMoney(value, dot, 1e3);

    /// As <see cref="FormatMoneyK"/>, but amounts under ten thousand are written in full.
    public static string FormatMoneyK2(double value, int dot) => ShortMoney(value, dot, 1e4);

    private static string ShortMoney(double value, int dot, double thousands)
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
