using System.IO.Compression;
using Purrnook.Engine.Services;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Editor;

/// A player's room as one file to share: a zip holding the room file, the room's own SVG art and its
/// thumbnail, laid out as the room's folder is (see <see cref="RoomFolders"/>). An imported pack is
/// someone else's file, so everything in it is checked in memory first and only a pack with no
/// problem at all is written, into a fresh room folder; a refused pack leaves the data folder as it was.
public static class RoomPack
{
    public const string Extension = ".purrnook-room";

    /// A room with a few dozen pictures packs into well under this.
    public const long MaxPackBytes = 8L << 20;

    /// The room file, the thumbnail and room for many pictures.
    public const int MaxEntries = 64;

    /// All entries together, unpacked.
    public const long MaxUnpackedBytes = 32L << 20;

    /// SVG and JSON squeeze to a fifth or a tenth; an entry packed far tighter than this is a bomb.
    public const int MaxRatio = 100;

    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// Writes the room folder of <paramref name="id"/> as a pack at <paramref name="packPath"/>;
    /// null when it was written, else the one-line reason.
    public static string? Export(string dataFolder, string id, string packPath)
    {
        if (RoomFolders.Room(dataFolder, id) is not { } folder || !Directory.Exists(folder))
        {
            return $"there is no room called \"{id}\"";
        }

        Repaint(folder);
        var files = new List<(string Entry, string Path)> { (RoomFolders.RoomFile, Path.Combine(folder, RoomFolders.RoomFile)) };
        var art = Path.Combine(folder, RoomFolders.ArtFolder);
        if (Directory.Exists(art))
        {
            files.AddRange(Directory.EnumerateFiles(art, "*.svg")
                .Select(Path.GetFileName)
                .Order(StringComparer.Ordinal)
                .Select(name => ($"{RoomFolders.ArtFolder}/{name}", Path.Combine(art, name!))));
        }

        var thumbnail = Path.Combine(folder, RoomFolders.Thumbnail);
        if (FileKinds.Of(thumbnail) != FileKind.Missing)
        {
            files.Add((RoomFolders.Thumbnail, thumbnail));
        }

        using var packed = new MemoryStream();
        using (var zip = new ZipArchive(packed, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (entry, path) in files)
            {
                // A link would pack whatever it points at, anywhere on the maker's disk.
                if (new FileInfo(path).LinkTarget != null)
                {
                    return $"{entry} is a link, not a file of the room";
                }

                var read = BoundedFile.Read(path, MaxUnpackedBytes);
                if (!read.IsRead)
                {
                    return $"{entry} cannot be read: {read.Problem ?? "the file does not exist"}";
                }

                using var stream = zip.CreateEntry(entry, CompressionLevel.Optimal).Open();
                stream.Write(read.Bytes);
            }
        }

        return AtomicFile.TryWrite(packPath, packed.ToArray(), out var problem) ? null : $"the pack cannot be written: {problem}";
    }

    // The pack carries the room as it is now: a thumbnail drawn before the last edits would not be.
    // Without a painter, or with a room that does not read, the pack keeps what the folder has.
    private static void Repaint(string folder)
    {
        if (RoomThumbnail.Painter == null
            || RoomContentFolder.ReadText(Path.Combine(folder, RoomFolders.RoomFile), out _) is not { } text
            || RoomJson.Parse<RoomFile>(text, out _) is not { } room)
        {
            return;
        }

        _ = RoomThumbnail.Write(folder, room);
    }

    /// Checks the pack at <paramref name="packPath"/> and, when nothing is wrong, puts its room in the
    /// data folder. <paramref name="drawProblem"/> is the game's art reader's verdict on an SVG's bytes
    /// (null when it draws); the checks here that need no renderer run either way.
    /// <paramref name="playProblem"/> is given the room file of an unpacked copy (its art beside it,
    /// outside the data folder) once every other check has passed: null when the room can be won.
    public static ImportResult Import(string packPath, string dataFolder, Func<byte[], string?>? drawProblem = null, Func<string, string?>? playProblem = null)
    {
        var read = BoundedFile.Read(packPath, MaxPackBytes);
        if (!read.IsRead)
        {
            return ImportResult.Refused($"{Path.GetFileName(packPath)} cannot be read: {read.Problem ?? "the file does not exist"}");
        }

        var unpacked = RoomPackReader.Unpack(read.Bytes, out var problem);
        if (unpacked == null)
        {
            return ImportResult.Refused(problem!);
        }

        var room = CheckContent(unpacked, drawProblem, out problem, out var parsed);
        if (room == null)
        {
            return ImportResult.Refused(problem!) with { Room = parsed };
        }

        var folder = RoomFolders.Room(dataFolder, room.Id)!;
        if (Directory.Exists(folder) || FileKinds.Of(folder) != FileKind.Missing)
        {
            return ImportResult.Refused($"a room called \"{room.Id}\" is already in {RoomFolders.RoomsFolder}/") with { Room = room };
        }

        if (playProblem != null && Trial(unpacked, room.Id, playProblem) is { } unwinnable)
        {
            return ImportResult.Refused(unwinnable) with { Room = room };
        }

        return Place(unpacked, folder);
    }

