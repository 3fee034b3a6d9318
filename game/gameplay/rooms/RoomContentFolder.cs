using Purrnook.Engine;
using Purrnook.Engine.Services;

namespace Purrnook.Game.Gameplay.Rooms;

/// Where the rooms and their art are: the running game's content folder, or, for a tool run without
/// a game (the level checker), the one the engine would find.
public static class RoomContentFolder
{
    public static string Root => Runtime.Current?.Content ?? ContentFolder.Locate();

    public static string Levels => Path.Combine(Root, "levels");

    public static string Art => Path.Combine(Root, "art");

    /// A room id names a file in the levels folder; anything that could climb out of it is refused.
    public static string? RoomPath(string room) =>
        ContentName.IsValid(room) && !room.Contains('/') ? Path.Combine(Levels, room + ".json") : null;

    /// A room or the level table is a few kilobytes; a file far past that is not ours, and parsing it
    /// would take memory many times its size.
    public const long MaxFileBytes = 1 << 20;

    /// The text of a room or table file, or null with the reason (missing, not a regular file, too large).
    public static string? ReadText(string path, out string? problem)
    {
        var read = BoundedFile.Read(path, MaxFileBytes);
        problem = read.Outcome == FileReadOutcome.Missing ? "the file does not exist" : read.Problem;
        return read.IsRead ? read.Text : null;
    }

    /// An art name is a path under content/art without ".svg".
    public static bool ArtExists(string name) => ContentName.IsValid(name) && File.Exists(ContentName.PathOf(Art, name, ".svg"));
}
