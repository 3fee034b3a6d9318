/*
 * Drives DesktopNotificationCenter through scheduling, polling, cancelling and restarting, with a
 * recording presenter for the desktop and a settable clock. A restart is played by building a
 * second center on the same state file, so whatever it knows must have come from disk. Other tests
 * put broken, oversized, null-filled or unwritable files in its way and count the warnings logged.
 */
using Purrnook.Platform.Notifications;
using Purrnook.Testing;

namespace Purrnook.Platform.Tests.Notifications;

public sealed class NotificationCenterTests : IDisposable
{
    private static readonly NotificationChannel Channel = new("default_channel", "Default Channel", 3, "Generic notifications");
    private readonly EngineFixture engine = new();
    private readonly RecordingPresenter presenter = new();
    /// <summary>
    /// The centers get a lambda that reads this field at each call, so assigning it moves time for
    /// a center already built.
    /// </summary>
    private DateTime now = new(2026, 12, 23, 19, 0, 0);

    private string StateFile => Path.Combine(engine.DataRoot, DesktopNotificationCenter.FileName);

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The series starts on 20 December at 20:00 and repeats daily. The next firing is strictly
    /// later than the given time: at exactly 20:00:00 on the 23rd it is the 24th, and at 09:30 on
    /// the 27th it is that evening, with the missed days skipped.
    /// </summary>
    [Theory]
    [InlineData("2026-12-23 19:59:59", "2026-12-23 20:00:00")]
    [InlineData("2026-12-23 20:00:00", "2026-12-24 20:00:00")]
    [InlineData("2026-12-23 20:00:01", "2026-12-24 20:00:00")]
    [InlineData("2026-12-27 09:30:00", "2026-12-27 20:00:00")]
    public void ARepeatingNotificationSkipsTheFiringsItMissed(string at, string next)
    {
        var daily = new LocalNotification("c", "t", "x", new DateTime(2026, 12, 20, 20, 0, 0), TimeSpan.FromDays(1));
        Assert.Equal(DateTime.Parse(next), daily.NextAfter(DateTime.Parse(at))!.FireTime);
    }

    [Fact]
    public void DueNotificationShowsOnceAndMovesToTheNextDay()
    {
        var center = Ready();
        center.Schedule(new LocalNotification(Channel.Id, "Good Evening!", "Come back", now.AddHours(1), TimeSpan.FromDays(1)));
        center.Poll();
        Assert.Empty(presenter.Shown);

        // The clock is now five seconds past the 20:00 firing. The second poll must add nothing,
        // and the next firing stays at 20:00:00 sharp because it follows the schedule and not the
        // moment of the poll.
        now = now.AddHours(1).AddSeconds(5);
        center.Poll();
        center.Poll();
        Assert.Equal(["Good Evening!"], presenter.Shown);
        Assert.Equal(new DateTime(2026, 12, 24, 20, 0, 0), center.Scheduled.Single().FireTime);
    }

    [Fact]
    public void ScheduleSurvivesARestartAndANewStartReplacesTheSameReminder()
    {
        var center = Ready();
        center.Schedule(new LocalNotification(Channel.Id, "Good Evening!", "a", now.AddHours(1), TimeSpan.FromDays(1)));

        var restarted = new DesktopNotificationCenter(StateFile, presenter, () => now);
        // The restarted center was never asked for this permission, so the grant can only come
        // from the file.
        Assert.True(restarted.HasPermission("p"));
        // Only the text differs from the stored reminder, and that must replace the entry instead
        // of adding a second.
        restarted.Schedule(new LocalNotification(Channel.Id, "Good Evening!", "b", now.AddHours(1), TimeSpan.FromDays(1)));
        Assert.Equal("b", Assert.Single(restarted.Scheduled).Text);
    }

    [Fact]
    public void AStartThatAsksForWhatTheLastOneDidLeavesTheFileAloneAndAChangeIsWritten()
    {
        var reminder = new LocalNotification(Channel.Id, "Good Evening!", "a", now.AddHours(1), TimeSpan.FromDays(1));
        Ready().Schedule(reminder);
        // An old write time serves as a marker: a save would move it to the present, even one that
        // wrote identical bytes.
        var untouched = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(StateFile, untouched);

        // Ready asks for the permission and registers the channel again, so those repeated calls
        // must not cause a write either.
        var restarted = Ready();
        restarted.CancelAllDisplayed();
        restarted.Schedule(reminder);
        Assert.Equal(untouched, File.GetLastWriteTimeUtc(StateFile));

        restarted.Schedule(reminder with { FireTime = reminder.FireTime.AddDays(1) });
        Assert.NotEqual(untouched, File.GetLastWriteTimeUtc(StateFile));
        Assert.Equal(reminder.FireTime.AddDays(1), Assert.Single(new DesktopNotificationCenter(StateFile, presenter, () => now).Scheduled).FireTime);
    }

    [Fact]
    public void CancellingTakesDownWhatIsOnDisplay()
    {
        var center = Ready();
        // A fire time equal to the current time already counts as due, and without a repeat the
        // entry leaves the schedule once shown.
        center.Schedule(new LocalNotification(Channel.Id, "t", "x", now, null));
        center.Poll();
        center.CancelAllDisplayed();
        // 7 is the id the presenter hands out for whatever it shows.
        Assert.Equal([7u], presenter.Closed);
        Assert.Empty(center.Scheduled);
    }