    private static string? Trial(Dictionary<string, byte[]> entries, string id, Func<string, string?> playProblem)
    {
        var scratch = Directory.CreateTempSubdirectory("purrnook-import-").FullName;
        try
        {
            var room = Path.Combine(scratch, id);
            foreach (var (name, bytes) in entries)
            {
                AtomicFile.Write(Path.Combine(room, name), bytes);
            }

            return playProblem(Path.Combine(room, RoomFolders.RoomFile));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the room cannot be tried: {e.Message}";
        }
        finally
        {
            TryRemove(scratch);
        }
    }

    private static RoomFile? CheckContent(Dictionary<string, byte[]> entries, Func<byte[], string?>? drawProblem, out string? problem, out RoomFile? read)
    {
        read = null;
        if (!entries.TryGetValue(RoomFolders.RoomFile, out var roomBytes))
        {
            problem = $"the pack has no {RoomFolders.RoomFile}";
            return null;
        }

        if (roomBytes.Length > RoomContentFolder.MaxFileBytes)
        {
            problem = $"{RoomFolders.RoomFile}: {BoundedFile.TooLarge(roomBytes.Length, RoomContentFolder.MaxFileBytes)}";
            return null;
        }

        foreach (var (name, bytes) in entries.Where(e => e.Key.StartsWith(RoomFolders.ArtFolder + "/", StringComparison.Ordinal)))
        {
            if ((PackArt.Problem(bytes) ?? drawProblem?.Invoke(bytes)) is { } refused)
            {
                problem = $"{name} is refused: {refused}";
                return null;
            }
        }

        if (entries.TryGetValue(RoomFolders.Thumbnail, out var png) && !png.AsSpan().StartsWith(PngSignature))
        {
            problem = $"{RoomFolders.Thumbnail} is not a PNG picture";
            return null;
        }

        var room = RoomJson.Parse<RoomFile>(System.Text.Encoding.UTF8.GetString(roomBytes), out var error);
        read = room;
        if (room == null)
        {
            problem = $"{RoomFolders.RoomFile}: {error}";
            return null;
        }

        if (!RoomFolders.IsRoomId(room.Id))
        {
            problem = $"{RoomFolders.RoomFile}: id \"{room.Id}\" is not a room name (letters, digits, '-', '_')";
            return null;
        }

        bool Own(string art) => RoomFolders.OwnArtFile(art) is { } file && entries.ContainsKey($"{RoomFolders.ArtFolder}/{file}");
        problem = RoomChecker.CheckRoom(room, RoomFolders.RoomFile, Own).FirstOrDefault();
        return problem == null ? room : null;
    }

    // Written beside the rooms under a name no room can have, then moved into place in one rename, so
    // a failure half way leaves no half room for the game to list.
    private static ImportResult Place(Dictionary<string, byte[]> entries, string folder)
    {
        var rooms = Path.GetDirectoryName(folder)!;
        var staging = Path.Combine(rooms, $".import-{Guid.NewGuid():N}");
        try
        {
            foreach (var (name, bytes) in entries)
            {
                AtomicFile.Write(Path.Combine(staging, name), bytes);
            }

            Directory.Move(staging, folder);
            return ImportResult.Placed(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryRemove(staging);
            return ImportResult.Refused($"the room cannot be written: {e.Message}");
        }
    }

    private static void TryRemove(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Its name starts with a dot and matches no room id, so nothing lists it.
        }
    }
}

/// What an import did: the folder the room went to, or the one line saying why it was refused.
public sealed record ImportResult(string? Folder, string? Problem)
{
    /// The pack's room, when it was read before the refusal: the shown line names its zones by item.
    public RoomFile? Room { get; init; }

    /// <see cref="Problem"/> in the player's language, for the screen; null when the room was placed.
    public string? Shown => Problem == null ? null : ImportText.Show(Problem, Room);

    public static ImportResult Placed(string folder) => new(folder, null);

    /// Reasons quoted from a parser may run over lines; a refusal is always one.
    public static ImportResult Refused(string problem) =>
        new(null, string.Join(' ', problem.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)));
}
