/*
 * Draws small made-up rooms to a thumbnail file and reads single pixels back. A test writes its
 * pictures with Art, describes the zones with Room, then calls Drawn, which runs
 * RoomThumbnail.Write and decodes the PNG; At turns a world position into a pixel. The painter is
 * static state on RoomThumbnail, set before each test and cleared after it.
 */
using Purrnook.Desktop.Art;
using Purrnook.Editor;
using Purrnook.Game.Gameplay.Rooms;
using Purrnook.Testing;
using SkiaSharp;

namespace Purrnook.Desktop.Tests;

/// A player room's thumbnail drawn from its file: the overview framing at 256 pixels wide, the room's
/// colour behind its pictures, its own art read from its folder only when the outside check passes.
public sealed class RoomThumbnailTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly string folder;

    public RoomThumbnailTests()
    {
        folder = Path.Combine(engine.DataRoot, "rooms", "den");
        Directory.CreateDirectory(Path.Combine(folder, "art"));
        // Write takes no painter of its own, so it must be set here first; PackArt.Problem is the
        // check that decides on a room's own pictures.
        RoomThumbnail.Painter = new RoomPainter(PackArt.Problem);
    }

    public void Dispose()
    {
        RoomThumbnail.Painter = null;
        engine.Dispose();
    }

    /// <summary>
    /// A file saved as art/red.svg is what a zone calls own/red.
    /// </summary>
    private void Art(string name, string svg) => File.WriteAllText(Path.Combine(folder, "art", name + ".svg"), svg);

    private static string Square(string colour) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><rect width="100" height="100" fill="{colour}"/></svg>""";

    // The overview is 9 by 16 units round (0, 0): a unit is 256 / 9 pixels.
    private static RoomFile Room(params (string Art, float X, float Y, int Order)[] zones) => new()
    {
        Id = "den",
        Backdrop = "#203040",
        Cameras = new CameraPair { Overview = new Framing { Size = 8 }, CloseUp = new Framing { Size = 7 } },
        Zones = [.. zones.Select((z, i) => new ZoneEntry { Name = "z" + i, Art = z.Art, X = z.X, Y = z.Y, Height = 2f, Order = z.Order })],
    };

    /// <summary>
    /// The caller owns the bitmap and must dispose it.
    /// </summary>
    private SKBitmap Drawn(RoomFile room)
    {
        // Null means the write succeeded.
        Assert.Null(RoomThumbnail.Write(folder, room));
        var png = File.ReadAllBytes(Path.Combine(folder, RoomFolders.Thumbnail));
        Assert.True(png.AsSpan().StartsWith(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }));
        return SKBitmap.Decode(png);
    }

    /// <summary>
    /// World x runs from -4.5 to 4.5 and y from 8 at the top down to -8, so y is flipped: (-2, 3)
    /// lands on pixel (71, 142).
    /// </summary>
    private static SKColor At(SKBitmap bitmap, float worldX, float worldY) =>
        bitmap.GetPixel((int)((worldX + 4.5f) * 256f / 9f), (int)((8f - worldY) * 455f / 16f));

    [Fact]
    public void TheTidyRoomIsDrawnOverItsColourWithTheRoomsOwnPicturesInTheirSpots()
    {
        Art("red", Square("#ff0000"));
        Art("blue", Square("#0000ff"));
        using var bitmap = Drawn(Room(("own/red", -2, 3, 20), ("own/blue", 2, -4, 20)));

        // 256 × 16 / 9 is 455.1, hence 455 rows.
        Assert.Equal((256, 455), (bitmap.Width, bitmap.Height));
        // Near the top right corner, clear of both two-unit squares, only the backdrop shows.
        Assert.Equal(new SKColor(0x20, 0x30, 0x40), At(bitmap, 4.3f, 7.8f));
        Assert.Equal(SKColors.Red, At(bitmap, -2, 3));
        Assert.Equal(SKColors.Blue, At(bitmap, 2, -4));
    }

    [Fact]
    public void AHigherOrderIsDrawnOverALowerOneWhateverTheirPlaceInTheFile()
    {
        Art("red", Square("#ff0000"));
        Art("blue", Square("#0000ff"));
        // Red comes first in the list but has the higher order, so drawing in list order would
        // leave blue on top.
        using var bitmap = Drawn(Room(("own/red", 0, 0, 30), ("own/blue", 0.5f, 0, 10)));

        // Red spans x from -1 to 1 and blue from -0.5 to 1.5: they overlap at 0.2, and only blue
        // reaches 1.3.
        Assert.Equal(SKColors.Red, At(bitmap, 0.2f, 0));
        Assert.Equal(SKColors.Blue, At(bitmap, 1.3f, 0));
    }

    [Fact]
    public void AnOwnPictureTheOutsideCheckRefusesIsLeftOut()
    {
        // The red rectangle would draw on its own, so seeing the backdrop proves the whole picture
        // was dropped, not just its script.
        Art("sneaky", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><script>x()</script><rect width="100" height="100" fill="#ff0000"/></svg>""");
        using var bitmap = Drawn(Room(("own/sneaky", 0, 0, 20)));

        Assert.Equal(new SKColor(0x20, 0x30, 0x40), At(bitmap, 0, 0));
    }
}
