using Purrnook.Engine;

namespace Purrnook.Platform.Notifications;

/// The notification center the game talks to. The host installs one per run; until then a center over
/// the data folder that shows through notify-send is made on first use.
public static class Notifications
{
    private static INotificationCenter? center;
    private static Runtime? owner;

    public static INotificationCenter Center
    {
        get
        {
            if (center == null || owner != Runtime.Current)
            {
                var runtime = Runtime.Current ?? throw new InvalidOperationException("Notifications need a running runtime.");
                var desktop = new DesktopNotificationCenter(
                    Path.Combine(App.DataFolder, DesktopNotificationCenter.FileName),
                    new NotifySendPresenter("Purrnook"),
                    () => Clock.DeviceClock.Now);
                desktop.Attach(runtime);
                Install(desktop);
            }

            return center!;
        }
    }

    /// Replaces the center for the current runtime (tests install one with a recording presenter).
    public static void Install(INotificationCenter replacement)
    {
        center = replacement;
        owner = Runtime.Current;
    }
}