    [Fact]
    public void WithoutAChannelNothingShowsAndAnUnreadableScheduleStartsEmpty()
    {
        File.WriteAllText(StateFile, "{ broken");
        var center = new DesktopNotificationCenter(StateFile, presenter, () => now);
        Assert.Empty(center.Scheduled);
        center.RequestPermission("p");
        // The permission is granted and the entry is due, so the unregistered channel is what
        // keeps it from showing.
        center.Schedule(new LocalNotification("missing", "t", "x", now, null));
        center.Poll();
        Assert.Empty(presenter.Shown);
        Assert.Equal(2, engine.Log.Warnings.Count());
    }

    [Theory]
    [InlineData(HostileKind.Pipe)]
    [InlineData(HostileKind.EndlessDevice)]
    [InlineData(HostileKind.Oversized)]
    public void AScheduleThatIsNoFileOrTooLargeIsSetAsideWithOneLine(HostileKind kind)
    {
        HostileFiles.Make(StateFile, kind);
        var center = Ready();
        center.Schedule(new LocalNotification(Channel.Id, "t", "x", now.AddHours(1), TimeSpan.FromDays(1)));

        Assert.Single(engine.Log.Warnings);
        Assert.Contains("unusable", engine.Log.Warnings.Single());
        // Two entries share the name's start: the bad one, set aside under a longer name, and the
        // new state file.
        Assert.Equal(2, HostileFiles.Beside(StateFile).Length);
        Assert.Single(new DesktopNotificationCenter(StateFile, presenter, () => now).Scheduled);
    }

    /// <summary>
    /// Covers null lists, lists holding null, and an entry whose fields are null; all must be
    /// dropped without a warning.
    /// </summary>
    [Theory]
    [InlineData("""{ "Granted": null, "Channels": null, "Scheduled": null, "Displayed": null }""")]
    [InlineData("""{ "Granted": [null], "Channels": [null], "Scheduled": [null], "Displayed": [] }""")]
    [InlineData("""{ "Scheduled": [{ "ChannelId": null, "Title": null, "Text": null, "FireTime": "2026-12-23T20:00:00" }] }""")]
    public void NullsInTheScheduleReadAsNothing(string json)
    {
        File.WriteAllText(StateFile, json);
        var center = new DesktopNotificationCenter(StateFile, presenter, () => now);
        Assert.False(center.HasPermission("p"));
        Assert.Empty(center.Scheduled);
        center.CancelAllDisplayed();
        center.Poll();
        Assert.Empty(engine.Log.Warnings);
    }

    [Fact]
    public void ARepeatPastTheCalendarsEndFiresOnceAndIsDropped()
    {
        var center = Ready();
        // Adding the largest TimeSpan to a date overflows DateTime, so there is no next firing to
        // compute. The entry is a day overdue, so the first poll shows it.
        center.Schedule(new LocalNotification(Channel.Id, "t", "x", now.AddDays(-1), TimeSpan.MaxValue));
        center.Poll();
        Assert.Equal(["t"], presenter.Shown);
        Assert.Empty(center.Scheduled);
    }

    [Fact]
    public void ASaveOnAFullDiskWarnsAndLeavesNoTemporaryFileBehind()
    {
        // The temporary file's name points at a device: the write is refused, as a full disk fails it.
        File.CreateSymbolicLink(StateFile + "-tmp", "/dev/full");
        var center = new DesktopNotificationCenter(StateFile, presenter, () => now);
        center.RequestPermission("p");

        Assert.Single(engine.Log.Warnings);
        // The pattern also matches the -tmp link, so an empty result means the link is gone. That
        // is why the saves below can succeed.
        Assert.Empty(HostileFiles.Beside(StateFile));
        center.RegisterChannel(Channel);
        center.Schedule(new LocalNotification(Channel.Id, "t", "x", now.AddHours(1), TimeSpan.FromDays(1)));
        Assert.Single(new DesktopNotificationCenter(StateFile, presenter, () => now).Scheduled);
    }

    [Fact]
    public void ALongListOfDisplayedIdsIsClosedInOneCallAndOnlyItsNewestFew()
    {
        var ids = string.Join(",", Enumerable.Range(1, 2000));
        File.WriteAllText(StateFile, $$"""{ "Displayed": [{{ids}}] }""");
        var center = new DesktopNotificationCenter(StateFile, presenter, () => now);
        center.CancelAllDisplayed();

        var call = Assert.Single(presenter.CloseCalls);
        // The expected range ends at 2000 whatever the limit: a limit of 10 would give 1991 to
        // 2000, in ascending order.
        Assert.Equal(Enumerable.Range(2001 - NotificationState.MaxDisplayed, NotificationState.MaxDisplayed).Select(i => (uint)i), call);
    }

    /// <summary>
    /// Builds a center on whatever the state file holds at that moment, then grants the permission
    /// and registers the channel that showing needs.
    /// </summary>
    private DesktopNotificationCenter Ready()
    {
        var center = new DesktopNotificationCenter(StateFile, presenter, () => now);
        center.RequestPermission("p");
        center.RegisterChannel(Channel);
        return center;
    }

    /// <summary>
    /// Both ways of closing add to Closed, but only CloseAll adds to CloseCalls, which lets a test
    /// tell one batch from many single calls.
    /// </summary>
    private sealed class RecordingPresenter : INotificationPresenter
    {
        public List<string> Shown { get; } = [];

        public List<uint> Closed { get; } = [];

        public uint? Show(string title, string text)
        {
            Shown.Add(title);
            return 7;
        }

        public List<IReadOnlyList<uint>> CloseCalls { get; } = [];

        public void Close(uint id) => Closed.Add(id);

        public void CloseAll(IReadOnlyList<uint> ids)
        {
            CloseCalls.Add(ids);
            Closed.AddRange(ids);
        }
    }
}
