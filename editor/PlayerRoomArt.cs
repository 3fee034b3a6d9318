using Purrnook.Engine.Services;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Editor;

/// The pictures a player's room can use: every shipped piece of furniture and every item (not the
/// backdrops, nor the box and the effects the game draws itself), and the room's own SVGs, which come
/// in through the same guarded check as a shared pack's.
public static class PlayerRoomArt
{
    // Pictures under rooms/ that are parts of the game's own drawing rather than pieces to place.
    private static readonly string[] NotPieces = ["backdrop", "box", "box-back", "box-body", "box-flap-left", "box-flap-right", "box-shadow", "compass", "smoke", "sparkle"];

    /// The game's art reader's verdict on an SVG (null when it draws), set by the window at launch;
    /// without one only the markup check runs.
    public static Func<byte[], string?>? ReaderCheck { get; set; }

    /// The folder of the player's room whose file is <paramref name="roomFile"/>
    /// (rooms/&lt;id&gt;/room.json), or null for any other room file.
    public static string? OwnFolder(string roomFile)
    {
        var full = Path.GetFullPath(roomFile);
        var folder = Path.GetDirectoryName(full);
        return Path.GetFileName(full) == RoomFolders.RoomFile && folder != null
            && RoomFolders.IsRoomId(Path.GetFileName(folder))
            && Path.GetFileName(Path.GetDirectoryName(folder)) == RoomFolders.RoomsFolder
            ? folder
            : null;
    }

    /// The shipped pieces by art name, in their rooms' order, then the room's own ("own/NAME").
    public static IReadOnlyList<string> Names(string roomFolder) => [.. Shipped(), .. Own(roomFolder)];

    public static IReadOnlyList<string> Shipped()
    {
        var rooms = Path.Combine(RoomContentFolder.Art, "rooms");
        if (!Directory.Exists(rooms))
        {
            return [];
        }

        return [.. Directory.GetDirectories(rooms).Order(StringComparer.Ordinal).SelectMany(folder => Directory.GetFiles(folder, "*.svg")
            .Select(Path.GetFileNameWithoutExtension)
            .Where(name => !NotPieces.Contains(name) && !name!.StartsWith("mark-", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(name => $"rooms/{Path.GetFileName(folder)}/{name}"))];
    }

    public static IReadOnlyList<string> Own(string roomFolder)
    {
        var art = Path.Combine(roomFolder, RoomFolders.ArtFolder);
        return Directory.Exists(art)
            ? [.. Directory.GetFiles(art, "*.svg").Select(Path.GetFileNameWithoutExtension).Where(RoomFolders.IsRoomId).Order(StringComparer.Ordinal).Select(n => RoomFolders.OwnArtPrefix + n)]
            : [];
    }

    /// The pieces whose name holds <paramref name="query"/> (any case; the folder does not count).
    public static IEnumerable<string> Matching(IEnumerable<string> names, string query) =>
        names.Where(n => n[(n.LastIndexOf('/') + 1)..].Contains(query.Trim(), StringComparison.OrdinalIgnoreCase));

    /// Copies the SVG at <paramref name="svgPath"/> into the room's art folder once it passes the
    /// check a shared pack's art must pass (and <paramref name="drawProblem"/>, the art reader's
    /// verdict, when given); the new art name ("own/NAME"), or null and the reason.
    public static string? AddOwn(string roomFolder, string svgPath, Func<byte[], string?>? drawProblem, out string? problem)
    {
        if (!svgPath.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
        {
            problem = "only .svg pictures can be added";
            return null;
        }

        var read = BoundedFile.Read(svgPath, RoomPack.MaxUnpackedBytes / 4);
        if (!read.IsRead)
        {
            problem = read.Problem ?? "the file does not exist";
            return null;
        }

        problem = PackArt.Problem(read.Bytes) ?? drawProblem?.Invoke(read.Bytes);
        if (problem != null)
        {
            return null;
        }

        var name = FreeName(roomFolder, Stem(Path.GetFileNameWithoutExtension(svgPath)));
        if (!AtomicFile.TryWrite(Path.Combine(roomFolder, RoomFolders.ArtFolder, name + ".svg"), read.Bytes, out problem))
        {
            return null;
        }

        return RoomFolders.OwnArtPrefix + name;
    }

    // A file's name as an art name: lower case letters, digits and dashes, never empty.
    private static string Stem(string fileName)
    {
        var kept = new string([.. fileName.ToLowerInvariant().Select(c => char.IsAsciiLetterOrDigit(c) ? c : '-')]).Trim('-');
        while (kept.Contains("--", StringComparison.Ordinal))
        {
            kept = kept.Replace("--", "-", StringComparison.Ordinal);
        }

        return kept.Length == 0 ? "picture" : kept;
    }

    private static string FreeName(string roomFolder, string stem)
    {
        for (var n = 1; ; n++)
        {
            var name = n == 1 ? stem : $"{stem}-{n}";
            if (!File.Exists(Path.Combine(roomFolder, RoomFolders.ArtFolder, name + ".svg")))
            {
                return name;
            }
        }
    }
}
