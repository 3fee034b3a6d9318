namespace Purrnook.Platform.Notifications;

/// Puts a notification on the desktop and takes it away again.
public interface INotificationPresenter
{
    /// Shows the notification; returns the desktop's id for it, or null when it cannot be closed later.
    uint? Show(string title, string text);

    void Close(uint id);
}
