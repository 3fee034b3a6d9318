/*
 * Checks the files that analytics and attribution write, one JSON object to a line, together with
 * the recent events kept in memory. Events are logged, flushed and then read back from disk; the
 * flush has to come before the read. Warnings are counted through the fixture's log, which is how
 * the tests see lines that were dropped or reports that were refused.
 */
using System.Text.Json;
using Purrnook.Platform.Analytics;
using Purrnook.Platform.Attribution;
using Purrnook.Testing;

namespace Purrnook.Platform.Tests.Analytics;

public sealed class EventFileTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void EachEventIsOneJsonLineWithItsParametersInOrderAndType()
    {
        // The limit of 1 << 20 is 1048576 bytes, far more than two lines need, so the file does
        // not move aside here.
        using var analytics = new AnalyticsService(engine.DataRoot, 1 << 20);

        analytics.LogEvent("PlayGame", AnalyticsParameter.Of("level", 7L), AnalyticsParameter.Of("status", "Win"), AnalyticsParameter.Of("value", 0.25));
        analytics.LogEvent("Next_Level_7");
        analytics.Flush();

        var lines = File.ReadAllLines(analytics.FilePath);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("PlayGame", first.RootElement.GetProperty("event").GetString());
        var parameters = first.RootElement.GetProperty("params").EnumerateObject().ToList();
        Assert.Equal(["level", "status", "value"], parameters.Select(p => p.Name));
        Assert.Equal(7, parameters[0].Value.GetInt64());
        Assert.Equal("Win", parameters[1].Value.GetString());
        Assert.Equal(0.25, parameters[2].Value.GetDouble());
        // An event without parameters still carries an empty object, so a reader finds "params" on
        // both lines.
        Assert.Contains("\"params\":{}", lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void TheFileMovesAsideAtItsSizeLimitAndNoLineIsSplit()
    {
        // From the event name to the closing brace a line takes 27 characters for Event_0 and 29
        // for Event_19, so 20 lines hold at least 560 and must pass the limit of 400.
        using var analytics = new AnalyticsService(engine.DataRoot, 400);
        for (var i = 0; i < 20; i++)
        {
            analytics.LogEvent("Event_" + i, AnalyticsParameter.Of("n", (long)i));
        }

        analytics.Flush();

        var current = File.ReadAllLines(analytics.FilePath);
        var rotated = File.ReadAllLines(analytics.FilePath + ".1");
        Assert.True(new FileInfo(analytics.FilePath).Length <= 400);
        // Parsing throws on half a line, so this fails if a move cut one in two.
        Assert.All(current.Concat(rotated), line => JsonDocument.Parse(line).Dispose());
        Assert.EndsWith("\"Event_19\",\"params\":{\"n\":19}}", current[^1], StringComparison.Ordinal);
        // Moving the file aside does not touch the events in memory, so all 20 are still there.
        Assert.Equal(20, analytics.Recent.Count);
    }

    [Fact]
    public void AFullDiskDropsLinesOnceWarnedAndTheFirstWriteAfterSaysHowMany()
    {
        var path = Path.Combine(engine.DataRoot, "events.jsonl");
        // The device /dev/full can be opened but answers each write with "no space left", so all
        // three flushes below fail while only one warning is allowed.
        File.CreateSymbolicLink(path, "/dev/full");
        using var file = new JsonLineFile<int>(path, 1 << 20, n => $"{{\"n\":{n}}}");
        for (var i = 0; i < 3; i++)
        {
            file.Append(i);
            file.Flush();
        }

        Assert.Single(engine.Log.Warnings);
        // This removes the link and not the device, so the next write creates a regular file at
        // the same path.
        File.Delete(path);
        file.Append(3);
        file.Flush();

        Assert.Equal(["{\"n\":3}"], File.ReadAllLines(path));
        Assert.Contains("3 line(s) were dropped", engine.Log.Warnings.Last());
    }

    [Fact]
    public void OnlyTheLastFewHundredEventsStayInMemory()
    {
        using var analytics = new AnalyticsService(engine.DataRoot, 1 << 20);
        // Five events more than the limit push out E0 to E4, which leaves E5 as the oldest.
        for (var i = 0; i < AnalyticsService.Kept + 5; i++)
        {
            analytics.LogEvent("E" + i);
        }

        Assert.Equal(AnalyticsService.Kept, analytics.Recent.Count);
        Assert.Equal("E5", analytics.Recent[0].Name);
    }

    [Theory]
    [InlineData(null, 0.01, "USD", false)]
    [InlineData("admob_sdk", null, "USD", false)]
    [InlineData("admob_sdk", double.NaN, "USD", false)]
    [InlineData("admob_sdk", 0.01, "", false)]
    [InlineData("admob_sdk", 0.0015, "USD", true)]
    public void RevenueReportsWithMissingFieldsAreLoggedNotSent(string? source, double? revenue, string currency, bool sent)
    {
        using var attribution = new AttributionService(engine.DataRoot, 1 << 20);

        var accepted = attribution.TrackAdRevenue(new AdRevenue(source, revenue, currency));
        attribution.Flush();

        Assert.Equal(sent, accepted);
        Assert.Equal(sent ? 1 : 0, attribution.Recent.Count);
        Assert.Equal(sent ? 0 : 1, engine.Log.Warnings.Count());
        // A refused report must not even create the file; an accepted one does so at the flush.
        Assert.Equal(sent, File.Exists(attribution.FilePath));
    }
}
