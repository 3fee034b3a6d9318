using Purrnook.Engine;
using Purrnook.Engine.Assets;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Game.Authoring.Rooms;

/// Room files as assets: read, parsed and checked on the loading thread, built into the room's
/// template on the main thread. A room that fails a check does not load; the first problem is the reason.
public sealed class RoomLoader : AssetLoader<RoomFile>
{
    public static RoomLoader Instance { get; } = new();

    public override string Extension => ".json";

    /// The reference of a room by its id, the file's name in content/levels.
    public static AssetReference Reference(string room) => new(string.IsNullOrEmpty(room) ? "" : "levels/" + room, Instance);

    protected override RoomFile Read(string path)
    {
        var file = Path.GetFileName(path);
        var text = RoomContentFolder.ReadText(path, out var unread);
        if (text == null)
        {
            throw File.Exists(path) ? new InvalidDataException($"content/levels/{file}: cannot be read: {unread}") : new FileNotFoundException(unread, path);
        }

        var room = RoomJson.Parse<RoomFile>(text, out var error)
            ?? throw new InvalidDataException($"{file}: {error}");
        var problems = RoomChecker.CheckRoom(room, "content/levels/" + file);
        if (problems.Count > 0)
        {
            throw new InvalidDataException(problems[0]);
        }

        RoomArt.Warm(room);
        return room;
    }

    protected override Template Build(string name, RoomFile data) => RoomTemplates.For(data);
}
