using Purrnook.Engine.Services;
using Purrnook.Game.Gameplay.Rooms;
using Tarnvel.DataStorage;

namespace Purrnook.Editor;

/// A room file open for editing: the room as it is now, the text it was read from, undo and redo, and
/// the checker's problems after every change. Saving writes only what changed, through a flushed
/// temporary file renamed over the room, so a crash mid-save leaves the old or the new file.
public sealed class RoomDocument
{
    private readonly Stack<string> undo = new();
    private readonly Stack<string> redo = new();
    private readonly IStorageFiles files;
    private string savedText;

    private RoomDocument(string path, string text, RoomFile room, IStorageFiles files)
    {
        Path = path;
        savedText = text;
        Room = room;
        this.files = files;
        Problems = Check();
    }

    public string Path { get; }

    /// The file's text as last read or saved.
    public string SavedText => savedText;

    public RoomFile Room { get; private set; }

    /// One line per problem, as the level checker prints them; refreshed after every change.
    public IReadOnlyList<string> Problems { get; private set; }

    public bool CanUndo => undo.Count > 0;

    public bool CanRedo => redo.Count > 0;

    public bool HasUnsavedChanges => RoomJson.Write(Room) != RoomJson.Write(Parse(savedText)!);

    /// Opens a room file; null and the parser's reason when it cannot be read. A file that does not
    /// exist yet starts as an empty room named after it, written on the first save.
    public static RoomDocument? Open(string path, out string? error, IStorageFiles? files = null)
    {
        var read = BoundedFile.Read(path, RoomContentFolder.MaxFileBytes);
        if (read.Outcome is not (FileReadOutcome.Read or FileReadOutcome.Missing))
        {
            error = read.Problem;
            return null;
        }

        var text = read.IsRead ? read.Text : EmptyRoom(System.IO.Path.GetFileNameWithoutExtension(path));

        var room = RoomJson.Parse<RoomFile>(text, out error);
        return room == null ? null : new RoomDocument(path, text, room, files ?? StorageFiles.Real);
    }

    /// Applies the edit, or refuses it with a short line and changes nothing.
    public string? Apply(RoomEdit edit)
    {
        var before = RoomJson.Write(Room);
        var refusal = edit.Apply(Room);
        if (refusal != null)
        {
            Room = Parse(before)!;
            return refusal;
        }

        if (RoomJson.Write(Room) == before)
        {
            return null;
        }

        undo.Push(before);
        redo.Clear();
        Problems = Check();
        return null;
    }

    public bool Undo() => Step(undo, redo);

    public bool Redo() => Step(redo, undo);

    /// Writes the file; returns the problems it was saved with (a room with problems can be saved).
    /// The new text goes to a temporary file, flushed to the disk, and is renamed over the room in one
    /// step: a crash or a full disk leaves the old file whole, never half a room.
    public IReadOnlyList<string> Save()
    {
        var text = RoomText.Write(savedText, Room);
        AtomicFile.Write(Path, System.Text.Encoding.UTF8.GetBytes(text), Path + "-tmp", files: files);
        savedText = text;
        // A player's room keeps a picture of itself beside its file for its card and its pack; one that
        // cannot be drawn now keeps the last.
        if (PlayerRoomArt.OwnFolder(Path) is { } folder && RoomThumbnail.Painter != null && RoomThumbnail.Write(folder, Room) is { } unpainted)
        {
            Purrnook.Engine.Logging.EngineLog.Warning($"The thumbnail of {Path} was not made ({unpainted}).");
        }

        return Problems;
    }

    /// The text a save would write now.
    public string Text => RoomText.Write(savedText, Room);

    /// Takes the file's text as it now is on disk (after another program changed it); false and the
    /// reason when it does not parse, keeping the room as it was.
    public bool Reload(out string? error)
    {
        var text = RoomContentFolder.ReadText(Path, out error);
        if (text == null || Parse(text, out error) is not { } room)
        {
            return false;
        }

        undo.Push(RoomJson.Write(Room));
        redo.Clear();
        savedText = text;
        Room = room;
        Problems = Check();
        return true;
    }

    /// A room with no art or zones yet, with the usual box, framings and pan of a portrait room.
    public static string EmptyRoom(string id) => $$"""
        {
          "id": {{System.Text.Json.JsonSerializer.Serialize(id)}},
          "art": [],
          "zones": [],
          "box": { "x": 0, "y": -4.5, "scale": 0.75, "height": 2.1, "minX": -4.4, "maxX": 4.4, "shuffle": true },
          "cameras": { "overview": { "x": 0, "y": 0, "size": 8 }, "closeUp": { "x": 0, "y": -0.6, "size": 7 } },
          "pan": { "minX": -0.6, "maxX": 0.6 }
        }

        """;

    private bool Step(Stack<string> from, Stack<string> to)
    {
        if (from.Count == 0)
        {
            return false;
        }

        to.Push(RoomJson.Write(Room));
        Room = Parse(from.Pop())!;
        Problems = Check();
        return true;
    }

    // A player's room may name its own pictures, kept in the art folder beside its file.
    private List<string> Check() => RoomChecker.CheckRoom(Room, "content/levels/" + System.IO.Path.GetFileName(Path), RoomFolders.OwnArtBeside(Path));

    private static RoomFile? Parse(string text) => RoomJson.Parse<RoomFile>(text, out _);

    private static RoomFile? Parse(string text, out string? error) => RoomJson.Parse<RoomFile>(text, out error);
}
