/*
 * Checks which piece a click picks and which zone another zone nests under, without starting the
 * engine. Each test builds a fresh room, lets EditorLayout turn it into pieces through a size
 * function that makes each picture as wide as it is tall, and then asks about a point or a zone by
 * name.
 */
using System.Numerics;
using Purrnook.Editor;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Game.Tests.Editor;

/// What a click selects in the editor, on a room laid out by hand (every piece 1 unit tall and wide).
public sealed class EditorLayoutTests
{
    private static RoomFile Room() => new()
    {
        Art = [new ArtLayer { Art = "wall", X = 0, Y = 0, Height = 28, Order = 0 }, new ArtLayer { Art = "shelf", X = 1, Y = 1, Height = 1, Order = 10 }],
        Zones = [new ZoneEntry { Name = "cup", Art = "cup", X = 1, Y = 1, Height = 1, Order = 10 }, new ZoneEntry { Name = "vase", Art = "vase", X = -2, Y = 2, Height = 1, Order = 30 }],
        Box = new BoxEntry { X = 0, Y = -5, Height = 2 },
        Cameras = new CameraPair { Overview = new Framing { X = 0, Y = 0, Size = 8 }, CloseUp = new Framing { X = 0, Y = -0.6f, Size = 7 } },
        Pan = new PanBounds { MinX = -0.6f, MaxX = 0.6f },
    };

    /// <summary>
    /// Size counts from the centre to the edge: the close-up's top is -0.6 + 7 = 6.4, and the
    /// overview's right edge is 8 times the aspect. The pan case lies a further MaxX = 0.6 out.
    /// </summary>
    public static TheoryData<string, float, float, Piece?> Clicks => new()
    {
        { "a zone over art of the same order", 1.2f, 1.2f, Piece.ZoneNamed("cup") },
        { "a zone alone", -2f, 2f, Piece.ZoneNamed("vase") },
        { "the box", 0f, -4.5f, Piece.Box },
        { "the overview's edge", 8f * RoomChecker.Aspect, 0f, Piece.Overview },
        { "the close-up's top edge", 0f, 6.4f, Piece.CloseUp },
        { "the pan reach's edge", (8f * RoomChecker.Aspect) + 0.6f, 0f, Piece.Pan },
        { "the bare wall", -1f, -2f, Piece.ArtOf("", 0) },
        { "outside everything", 30f, 30f, null },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void AClickSelectsTheTopmostThingUnderIt(string where, float x, float y, Piece? expected)
    {
        var room = Room();
        var pieces = EditorLayout.Pieces(room, (_, height) => new Vector2(height, height));

        Assert.True(expected == EditorLayout.Hit(room, pieces, new Vector2(x, y)), where);
    }

    [Fact]
    public void AZoneNestsUnderTheZoneItSitsOn()
    {
        var room = Room();
        Assert.Null(EditorLayout.NestTarget(room, EditorLayout.Pieces(room, (_, h) => new Vector2(h, h)), "vase"));

        // The vase now stands 0.3 and 0.2 from the cup's centre at (1, 1). Where it stood first,
        // three units to the left, it had no target.
        room.Zones[1].X = 1.3f;
        room.Zones[1].Y = 1.2f;

        Assert.Equal("cup", EditorLayout.NestTarget(room, EditorLayout.Pieces(room, (_, h) => new Vector2(h, h)), "vase"));
    }
}
