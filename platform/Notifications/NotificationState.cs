namespace Purrnook.Platform.Notifications;

/// What the notification center keeps in the data folder between runs.
public sealed class NotificationState
{
    /// Ids older than the last few belong to notifications the desktop has long dropped.
    public const int MaxDisplayed = 32;

    public List<string> Granted { get; set; } = [];

    public List<NotificationChannel> Channels { get; set; } = [];

    public List<LocalNotification> Scheduled { get; set; } = [];

    /// Desktop ids of the notifications on display, so a later start can take them down.
    public List<uint> Displayed { get; set; } = [];

    public void Remember(uint id)
    {
        Displayed.Add(id);
        if (Displayed.Count > MaxDisplayed)
        {
            Displayed.RemoveRange(0, Displayed.Count - MaxDisplayed);
        }
    }

    /// The state as read from a file, without what no run of the game writes: missing lists, empty
    /// entries, notifications without a channel or text, and more ids than are worth closing.
    public NotificationState Repaired()
    {
        Granted = Granted?.Where(p => p != null).ToList() ?? [];
        Channels = Channels?.Where(c => c is { Id: not null, Name: not null, Description: not null }).ToList() ?? [];
        Scheduled = Scheduled?.Where(n => n is { ChannelId: not null, Title: not null, Text: not null }).ToList() ?? [];
        Displayed = Displayed?.TakeLast(MaxDisplayed).ToList() ?? [];
        return this;
    }
}
