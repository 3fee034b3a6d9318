/*
 * Lists the rooms under a data folder and starts one by id. Read goes by folder names alone and
 * opens no room file, so a room that does not parse is still listed; Start parses the file before
 * opening it as a document.
 */
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Editor;

// Stand-ins with the agreed shapes until the player-room level lands; removed at that merge.
public sealed record PlayerRoomEntry(string Id, string Name, string? ThumbnailPath, int BestStars);

public static class PlayerRoomList
{
    public static IReadOnlyList<PlayerRoomEntry> Read(string dataFolder)
    {
        var rooms = RoomFolders.Rooms(dataFolder);
        if (!Directory.Exists(rooms))
        {
            return [];
        }

        // The id check drops folders such as an import's dot-named staging folder. An id
        // "red-attic" is shown as "red attic".
        return [.. Directory.GetDirectories(rooms).Select(Path.GetFileName).Where(RoomFolders.IsRoomId).Order(StringComparer.Ordinal)
            .Select(id => new PlayerRoomEntry(id!, id!.Replace('-', ' '), File.Exists(Path.Combine(rooms, id!, RoomFolders.Thumbnail)) ? Path.Combine(rooms, id!, RoomFolders.Thumbnail) : null, 0))];
    }
}

public static class PlayerRoomPlay
{
    public static string? Start(string dataFolder, string id)
    {
        var path = Path.Combine(RoomFolders.Room(dataFolder, id) ?? "", RoomFolders.RoomFile);
        var text = RoomContentFolder.ReadText(path, out var error);
        // With no text the reader's error stands; otherwise the parser sets it.
        var room = text == null ? null : RoomJson.Parse<RoomFile>(text, out error);
        if (room == null)
        {
            return error;
        }

        var document = RoomDocument.Open(path, out error);
        return document == null ? error : EditorPlay.Start(document);
    }
}
