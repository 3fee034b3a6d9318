using Purrnook.Engine.Services;

namespace Purrnook.Editor;

/// Where a player's rooms live: under the data folder, never in the game's content, one folder per
/// room named by its id, holding the room file, the room's own SVG art and its thumbnail.
///
///     rooms/&lt;id&gt;/room.json
///     rooms/&lt;id&gt;/art/&lt;name&gt;.svg      named in the room as "own/&lt;name&gt;"
///     rooms/&lt;id&gt;/thumbnail.png
public static class RoomFolders
{
    public const string RoomsFolder = "rooms";
    public const string RoomFile = "room.json";
    public const string ArtFolder = "art";
    public const string Thumbnail = "thumbnail.png";

    /// A room's art name with this prefix is one of its own pictures, not the game's.
    public const string OwnArtPrefix = Purrnook.Game.Gameplay.Rooms.OwnArt.Prefix;

    public static string Rooms(string dataFolder) => Path.Combine(dataFolder, RoomsFolder);

    /// The folder of the room <paramref name="id"/>, or null when the id could name anything but one
    /// folder directly under rooms/.
    public static string? Room(string dataFolder, string id) => IsRoomId(id) ? Path.Combine(Rooms(dataFolder), id) : null;

    public static bool IsRoomId(string? id) => ContentName.IsValid(id) && !id!.Contains('/') && id[0] != '.';

    /// The file name (without folder) under art/ of an own-art name, or null when the name is the
    /// game's art or could climb out of the room's art folder.
    public static string? OwnArtFile(string artName) =>
        artName.StartsWith(OwnArtPrefix, StringComparison.Ordinal) && IsRoomId(artName[OwnArtPrefix.Length..])
            ? artName[OwnArtPrefix.Length..] + ".svg"
            : null;

    /// Whether an art name is one of the room's own pictures, present in the art folder beside
    /// <paramref name="roomFile"/>: how a room played from its folder finds its art.
    public static Func<string, bool> OwnArtBeside(string roomFile)
    {
        var art = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(roomFile))!, ArtFolder);
        return name => OwnArtFile(name) is { } file && File.Exists(Path.Combine(art, file));
    }
}
