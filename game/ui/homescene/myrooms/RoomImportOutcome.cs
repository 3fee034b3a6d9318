namespace Purrnook.Game.UI.HomeScene.MyRooms;

/// What an import did: the new room's id, or the one-line reason it was refused (in the pack's terms,
/// which <see cref="IPlayerRooms.ImportLine"/> turns into a line for the player).
public sealed record RoomImportOutcome(string? Id, string? Problem);
