using System.Text.Json;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;

namespace Purrnook.Game.Gameplay.Gallery;

/// The finished rooms the player can look back at: `gallery/index.json` under the data folder holds the
/// best run of each room, and `gallery/ROOM.png` its picture. A room's picture is taken again only when a
/// run beats the kept one, so the gallery always shows the best run. The player's own rooms keep theirs
/// apart, in `gallery/rooms/` (see <see cref="PlayerRooms"/>), so a player room named like a shipped
/// one never takes its place.
public sealed class RoomGallery
{
    public RoomGallery(string dataFolder)
        : this(Path.Combine(dataFolder, FolderName), playerRooms: false)
    {
    }

    private RoomGallery(string folder, bool playerRooms)
    {
        Folder = folder;
        ForPlayerRooms = playerRooms;
    }

    /// The gallery of the player's own rooms, named by their ids, each run kept with the room's title.
    public static RoomGallery PlayerRooms(string dataFolder) => new(Path.Combine(dataFolder, FolderName, PlayerRoomsFolder), playerRooms: true);

    public const string PlayerRoomsFolder = "rooms";

    public bool ForPlayerRooms { get; }

    // Every win writes the index, each time through a new gallery object; on a full disk that is one
    // line for the run, not one per level.
    private static readonly WriteOutage IndexOutage = new("The gallery index", isSave: false);

    public const string FolderName = "gallery";
    public const string IndexName = "index.json";

    // Thirty rooms take a few kilobytes; anything far larger is not ours.
    public const long MaxIndexBytes = 64 * 1024;

    public string Folder { get; }

    // About what a full-window picture of a room takes as PNG.
    private const long PictureBytes = 1L << 20;

    public string IndexPath => Path.Combine(Folder, IndexName);

    public string PicturePath(string room) => Path.Combine(Folder, room + ".png");

    /// Every kept room, in room order. A file that cannot be used is set aside and the gallery starts
    /// empty; the pictures stay where they are.
    public List<GalleryEntry> Read()
    {
        var read = BoundedFile.Read(IndexPath, MaxIndexBytes);
        if (read.Outcome == FileReadOutcome.Missing)
        {
            return [];
        }

        if (read.IsRead)
        {
            try
            {
                return (JsonSerializer.Deserialize(read.Bytes, Purrnook.Game.Files.GalleryJson.Default.ListGalleryEntry) ?? [])
                    .OfType<GalleryEntry>()
                    .Where(e => IsName(e.Room) && e.Stars is >= 0 and <= 3 && e.Seconds >= 0)
                    .GroupBy(e => e.Room)
                    .Select(g => g.First())
                    .OrderBy(e => e.Room, StringComparer.Ordinal)
                    .ToList();
            }
            catch (JsonException e)
            {
                read = FileRead.Refused(e.Message);
            }
        }

        if (read.Outcome == FileReadOutcome.Failed)
        {
            EngineLog.Warning($"Gallery index '{IndexPath}' could not be read ({read.Problem}); the gallery shows nothing.");
            return [];
        }

        var aside = FileAside.Keep(IndexPath, out var problem);
        EngineLog.Warning(FileAside.Say("Gallery index", IndexPath, read.Problem!, aside, problem, "the gallery starts afresh"));
        return [];
    }

    /// Keeps a finished run when it is the room's first or beats the kept one, and then asks the window
    /// for the room's picture. Returns whether the run was kept.
    public bool Record(string room, int stars, int seconds, string? title = null)
    {
        if (!Keep(room, stars, seconds, title))
        {
            return false;
        }

        TakePicture(room);
        return true;
    }

    /// Keeps a finished run in the index when it is the room's first or beats the kept one, without its
    /// picture (see <see cref="TakePicture"/>). Returns whether the run was kept.
    /// A player room's <paramref name="title"/> is kept with the run, as its maker wrote it then.
    public bool Keep(string room, int stars, int seconds, string? title = null)
    {
        if (!IsName(room))
        {
            return false;
        }

        var entries = Read();
        var kept = entries.Find(e => e.Room == room);
        if (kept != null && !kept.IsBeatenBy(stars, seconds))
        {
            return false;
        }

        entries.Remove(kept!);
        entries.Add(new GalleryEntry(room, stars, seconds, kept?.HasPicture ?? false) { Title = ForPlayerRooms ? title : null });
        return Write(entries);
    }

    /// Asks the window for the room's picture, taken at the end of the next frame it draws. The picture
    /// lands under a temporary name first, so a failed capture never spoils the kept one; when
    /// <paramref name="frameIsRight"/> says, as the frame is taken, that it no longer shows the room
    /// alone, the picture is thrown away too. <paramref name="answered"/> hears that the window answered
    /// (taken, failed or thrown away).
    public void TakePicture(string room, Func<bool>? frameIsRight = null, Action? answered = null)
    {
        // A picture takes a hundred kilobytes or more; on a disk that cannot spare them for the saves
        // (or while a save fails) the room stays in the gallery without one this time.
        if (!WriteOutage.CacheMayWrite(Folder, PictureBytes))
        {
            answered?.Invoke();
            return;
        }

        var picture = PicturePath(room);
        var fresh = Path.Combine(Folder, room + ".new.png");
        // Only the safe area: an ad strip along the bottom is not part of the room.
        ScreenCapture.Request(fresh, saved =>
        {
            try
            {
                Settle(room, saved && (frameIsRight?.Invoke() ?? true), fresh, picture);
            }
            finally
            {
                answered?.Invoke();
            }
        }, Screen.SafeArea);
    }

    private void Settle(string room, bool keep, string fresh, string picture)
    {
        if (!keep)
        {
            Discard(fresh);
            return;
        }

        try
        {
            AtomicFile.Publish(fresh, picture);
            MarkPicture(room);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Gallery picture '{picture}' could not be kept ({e.Message}).");
        }
    }

    private static void Discard(string fresh)
    {
        try
        {
            File.Delete(fresh);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Gallery picture '{fresh}' could not be removed ({e.Message}).");
        }
    }

    private void MarkPicture(string room)
    {
        var entries = Read();
        var index = entries.FindIndex(e => e.Room == room);
        if (index >= 0 && !entries[index].HasPicture)
        {
            entries[index] = entries[index] with { HasPicture = true };
            Write(entries);
        }
    }

    private bool Write(List<GalleryEntry> entries)
    {
        var ordered = entries.OrderBy(e => e.Room, StringComparer.Ordinal).ToList();
        if (AtomicFile.TryWrite(IndexPath, JsonSerializer.SerializeToUtf8Bytes(ordered, Purrnook.Game.Files.GalleryJson.Default.ListGalleryEntry), out var problem))
        {
            IndexOutage.Worked();
            return true;
        }

        IndexOutage.Failed($"Gallery index '{IndexPath}' could not be written ({problem}); this run is not kept.");
        return false;
    }

    private bool IsName(string? room) => ForPlayerRooms ? IsPlayerRoomName(room) : IsRoomName(room);

    /// A player room's id as its folder is named: letters, digits, '-', '_' and '.', never leading with
    /// a dot, so it is one plain file name in the gallery's own folder.
    public static bool IsPlayerRoomName(string? room) =>
        !string.IsNullOrEmpty(room) && room.Length <= 64 && room[0] != '.' && room.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.') && !room.Contains("..", StringComparison.Ordinal);

    // Room names become file names: only the table's own shape ("07-attic") may reach the disk.
    public static bool IsRoomName(string? room) =>
        !string.IsNullOrEmpty(room) && room.Length <= 64 && room.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '-');
}
