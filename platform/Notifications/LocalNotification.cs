namespace Purrnook.Platform.Notifications;

/// One scheduled notification: when it first fires (local time) and how often it repeats after that.
public sealed record LocalNotification(string ChannelId, string Title, string Text, DateTime FireTime, TimeSpan? RepeatInterval)
{
    /// The first firing after <paramref name="now"/> (itself, while still ahead); a repeating notification skips the firings it
    /// missed while the game was closed instead of showing them all at once. Null when the next firing lies past the
    /// calendar's end (an interval no one would set, read from a damaged file): such a notification never fires again.
    public LocalNotification? NextAfter(DateTime now)
    {
        if (RepeatInterval is not { } every || every <= TimeSpan.Zero || FireTime > now)
        {
            return this;
        }

        var missed = (now - FireTime).Ticks / every.Ticks + 1;
        var room = DateTime.MaxValue.Ticks - FireTime.Ticks;
        return missed > room / every.Ticks ? null : this with { FireTime = FireTime.AddTicks(every.Ticks * missed) };
    }
}
