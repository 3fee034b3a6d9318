using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Game.Tests.Level;

/// A content folder of its own for a test: a few art names, a level table and room files written
/// from records, so each test shows the room it is about; the interface art and texts are the shipped ones.
public sealed class TestContent : IDisposable
{
    public static readonly string[] ArtNames =
    [
        "a", "b", "c", "tutorial/hand", "rooms/shared/box", "rooms/shared/box-shadow", "rooms/shared/box-back", "rooms/shared/box-body",
        "rooms/shared/box-flap-left", "rooms/shared/box-flap-right", "rooms/shared/smoke", "rooms/shared/compass", "rooms/shared/sparkle",
        "rooms/shared/mark-1", "rooms/shared/mark-2", "rooms/shared/mark-3", "rooms/shared/mark-4", "rooms/shared/mark-5",
    ];

    public TestContent()
    {
        Root = Directory.CreateTempSubdirectory("purrnook-content-").FullName;
        foreach (var name in ArtNames)
        {
            var path = Path.Combine(Root, "art", name + ".svg");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"/>");
        }

        Directory.CreateDirectory(Path.Combine(Root, "levels"));

        // The interface the scene also builds uses the shipped interface art and texts.
        var shipped = ShippedContent.Root;
        foreach (var shared in new[] { "art/ui", "locales" })
        {
            if (Directory.Exists(Path.Combine(shipped, shared)))
            {
                Directory.CreateSymbolicLink(Path.Combine(Root, shared), Path.Combine(shipped, shared));
            }
        }
    }

    public string Root { get; }

    public string LevelsFolder => Path.Combine(Root, "levels");

    public void WriteRoom(RoomFile room) => File.WriteAllText(Path.Combine(LevelsFolder, room.Id + ".json"), RoomJson.Write(room));

    public void WriteText(string fileName, string text) => File.WriteAllText(Path.Combine(LevelsFolder, fileName), text);

    public void WriteTable(params (string Room, int PlayTime)[] rows) => File.WriteAllText(
        Path.Combine(LevelsFolder, "levels.json"),
        RoomJson.Write(new LevelTableFile { Levels = [.. rows.Select((r, i) => new LevelRow { Room = r.Room, Number = i + 1, PlayTime = r.PlayTime })] }));

    /// A room whose zones sit in a row above the box, all inside both framings.
    public static RoomFile Room(string id, params ZoneEntry[] zones) => new()
    {
        Id = id,
        Zones = [.. zones],
        Box = new BoxEntry { X = 0, Y = -5, Scale = 0.3f, Height = 2f, MinX = -5, MaxX = 4, Shuffle = false },
        Cameras = new CameraPair { Overview = new Framing { Size = 8 }, CloseUp = new Framing { Y = -1, Size = 7f } },
    };

    public static ZoneEntry Zone(string name, float x, float y, int type = 0, int priority = 0, params ZoneEntry[] children) => new()
    {
        Name = name,
        Art = "a",
        X = x,
        Y = y,
        Height = 0.8f,
        Type = type,
        Priority = priority,
        Children = children.Length == 0 ? null : new RoomContent { Zones = [.. children] },
    };

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
