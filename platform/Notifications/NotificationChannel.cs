namespace Purrnook.Platform.Notifications;

/// A named stream of notifications with an importance, as the system groups them.
public sealed record NotificationChannel(string Id, string Name, int Importance, string Description);
