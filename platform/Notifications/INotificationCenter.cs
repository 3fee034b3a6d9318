namespace Purrnook.Platform.Notifications;

/// The operating system's local notifications, as the game uses them.
public interface INotificationCenter
{
    bool HasPermission(string permission);

    /// Asks the user; the answer is not awaited (the platform shows nothing while it is refused).
    void RequestPermission(string permission);

    /// Removes this application's notifications that are on display now.
    void CancelAllDisplayed();

    void RegisterChannel(NotificationChannel channel);

    void Schedule(LocalNotification notification);

    IReadOnlyList<LocalNotification> Scheduled { get; }
}
