namespace Purrnook.Platform.Clock;

/// The device's local time, read by everything that counts calendar days or schedules by the clock.
/// Tests and the developer switch move it; nothing else should read DateTime.Now for game rules.
public static class DeviceClock
{
    private static Func<DateTime>? source;
    private static TimeSpan offset;

    public static DateTime Now => (source?.Invoke() ?? DateTime.Now) + offset;

    public static DateTime Today => Now.Date;

    /// Replaces the clock (a test's fixed time); null goes back to the system clock.
    public static void Use(Func<DateTime>? clock) => source = clock;

    /// Shifts the clock, e.g. two days ahead to try "the day after tomorrow".
    public static void Shift(TimeSpan by) => offset = by;

    public static void Reset()
    {
        source = null;
        offset = TimeSpan.Zero;
    }
}
