using System.Text.Json;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;

namespace Purrnook.Platform.Notifications;

/// Local notifications for a desktop session: the schedule lives in "notifications.json" in the data
/// folder, and a notification that falls due while the game runs is shown through the presenter.
/// Nothing fires while the game is closed (there is no background service on the desktop).
public sealed class DesktopNotificationCenter : INotificationCenter
{
    public const string FileName = "notifications.json";

    /// The game keeps one reminder, one channel and a few ids: a few kilobytes at most.
    public const long MaxFileBytes = 256 * 1024;

    private readonly string stateFile;
    private readonly INotificationPresenter presenter;
    private readonly Func<DateTime> now;
    private readonly NotificationState state;
    private double lastPoll = double.NegativeInfinity;
    private bool saveFailing;

    // The file's bytes as last read or written: a start asks again for what it asked last time (the
    // channel, the same reminder), and an unchanged schedule is not written to the disk again.
    private byte[]? stored;

    public DesktopNotificationCenter(string stateFile, INotificationPresenter presenter, Func<DateTime> now)
    {
        this.stateFile = stateFile;
        this.presenter = presenter;
        this.now = now;
        (state, stored) = Read(stateFile);
    }

    public IReadOnlyList<LocalNotification> Scheduled => state.Scheduled;

    public IReadOnlyList<NotificationChannel> Channels => state.Channels;

    public bool HasPermission(string permission) => state.Granted.Contains(permission);

    // A desktop session has no permission prompt for notifications: asking is answered yes, and kept.
    public void RequestPermission(string permission)
    {
        if (!HasPermission(permission))
        {
            state.Granted.Add(permission);
            Save();
        }
    }

    public void CancelAllDisplayed()
    {
        if (state.Displayed.Count > 0)
        {
            presenter.CloseAll([.. state.Displayed]);
        }

        state.Displayed.Clear();
        Save();
    }

    public void RegisterChannel(NotificationChannel channel)
    {
        state.Channels.RemoveAll(c => c.Id == channel.Id);
        state.Channels.Add(channel);
        Save();
    }

    // A start schedules its reminder again; the earlier one of the same channel and title is replaced,
    // so the player gets one reminder a day however often the game starts.
    public void Schedule(LocalNotification notification)
    {
        state.Scheduled.RemoveAll(n => n.ChannelId == notification.ChannelId && n.Title == notification.Title);
        state.Scheduled.Add(notification);
        Save();
    }

    /// Shows what is due and moves repeating notifications to their next firing.
    public void Poll()
    {
        var at = now();
        var changed = false;
        for (var i = 0; i < state.Scheduled.Count; i++)
        {
            var due = state.Scheduled[i];
            if (due.FireTime > at)
            {
                continue;
            }

            Present(due);
            changed = true;
            if (due.RepeatInterval is { } every && every > TimeSpan.Zero && due.NextAfter(at) is { } next)
            {
                state.Scheduled[i] = next;
            }
            else
            {
                state.Scheduled.RemoveAt(i--);
            }
        }

        if (changed)
        {
            Save();
        }
    }

    /// Checks the schedule about once a second of real time, from the runtime's frame.
    public void Attach(Runtime runtime) => runtime.Hooks.Input += () =>
    {
        var t = Time.UnscaledSinceStart;
        if (t - lastPoll >= 1.0)
        {
            lastPoll = t;
            Poll();
        }
    };

    private void Present(LocalNotification notification)
    {
        var granted = state.Granted.Count > 0;
        if (!granted || !state.Channels.Exists(c => c.Id == notification.ChannelId))
        {
            EngineLog.Warning($"Notification '{notification.Title}' not shown: no permission or no channel '{notification.ChannelId}'.");
            return;
        }

        if (presenter.Show(notification.Title, notification.Text) is { } id)
        {
            state.Remember(id);
        }
    }

    // A schedule that cannot be used is set aside and the game starts with none: the reminder is
    // scheduled again at every start anyway, so nothing the player cares about is lost.
    private static (NotificationState State, byte[]? Bytes) Read(string file)
    {
        var read = BoundedFile.Read(file, MaxFileBytes);
        if (read.Outcome == FileReadOutcome.Missing)
        {
            return (new(), null);
        }

        if (read.IsRead)
        {
            try
            {
                return ((JsonSerializer.Deserialize(read.Bytes, NotificationStateJson.Default.NotificationState) ?? new()).Repaired(), read.Bytes);
            }
            catch (JsonException e)
            {
                read = FileRead.Refused(e.Message);
            }
        }

        if (read.Outcome == FileReadOutcome.Failed)
        {
            EngineLog.Warning($"Notification schedule {file} could not be read ({read.Problem}); starting with none.");
            return (new(), null);
        }

        var aside = FileAside.Keep(file, out var problem);
        EngineLog.Warning(FileAside.Say("Notification schedule", file, read.Problem!, aside, problem, "started with none"));
        return (new(), null);
    }

    // A full disk fails every save alike: said once, until a save gets through again.
    private void Save()
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(state, NotificationStateJson.Default.NotificationState);
        if (stored != null && bytes.AsSpan().SequenceEqual(stored))
        {
            return;
        }

        if (AtomicFile.TryWrite(stateFile, bytes, out var problem, stateFile + "-tmp"))
        {
            stored = bytes;
            saveFailing = false;
        }
        else if (!saveFailing)
        {
            saveFailing = true;
            EngineLog.Warning($"Notification schedule '{stateFile}' could not be saved: {problem}");
        }
    }
}
