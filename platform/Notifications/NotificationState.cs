namespace Purrnook.Platform.Notifications;

/// What the notification center keeps in the data folder between runs.
public sealed class NotificationState
{
    public List<string> Granted { get; set; } = [];

    public List<NotificationChannel> Channels { get; set; } = [];

    public List<LocalNotification> Scheduled { get; set; } = [];

    /// Desktop ids of the notifications on display, so a later start can take them down.
    public List<uint> Displayed { get; set; } = [];
}
