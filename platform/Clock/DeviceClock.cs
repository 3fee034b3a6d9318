namespace Purrnook.Platform.Clock;

/// The device's local time and time zone, read by everything that counts calendar days or schedules by
/// the clock. Tests and the developer switch move them; nothing else should read DateTime.Now for game rules.
public static class DeviceClock
{
    private static Func<DateTime>? source;
    private static TimeSpan offset;
    private static TimeZoneInfo? zone;

    public static DateTime Now => (source?.Invoke() ?? DateTime.Now) + offset;

    public static DateTime Today => Now.Date;

    /// The zone the local time is kept in; the system's unless a test chose one.
    public static TimeZoneInfo Zone => zone ?? TimeZoneInfo.Local;

    /// The same moment as <see cref="Now"/>, in universal time: it does not move when the zone does.
    public static DateTime UtcNow => ToUtc(Now);

    /// A local time of <see cref="Zone"/> as universal time.
    public static DateTime ToUtc(DateTime local)
    {
        var plain = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        var ticks = Math.Clamp(plain.Ticks - Zone.GetUtcOffset(plain).Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
        return new DateTime(ticks, DateTimeKind.Utc);
    }

    /// A universal time as the local time of <see cref="Zone"/>.
    public static DateTime ToLocal(DateTime utc)
    {
        var plain = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        var ticks = Math.Clamp(plain.Ticks + Zone.GetUtcOffset(plain).Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
        return new DateTime(ticks, DateTimeKind.Local);
    }

    /// Replaces the clock (a test's fixed time); null goes back to the system clock.
    public static void Use(Func<DateTime>? clock) => source = clock;

    /// Replaces the time zone (a test's travel); null goes back to the system's.
    public static void UseZone(TimeZoneInfo? timeZone) => zone = timeZone;

    /// Shifts the clock, e.g. two days ahead to try "the day after tomorrow".
    public static void Shift(TimeSpan by) => offset = by;

    public static void Reset()
    {
        source = null;
        offset = TimeSpan.Zero;
        zone = null;
    }
}
