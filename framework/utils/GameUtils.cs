using Tarnvel.Utils;

namespace _Root.Scripts.Pattern;

/// Day arithmetic on Unix seconds (the short money text sits with the coin counters). <see cref="TimeNow"/>
/// is set by whoever uses the weekday; nothing here reads the clock itself.
public static partial class GameUtils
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
}
