namespace Dev.Scripts.UI.HomeScene.MyRooms;

/// What an import did, in one line for the player; <see cref="Id"/> is the new room's, null when refused.
public sealed record RoomImportOutcome(string Line, string? Id);
