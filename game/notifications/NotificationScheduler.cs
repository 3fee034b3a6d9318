/*
 * Queues a repeating local reminder when the component's first frame runs. OnFirstFrame drives the
 * steps in order, so the channel is registered before ScheduleNotification posts under that
 * channel's Id. The class keeps no changing state of its own, but scheduling also clears a flag on
 * RootManager.
 */
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Platform.Clock;
using Purrnook.Platform.Notifications;

namespace Dev.Scripts.Utils;

/// Reminds the player every evening: at start it asks to post notifications, clears the ones on
/// display, registers the channel and schedules a daily notification at 20:00 local time.
public class NotificationScheduler : Component
{
    public const string Permission = "android.permission.POST_NOTIFICATIONS";
    public static readonly NotificationChannel Channel = new("default_channel", "Default Channel", 3, "Generic notifications");

    protected override void OnCreated() => Scenes.KeepAlive(SceneObject);

    protected override void OnFirstFrame()
    {
        GetPermissions();
        Notifications.Center.CancelAllDisplayed();
        CreateNotificationChannel();
        ScheduleDailyNotifications();
    }

    public void GetPermissions()
    {
        if (!Notifications.Center.HasPermission(Permission))
        {
            Notifications.Center.RequestPermission(Permission);
        }
    }

    public void CreateNotificationChannel() => Notifications.Center.RegisterChannel(Channel);

    public void ScheduleDailyNotifications() => ScheduleNotification("Good Evening!", "Purrnook are waiting for you to tidy!", 20, 0);

    public void ScheduleNotification(string title, string text, int hour, int minute)
    {
        var now = DeviceClock.Now;
        // Starts from today's date at the given time and moves on a day only if that has passed:
        // for 20:00, a start at 19:00 gives today and one at 21:00 gives tomorrow.
        var target = now.Date.AddHours(hour).AddMinutes(minute);
        if (target < now)
        {
            target = target.AddDays(1);
        }

        if (RootManager.Instance is { } root)
        {
            root.isShowAoA = false;
        }

        // The sum now + (target - now) equals target; the one-day interval makes it repeat.
        Notifications.Center.Schedule(new LocalNotification(Channel.Id, title, text, now + (target - now), TimeSpan.FromDays(1)));
        EngineLog.Info(string.Format("Notification scheduled: {0} at {1}", title, target));
    }
}
