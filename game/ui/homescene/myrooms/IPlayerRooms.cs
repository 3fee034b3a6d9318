namespace Purrnook.Game.UI.HomeScene.MyRooms;

/// What the My rooms screen asks of whoever keeps the player's rooms (the room editor's side, which the
/// game cannot reference): every answer that is a line for the player is already in their language.
public interface IPlayerRooms
{
    IReadOnlyList<MyRoomCard> List();

    /// The shipped backdrops a new room can start from, as art names.
    IReadOnlyList<string> Backdrops();

    /// Makes a room on <paramref name="backdrop"/> and opens it in the editor; null once the editor is
    /// loading, else why not.
    string? Create(string backdrop);

    /// Opens the room in the editor; null once the editor is loading, else why not.
    string? Edit(string id);

    /// Starts the room as a level; null once it is loading, else why not.
    string? Play(string id);

    /// Writes the room as one shareable file and says where it went, or why it could not.
    string Share(string id);

    /// Removes the room; null once it is gone, else why not.
    string? Delete(string id);

    /// Checks a room pack and adds its room; off the frame, since a pack is played through once first.
    Task<RoomImportOutcome> Import(string packPath);

    /// The line an import's outcome shows, on the frame's thread (the string tables are read there).
    string ImportLine(RoomImportOutcome outcome);

    /// The pack the Import button takes: the newest room pack in the folders a shared one lands in,
    /// or null and the line naming where none was found.
    string? NewestPack(out string? nonFound);
}
