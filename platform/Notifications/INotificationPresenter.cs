namespace Purrnook.Platform.Notifications;

/// Puts a notification on the desktop and takes it away again.
public interface INotificationPresenter
{
    /// Shows the notification; returns the desktop's id for it, or null when it cannot be closed later.
    uint? Show(string title, string text);

    void Close(uint id);

    /// Takes down every notification in <paramref name="ids"/>; a presenter that talks to another
    /// process does it off the main thread, and the caller does not wait.
    void CloseAll(IReadOnlyList<uint> ids)
    {
        foreach (var id in ids)
        {
            Close(id);
        }
    }
}
