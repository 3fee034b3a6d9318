using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Services;
using Purrnook.Game.Authoring;
using Purrnook.Game.Authoring.Play;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Editor;

/// Plays one of the player's own rooms (rooms/&lt;id&gt;/ in the data folder) as a level: read through
/// the guarded reader, checked like any room, given the play time the table's rule asks for, and
/// played with its win kept in the room's own record rather than the level progression.
public static class PlayerRoomPlay
{
    /// A player room's level row is named apart from the shipped ones, so a player room with a shipped
    /// room's id never takes that level's place.
    public const string RowPrefix = "rooms/";

    /// The file under the room's folder that keeps its best run and measured play time.
    public const string RecordFile = "record.json";

    /// The built-in player's won seconds on a room file at the quick and the slow pace (null for a
    /// pace that did not win). Each is a headless run of this program, a second or two; tests give
    /// their own.
    public static Func<string, (float? Quick, float? Slow)> Paces { get; set; } = MeasurePaces;

    /// Every key a reason can come from, for the string tables' checks.
    public static IEnumerable<string> ReasonKeys { get; } = ["rooms.play.not_a_name", "rooms.play.missing", "rooms.play.unreadable", "rooms.play.has_problem", "rooms.play.unwinnable"];

    /// Null once the room's level is loading; else why it cannot be played, one line in the player's
    /// language.
    public static string? Start(string dataFolder, string id)
    {
        var prepared = Prepare(dataFolder, id, out var reason);
        if (prepared == null)
        {
            return reason;
        }

        PlayerRoomRun.Current = prepared;
        Scenes.Register(LevelScene.Definition());
        Scenes.Load(LevelScene.Name);
        return null;
    }

    /// Reads, checks and times the room and points a level row at it, without loading the scene:
    /// the run to set as current, or null and the reason.
    public static PlayerRoomRun? Prepare(string dataFolder, string id, out string? reason)
    {
        var room = Read(dataFolder, id, out var bytes, out reason);
        if (room == null)
        {
            return null;
        }

        var folder = RoomFolders.Room(dataFolder, id)!;
        var recordPath = Path.Combine(folder, RecordFile);
        var playTime = PlayTime(Path.Combine(folder, RoomFolders.RoomFile), bytes!, recordPath);
        if (playTime == null)
        {
            reason = Strings.Format("rooms.play.unwinnable", NameOf(room.Name, id));
            return null;
        }

        OwnArt.Use(Path.Combine(folder, RoomFolders.ArtFolder));
        var level = EditorPlay.PrepareRow(RowPrefix + id, room, playTime.Value, keepPlayTime: false);
        return new PlayerRoomRun(id, NameOf(room.Name, id), level, recordPath);
    }

    /// The room file of <paramref name="id"/> read through the guarded reader and checked with its own
    /// art beside it, or null and the reason in the player's language.
    public static RoomFile? Read(string dataFolder, string id, out byte[]? bytes, out string? reason)
    {
        bytes = null;
        if (RoomFolders.Room(dataFolder, id) is not { } folder)
        {
            reason = Strings.Format("rooms.play.not_a_name", id);
            return null;
        }

        var path = Path.Combine(folder, RoomFolders.RoomFile);
        if (!Directory.Exists(folder) || FileKinds.Of(path) == FileKind.Missing)
        {
            reason = Strings.Format("rooms.play.missing", id);
            return null;
        }

        if (RoomContentFolder.ReadText(path, out var problem) is not { } text)
        {
            reason = Strings.Format("rooms.play.unreadable", id, problem ?? "");
            return null;
        }

        var room = RoomJson.Parse<RoomFile>(text, out problem);
        if (room == null)
        {
            reason = Strings.Format("rooms.play.unreadable", id, problem ?? "");
            return null;
        }

        if (RoomChecker.CheckRoom(room, RoomFolders.RoomFile, RoomFolders.OwnArtBeside(path)).FirstOrDefault() is { } line)
        {
            reason = Strings.Format("rooms.play.has_problem", NameOf(room.Name, id), EditorText.ShowProblem(line, room));
            return null;
        }

        bytes = System.Text.Encoding.UTF8.GetBytes(text);
        reason = null;
        return room;
    }

