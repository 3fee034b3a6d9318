/*
 * Checks what RoomThumbnail.Plan puts into a room's picture, and that saving or exporting a player
 * room draws one while saving a game room doesn't. RoomThumbnail.Painter is static, so the
 * constructor sets a recording painter there and Dispose clears it again. The tests build a player
 * room under a temporary root with PlayerRoom, run a plan, save or export, then look at the
 * layers, the files and the number of drawings asked for.
 */
using Purrnook.Editor;
using Purrnook.Game.Gameplay.Rooms;
using Purrnook.Game.Tests.Level;

namespace Purrnook.Game.Tests.Editor;

/// When a player room's thumbnail is made (its save, its export) and what it is made of.
public sealed class RoomThumbnailPlanTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("purrnook-thumb-").FullName;
    private readonly Painter painter = new();

    /// <summary>
    /// xUnit creates a new instance for each test, so each test starts with its own painter and an
    /// empty Asked list.
    /// </summary>
    public RoomThumbnailPlanTests() => RoomThumbnail.Painter = painter;

    public void Dispose()
    {
        RoomThumbnail.Painter = null;
        Directory.Delete(root, recursive: true);
    }

    /// Records what it was asked to draw and answers with a fixed PNG.
    private sealed class Painter : IRoomPainter
    {
        public List<IReadOnlyList<RoomThumbnail.Layer>> Asked { get; } = [];

        public byte[]? Paint(int width, int height, string backdrop, IReadOnlyList<RoomThumbnail.Layer> layers, out string? problem)
        {
            Asked.Add(layers);
            problem = null;
            // The last byte is the number of drawings so far, counting this one. It is at least 1,
            // so a test can tell a fresh picture from an old file that ends in 0.
            return [0x89, (byte)'P', (byte)'N', (byte)'G', (byte)Asked.Count];
        }
    }

    /// <summary>
    /// The shipped kitchen under another id, its first zone switched to the room's own "lamp"
    /// picture. PlayerRoom writes the matching lamp.svg; without that file the art has nothing to
    /// point to.
    /// </summary>
    private static RoomFile Kitchen(string id)
    {
        var room = RoomJson.Parse<RoomFile>(File.ReadAllText(Path.Combine(ShippedContent.Root, "levels", "02-kitchen.json")), out var error) ?? throw new InvalidOperationException(error);
        room.Id = id;
        room.Zones[0].Art = RoomFolders.OwnArtPrefix + "lamp";
        return room;
    }

    private string PlayerRoom(string id)
    {
        var folder = Path.Combine(root, RoomFolders.RoomsFolder, id);
        Directory.CreateDirectory(Path.Combine(folder, RoomFolders.ArtFolder));
        File.WriteAllText(Path.Combine(folder, RoomFolders.ArtFolder, "lamp.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"/>""");
        File.WriteAllText(Path.Combine(folder, RoomFolders.RoomFile), RoomJson.Write(Kitchen(id)));
        return folder;
    }

    [Fact]
    public void ThePlanIsTheTidyRoomInDrawingOrderWithItsOwnArtFromItsFolderAndNoBox()
    {
        var folder = PlayerRoom("den");
        var room = Kitchen("den");
        // No file exists for this picture. The plan must leave it out without failing, which is
        // why the count below takes one from room.Art.
        room.Art.Add(new ArtLayer { Art = "rooms/02-kitchen/missing-picture", Order = 50 });

        var plan = RoomThumbnail.Plan(room, folder);

        var lamp = Assert.Single(plan, l => l.Own);
        Assert.Equal(Path.Combine(folder, RoomFolders.ArtFolder, "lamp.svg"), lamp.SvgPath);
        Assert.Contains(plan, l => l.SvgPath.EndsWith(Path.Combine("rooms", "02-kitchen", "bread.svg"), StringComparison.Ordinal));
        Assert.Contains(plan, l => l.SvgPath.EndsWith(Path.Combine("rooms", "shared", "cat-bed.svg"), StringComparison.Ordinal));
        Assert.DoesNotContain(plan, l => l.SvgPath.Contains("missing-picture", StringComparison.Ordinal) || l.SvgPath.EndsWith("box.svg", StringComparison.Ordinal));
        Assert.Equal(room.Art.Count - 1 + RoomTree.AllZones(room).Count() + room.Finished!.Count, plan.Count);

        // The overview is 9 by 16 units round (0, 0): the backdrop's centre is the picture's.
        var backdrop = plan[0];
        Assert.EndsWith("backdrop.svg", backdrop.SvgPath);
        // What the finished room gains (order 13) goes under the items (order 20), though listed last.
        Assert.True(plan.FindIndex(l => l.SvgPath.EndsWith("cat-bed.svg", StringComparison.Ordinal)) < plan.FindIndex(l => l.SvgPath.EndsWith("bread.svg", StringComparison.Ordinal)));
        // The centre (128, 227.5) belongs to a picture of 256 by 455 pixels. Its 16 units of
        // height give 455 / 16 = 28.4375 pixels a unit, so the backdrop, 28 units tall, is 796.25
        // pixels high and reaches past the picture's edges.
        Assert.Equal((128f, 227.5f, 28f * 455f / 16f), (backdrop.CenterX, backdrop.CenterY, backdrop.PixelHeight));
    }

    [Fact]
    public void SavingAPlayerRoomMakesItsThumbnailAndSavingAGameRoomDoesNot()
    {
        var folder = PlayerRoom("den");
        var document = RoomDocument.Open(Path.Combine(folder, RoomFolders.RoomFile), out var error)!;
        Assert.Null(error);
        document.Save();
        Assert.True(File.Exists(Path.Combine(folder, RoomFolders.Thumbnail)));

        var levels = Path.Combine(root, "content", "levels");
        Directory.CreateDirectory(levels);
        File.WriteAllText(Path.Combine(levels, "room.json"), RoomJson.Write(TestContent.Room("room", TestContent.Zone("z0", 0, 0))));
        RoomDocument.Open(Path.Combine(levels, "room.json"), out _)!.Save();

        // Checked after both saves, so the one drawing is the player room's and the game room
        // added none.
        Assert.Single(painter.Asked);
        Assert.Equal(["room.json"], Directory.GetFiles(levels).Select(Path.GetFileName));
    }

    [Fact]
    public void AnExportCarriesAThumbnailDrawnFromTheRoomAsItIsNow()
    {
        var folder = PlayerRoom("den");
        // An older thumbnail, marked by its last byte 0. An export that packed the file as it lies
        // on disk would carry that 0 instead of the painter's 1.
        File.WriteAllBytes(Path.Combine(folder, RoomFolders.Thumbnail), [0x89, (byte)'P', (byte)'N', (byte)'G', 0]);
        var pack = Path.Combine(root, "den" + RoomPack.Extension);

        Assert.Null(RoomPack.Export(root, "den", pack));

        using var zip = System.IO.Compression.ZipFile.OpenRead(pack);
        using var thumbnail = new MemoryStream();
        zip.GetEntry(RoomFolders.Thumbnail)!.Open().CopyTo(thumbnail);
        Assert.Equal(1, thumbnail.ToArray()[^1]);
        Assert.Single(painter.Asked);
    }
}
