using Purrnook.Engine.Localization;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Editor;

/// A new player room: a fresh id after the backdrop's room ("my-kitchen", then "my-kitchen-2"), and a
/// room file holding that backdrop as the shipped room lays it, with its colours and its finish (the
/// cat's bed), the editor's usual box, framings and pan, and no zones yet.
public static class NewPlayerRoom
{
    public const string BackdropArt = "backdrop";

    /// The shipped backdrops, as art names ("rooms/02-kitchen/backdrop"), in the rooms' order.
    public static IReadOnlyList<string> Backdrops()
    {
        var rooms = Path.Combine(RoomContentFolder.Art, "rooms");
        return Directory.Exists(rooms)
            ? [.. Directory.GetDirectories(rooms).Order(StringComparer.Ordinal)
                .Where(d => File.Exists(Path.Combine(d, BackdropArt + ".svg")))
                .Select(d => $"rooms/{Path.GetFileName(d)}/{BackdropArt}")]
            : [];
    }

    /// An id no room in <paramref name="dataFolder"/> has yet, from the backdrop's room name.
    public static string FreshId(string dataFolder, string backdrop)
    {
        var stem = Stem(backdrop);
        for (var n = 1; ; n++)
        {
            var id = n == 1 ? stem : $"{stem}-{n}";
            if (!Directory.Exists(Path.Combine(RoomFolders.Rooms(dataFolder), id)))
            {
                return id;
            }
        }
    }

    // "rooms/02-kitchen/backdrop" gives "my-kitchen".
    private static string Stem(string backdrop)
    {
        var room = backdrop.Split('/') is [_, var folder, ..] ? folder : "room";
        var stem = "my-" + string.Join('-', room.Split('-').SkipWhile(part => part.All(char.IsAsciiDigit)));
        return RoomFolders.IsRoomId(stem) && stem != "my-" ? stem : "my-room";
    }

    /// The new room's file text, or null and why when <paramref name="backdrop"/> is no shipped backdrop.
    public static string? Text(string id, string backdrop, out string? problem)
    {
        problem = null;
        if (!Backdrops().Contains(backdrop))
        {
            problem = $"\"{backdrop}\" is not one of the game's backdrops";
            return null;
        }

        var template = RoomJson.Parse<RoomFile>(RoomDocument.EmptyRoom(id), out problem)!;
        template.Name = Title(id, backdrop);
        var shipped = ShippedRoom(backdrop);
        template.Art = [shipped?.Art.FirstOrDefault(a => a.Art == backdrop) ?? new ArtLayer { Art = backdrop, Height = 28f }];
        if (shipped != null)
        {
            (template.Backdrop, template.Shadow, template.Sparkle) = (shipped.Backdrop, shipped.Shadow, shipped.Sparkle);
            template.Finished = shipped.Finished;
        }

        return RoomJson.Write(template);
    }

    /// The new room's name, which the player sees on its card: the backdrop's room in the player's
    /// language ("Kitchen"), numbered as its id is ("Kitchen 2" for my-kitchen-2).
    public static string Title(string id, string backdrop)
    {
        var title = Strings.Get("room." + backdrop.Split('/')[1] + ".title");
        var number = id[(id.LastIndexOf('-') + 1)..];
        return id != Stem(backdrop) && number.All(char.IsAsciiDigit) ? $"{title} {number}" : title;
    }

    // The shipped room drawn on this backdrop, when its file reads.
    private static RoomFile? ShippedRoom(string backdrop)
    {
        var name = backdrop.Split('/')[1];
        var path = RoomContentFolder.RoomPath(name);
        var text = path == null ? null : RoomContentFolder.ReadText(path, out _);
        return text == null ? null : RoomJson.Parse<RoomFile>(text, out _);
    }
}