    /// The room's title as its maker wrote it, else its id read as words ("sunny-den" as "sunny den"):
    /// one line, and short enough for a card.
    public static string NameOf(string? written, string id)
    {
        var name = string.Join(' ', (written ?? "").Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        name = new string(name.Where(c => !char.IsControl(c)).ToArray());
        if (name.Length == 0)
        {
            return id.Replace('-', ' ');
        }

        return name.Length <= MaxNameLength ? name : name[..(MaxNameLength - 1)].TrimEnd() + "…";
    }

    public const int MaxNameLength = 40;

    // The table's rule from the two paces, kept in the record against the room file's digest so only a
    // changed room is measured again.
    private static int? PlayTime(string roomPath, byte[] bytes, string recordPath)
    {
        var digest = PlayerRoomRecord.Digest(bytes);
        if (PlayerRoomRecord.Read(recordPath).PlayTimeFor(digest) is { } kept)
        {
            return kept;
        }

        var (quick, slow) = Paces(roomPath);
        if (quick is not { } q || slow is not { } s)
        {
            return null;
        }

        var playTime = PlayerPace.RuleSeconds(q, s);
        // Unkept, the room is measured again next time; it still plays now.
        PlayerRoomRecord.KeepPlayTime(recordPath, playTime, digest);
        return playTime;
    }

    private static (float? Quick, float? Slow) MeasurePaces(string roomPath)
    {
        var scratch = Directory.CreateTempSubdirectory("purrnook-room-pace-").FullName;
        try
        {
            return PaceTrial.BothPaces(roomPath, scratch).GetAwaiter().GetResult();
        }
        finally
        {
            try
            {
                Directory.Delete(scratch, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A temporary folder; the system's own clean-up takes it.
            }
        }
    }
}

/// One of the player's rooms as the My rooms screen lists it.
public sealed record PlayerRoomEntry(string Id, string Name, string? ThumbnailPath, int BestStars);

public static class PlayerRoomList
{
    /// The player's rooms in id order; a folder whose room file does not read or parse is left out (it
    /// cannot be played or edited as it is), and so is anything under rooms/ that is not a room's folder.
    public static IReadOnlyList<PlayerRoomEntry> Read(string dataFolder)
    {
        var rooms = RoomFolders.Rooms(dataFolder);
        if (!Directory.Exists(rooms))
        {
            return [];
        }

        var entries = new List<PlayerRoomEntry>();
        IEnumerable<string> folders;
        try
        {
            folders = Directory.EnumerateDirectories(rooms).Select(Path.GetFileName).OfType<string>().ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }

        foreach (var id in folders.Where(RoomFolders.IsRoomId).Order(StringComparer.Ordinal))
        {
            var folder = Path.Combine(rooms, id);
            // A link under rooms/ could point anywhere; only real folders are rooms.
            if (new DirectoryInfo(folder).LinkTarget != null)
            {
                continue;
            }

            if (RoomContentFolder.ReadText(Path.Combine(folder, RoomFolders.RoomFile), out _) is not { } text
                || RoomJson.Parse<RoomFile>(text, out _) is not { } room)
            {
                continue;
            }

            var thumbnail = Path.Combine(folder, RoomFolders.Thumbnail);
            entries.Add(new PlayerRoomEntry(
                id,
                PlayerRoomPlay.NameOf(room.Name, id),
                FileKinds.Of(thumbnail) == FileKind.Regular ? thumbnail : null,
                PlayerRoomRecord.Read(Path.Combine(folder, PlayerRoomPlay.RecordFile)).Stars));
        }

        return entries;
    }
}
