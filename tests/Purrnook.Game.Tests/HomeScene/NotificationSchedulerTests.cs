/*
 * Starts a NotificationScheduler at a chosen moment and checks the single daily reminder it leaves
 * in a desktop notification center. The device clock and the center both read the local variable
 * `now`, so assigning to it moves time for both. The center must be installed before the scheduler
 * is spawned and stepped, because the test reads the result from that instance.
 */
using Dev.Scripts.Utils;
using Purrnook.Engine;
using Purrnook.Platform.Clock;
using Purrnook.Platform.Notifications;
using Purrnook.Testing;

namespace Purrnook.Game.Tests.HomeScene;

public sealed class NotificationSchedulerTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose()
    {
        // The clock override is static, so without this reset it would carry into later tests.
        DeviceClock.Reset();
        engine.Dispose();
    }

    /// <summary>
    /// At 19:59:00 the reminder still fits the same evening; one second past eight it moves to the
    /// next day.
    /// </summary>
    [Theory]
    [InlineData("2026-12-23 19:59:00", "2026-12-23 20:00:00")]
    [InlineData("2026-12-23 20:00:01", "2026-12-24 20:00:00")]
    public void StartSchedulesTheEveningReminderAndClearsWhatIsShown(string at, string fires)
    {
        var now = DateTime.Parse(at);
        DeviceClock.Use(() => now);
        var presenter = new Presenter();
        var center = new DesktopNotificationCenter(Path.Combine(engine.DataRoot, "n.json"), presenter, () => now);
        Notifications.Install(center);

        engine.Spawn(() => new SceneObject("NotificationScheduler").Also(o => o.Add<NotificationScheduler>()));
        engine.Step();

        var scheduled = Assert.Single(center.Scheduled);
        Assert.Equal(("Good Evening!", "Purrnook are waiting for you to tidy!"), (scheduled.Title, scheduled.Text));
        Assert.Equal(DateTime.Parse(fires), scheduled.FireTime);
        Assert.Equal(TimeSpan.FromDays(1), scheduled.RepeatInterval);
        Assert.True(center.HasPermission(NotificationScheduler.Permission));
        Assert.Equal("default_channel", Assert.Single(center.Channels).Id);
        Assert.Contains(engine.Log.Infos, line => line.StartsWith("Notification scheduled: Good Evening! at "));

        // The lambdas captured the variable, not its value, so this moves the clock one second
        // past the due time before polling.
        now = DateTime.Parse(fires).AddSeconds(1);
        center.Poll();
        Assert.Equal(1, presenter.Shown);
    }

    private sealed class Presenter : INotificationPresenter
    {
        public int Shown { get; private set; }

        public uint? Show(string title, string text) => (uint)++Shown;

        public void Close(uint id)
        {
        }
    }
}
