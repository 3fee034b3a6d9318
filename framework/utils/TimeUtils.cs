namespace Tarnvel.Utils;

/// Clock readings as ticks (100 ns) and seconds since 1970, and the short countdown texts. Out-of-range
/// arguments saturate at the ends of the calendar instead of throwing.
public static class TimeUtils
{
    public static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);
    public static readonly DateTime EpochUtc = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// A plain stored value for whoever eases the game's time scale; setting it changes nothing itself.
    public static float TargetTimeScale { get; set; } = 1f;

    public static DateTime Now => DateTime.Now;

    public static long CurrentTicks => DateTime.Now.Ticks - Epoch.Ticks;

    public static long CurrentTicksUtc => DateTime.UtcNow.Ticks - EpochUtc.Ticks;

    public static int CurrentDays => (int)(CurrentTicks / TickMath.TicksPerDay);

    public static double CurrentSeconds => CurrentTicks / (double)TickMath.TicksPerSecond;

    public static double CurrentSecondsUtc => CurrentTicksUtc / (double)TickMath.TicksPerSecond;

    /// The local time <see cref="CurrentTicks"/> counted: the ticks already are local clock readings, so
    /// no zone conversion is added on top.
    public static DateTime TicksToDateTime(long ticks) => DateTime.SpecifyKind(TickMath.AddTicks(Epoch, ticks), DateTimeKind.Local);

    public static DateTime SecondsToDateTime(double seconds) => TickMath.AddTicks(Epoch, seconds * TickMath.TicksPerSecond);

    public static double TimespanSeconds(long ticks, long lastTicks) => ((double)ticks - lastTicks) / TickMath.TicksPerSecond;

    public static double TimespanHours(long ticks, long lastTicks) => ((double)ticks - lastTicks) / TimeSpan.TicksPerHour;

    public static long SecondsToTicks(double s) => TickMath.ToLong(s * TickMath.TicksPerSecond);

    public static double TicksToSeconds(long t) => t / (double)TickMath.TicksPerSecond;

    public static int SecondsToDays(double s) => (int)(SecondsToTicks(s) / TickMath.TicksPerDay);

    public static double DaysToSeconds(int days) => days * 86400d;

    /// "00:59", "01:00:00", "1:01:00:00": minutes and seconds, hours when there are any, days likewise.
    public static string FormatTimeSpan(double seconds)
    {
        var span = TimeSpan.FromTicks(SecondsToTicks(seconds));
        if (span.Days != 0)
        {
            return string.Format("{0}:{1:00}:{2:00}:{3:00}", span.Days, span.Hours, span.Minutes, span.Seconds);
        }

        return span.Hours != 0
            ? string.Format("{0:00}:{1:00}:{2:00}", span.Hours, span.Minutes, span.Seconds)
            : string.Format("{0:00}:{1:00}", span.Minutes, span.Seconds);
    }

    /// "02h:05min" or "05min"; whole days are left out, as the daily panels only count within one day.
    public static string FormatTimeSpanExcludeSecond(double seconds)
    {
        var span = TimeSpan.FromTicks(SecondsToTicks(seconds));
        return span.Hours != 0
            ? string.Format("{0:00}h:{1:00}min", span.Hours, span.Minutes)
            : string.Format("{0:00}min", span.Minutes);
    }
}
