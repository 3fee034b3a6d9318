/*
 * Tests the time helpers of TimeUtils and GameUtils: formatting of durations, conversion between
 * seconds, ticks and dates, and calendar days. Input such as NaN or 1e300 has to saturate rather
 * than throw. Two pieces of process-wide state are touched: GameUtils.TimeNow, reset in Dispose,
 * and the local time zone, restored inside the one test that changes it.
 */
using _Root.Scripts.Pattern;
using Tarnvel.Utils;

namespace Tarnvel.Framework.Tests.Utils;

public sealed class TimeHelperTests : IDisposable
{
    private const double Day = 86400;

    public void Dispose() => GameUtils.TimeNow = 0;

    /// <summary>
    /// Minutes and seconds appear even when zero, hours and days only once reached: 90000 is one
    /// day and one hour, so 1:01:00:00 keeps its zero minutes.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(59.99, "00:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(90000, "1:01:00:00")]
    [InlineData(0, "00:00")]
    [InlineData(double.NaN, "00:00")]
    public void FormatTimeSpanShowsOnlyThePartsThatAreThere(double seconds, string expected) =>
        Assert.Equal(expected, TimeUtils.FormatTimeSpan(seconds));

    /// <summary>
    /// 7500 s is 2 h 5 min. A day and 300 s has an hours part of zero, so neither the day nor the
    /// hours appear.
    /// </summary>
    [Theory]
    [InlineData(59, "00min")]
    [InlineData(7500, "02h:05min")]
    [InlineData(Day + 300, "05min")]
    public void FormatTimeSpanExcludeSecondDropsSecondsAndDays(double seconds, string expected) =>
        Assert.Equal(expected, TimeUtils.FormatTimeSpanExcludeSecond(seconds));

    [Theory]
    [InlineData(1e300)]
    [InlineData(-1e300)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    [InlineData(double.NaN)]
    public void OutOfRangeSecondsSaturateInsteadOfThrowing(double seconds)
    {
        var text = TimeUtils.FormatTimeSpan(seconds);
        var date = TimeUtils.SecondsToDateTime(seconds);
        var utc = GameUtils.ConvertUnixTimeToDateTimeUtc(seconds);
        var start = GameUtils.StartTimeOfDayUtc(seconds);

        Assert.NotEmpty(text);
        Assert.InRange(date, DateTime.MinValue, DateTime.MaxValue);
        Assert.Equal(DateTimeKind.Utc, utc.Kind);
        Assert.False(double.IsNaN(start));
        // NaN fails this comparison as well, so exact limits are demanded only of the two large
        // positive values.
        if (seconds > 0)
        {
            Assert.Equal(long.MaxValue, TimeUtils.SecondsToTicks(seconds));
            Assert.Equal(long.MaxValue, GameUtils.SecondToTick(seconds));
            Assert.Equal(int.MaxValue, GameUtils.DayOfTime(seconds));
        }
    }

    [Theory]
    [InlineData(0, 4)] // 1970-01-01 was a Thursday
    [InlineData(3 * Day, 7)] // Sunday is 7, not 0
    [InlineData(4 * Day, 1)] // Monday
    [InlineData(4 * Day - 1, 7)] // the last second of that Sunday
    [InlineData(-1, 3)] // before the epoch: Wednesday
    [InlineData(1e300, 5)] // saturates at 9999-12-31, a Friday
    public void CurrentDayOfWeekCountsMondayAsOne(double now, int expected)
    {
        // CurrentDayOfWeek reads this static clock, so it has to be set first. Three days after
        // the Thursday epoch is a Sunday, which DayOfWeek numbers 0 and this property 7.
        GameUtils.TimeNow = now;
        Assert.Equal(expected, GameUtils.CurrentDayOfWeek);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(Day - 0.5, 0)]
    [InlineData(Day, 1)]
    [InlineData(-1, 0)] // truncated toward zero, not floored
    [InlineData(-Day - 1, -1)]
    public void DayOfTimeTruncatesTowardZero(double time, int day)
    {
        Assert.Equal(day, GameUtils.DayOfTime(time));
        Assert.Equal(day, GameUtils.DayUtc(time));
    }

    /// <summary>
    /// 0.00000001 s is a tenth of a tick, too fine for a DateTime, so the last time rounds up to
    /// midnight of day 3 instead of falling back to day 2.
    /// </summary>
    [Theory]
    [InlineData(Day * 2 + 3600, Day * 2)]
    [InlineData(Day * 2, Day * 2)]
    [InlineData(Day * 3 - 0.00000001, Day * 3)] // one tick later is already the next day
    public void StartTimeOfDayUtcIsMidnightOfTheDate(double time, double midnight) =>
        Assert.Equal(midnight, GameUtils.StartTimeOfDayUtc(time), 6);

    [Fact]
    public void SecondsAndTicksConvertBothWays()
    {
        Assert.Equal(15_000_000, TimeUtils.SecondsToTicks(1.5));
        Assert.Equal(1.5, TimeUtils.TicksToSeconds(15_000_000));
        Assert.Equal(10_000_000, GameUtils.SecondToTick(1.9)); // the seconds are truncated first
        Assert.Equal(2, TimeUtils.SecondsToDays(2 * Day + 5));
        Assert.Equal(2 * Day, TimeUtils.DaysToSeconds(2));
        // The second argument is subtracted from the first: 100 s minus 10 s, at 10,000,000 ticks
        // a second.
        Assert.Equal(90, TimeUtils.TimespanSeconds(100 * 10_000_000L, 10 * 10_000_000L));
        Assert.Equal(0.5, TimeUtils.TimespanHours(1800 * 10_000_000L, 0));
        Assert.Equal(86400, GameUtils.ConvertDateTimeToSeconds(new DateTime(1970, 1, 2)));
        Assert.Equal(new DateTime(1970, 1, 1, 0, 1, 0), TimeUtils.SecondsToDateTime(60));
    }

    [Fact]
    public void ClockReadingsAgree()
    {
        var before = (DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        var reading = TimeUtils.CurrentSecondsUtc;
        // The second below allows for a reading cut to whole seconds, the five above for a slow
        // run.
        Assert.InRange(reading, before - 1, before + 5);
        Assert.Equal(TimeUtils.CurrentTicks / 864_000_000_000, TimeUtils.CurrentDays);
        Assert.Equal(1f, TimeUtils.TargetTimeScale);
    }

    [Theory]
    [InlineData("Asia/Tokyo")]
    [InlineData("America/Los_Angeles")]
    public void TicksOfTheLocalClockTurnBackIntoThatLocalTimeInAnyZone(string zone)
    {
        var before = Environment.GetEnvironmentVariable("TZ");
        Environment.SetEnvironmentVariable("TZ", zone);
        // The local zone is cached, so without this the new TZ value would not be seen.
        TimeZoneInfo.ClearCachedData();
        try
        {
            // Proves that the switch took hold; otherwise the check below would run in the
            // machine's own zone.
            Assert.Equal(zone, TimeZoneInfo.Local.Id);
            var local = new DateTime(2026, 7, 1, 10, 30, 0);
            // These ticks already follow the local clock, so no offset may be added: in Tokyo that
            // would turn 10:30 into 19:30.
            Assert.Equal(local, TimeUtils.TicksToDateTime(local.Ticks - TimeUtils.Epoch.Ticks));
        }
        finally
        {
            Environment.SetEnvironmentVariable("TZ", before);
            TimeZoneInfo.ClearCachedData();
        }
    }
}
