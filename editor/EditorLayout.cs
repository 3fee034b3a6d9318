using System.Numerics;
using Purrnook.Engine.Rendering;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Editor;

/// Where each selectable thing of a room sits in the world, in drawing order, for drawing the editor
/// and for finding what the pointer is on. Sizes come from the art's own aspect at its height.
public static class EditorLayout
{
    /// How close (world units) to a framing's edge a click selects the framing.
    public const float EdgeReach = 0.15f;

    public sealed record Placed(Piece Piece, string Art, Vector2 Center, Vector2 Size, int Order);

    /// Every art piece and zone (revealed ones too), lowest drawing order first.
    public static List<Placed> Pieces(RoomFile room, Func<string, float, Vector2> artSize)
    {
        var placed = new List<Placed>();
        void Content(string owner, List<ArtLayer> art, List<ZoneEntry> zones)
        {
            for (var i = 0; i < art.Count; i++)
            {
                var layer = art[i];
                placed.Add(new Placed(Piece.ArtOf(owner, i), layer.Art, new Vector2(layer.X, layer.Y), artSize(layer.Art, layer.Height), layer.Order));
            }

            foreach (var zone in zones)
            {
                placed.Add(new Placed(Piece.ZoneNamed(zone.Name), zone.Art, new Vector2(zone.X, zone.Y), artSize(zone.Art, zone.Height), zone.Order));
                if (zone.Children is { } children)
                {
                    Content(zone.Name, children.Art, children.Zones);
                }
            }
        }

        Content("", room.Art, room.Zones);
        return [.. placed.OrderBy(p => p.Order)];
    }

    /// A framing's rectangle: its half height, the width that follows the 9:16 play area.
    public static Bounds2 Frame(Framing framing) =>
        new(new Vector2(framing.X, framing.Y), new Vector2(framing.Size * RoomChecker.Aspect, framing.Size));

    /// Everything the overview can show while the finger pans between the limits.
    public static Bounds2 PanReach(RoomFile room)
    {
        var overview = Frame(room.Cameras.Overview);
        var min = overview.Min + new Vector2(room.Pan.MinX, 0);
        var max = overview.Max + new Vector2(room.Pan.MaxX, 0);
        return new((min + max) / 2f, (max - min) / 2f);
    }

    /// Where thrown items come to rest, as the game works it out from the box and the close-up.
    public static Bounds2 LandingBand(RoomFile room)
    {
        var floor = LandingFloor.Of(room.Box, room.Cameras.CloseUp);
        var size = new Vector2(floor.Width, floor.Height);
        return new(new Vector2(floor.X, floor.Y) + (size / 2f), size / 2f);
    }

    public static Bounds2 Box(BoxEntry box) => new(new Vector2(box.X, box.Y + (box.Height / 2f)), new Vector2(box.Height * 0.6f, box.Height / 2f));

    /// What a click at the point selects: a framing whose edge it is on, else the topmost piece under
    /// it (zones over art of the same order), else the box, else the wall-sized backdrop behind them;
    /// null outside everything.
    public static Piece? Hit(RoomFile room, List<Placed> pieces, Vector2 point)
    {
        foreach (var (piece, frame) in new[] { (Piece.CloseUp, Frame(room.Cameras.CloseUp)), (Piece.Overview, Frame(room.Cameras.Overview)), (Piece.Pan, PanReach(room)) })
        {
            if (OnEdge(frame, point))
            {
                return piece;
            }
        }

        var under = pieces.Where(p => new Bounds2(p.Center, p.Size / 2f).Contains(point))
            .OrderByDescending(p => p.Order).ThenByDescending(p => p.Piece.Kind == PieceKind.Zone).ToList();
        return under.FirstOrDefault(p => !IsBackdrop(p))?.Piece
            ?? (Box(room.Box).Contains(point) ? Piece.Box : null)
            ?? under.FirstOrDefault()?.Piece;
    }

    /// The zone under another zone's centre that it would nest under (the topmost other zone there).
    public static string? NestTarget(RoomFile room, List<Placed> pieces, string zone)
    {
        var self = pieces.FirstOrDefault(p => p.Piece == Piece.ZoneNamed(zone));
        if (self == null)
        {
            return null;
        }

        return pieces.Where(p => p.Piece.Kind == PieceKind.Zone && p.Piece.Zone != zone && new Bounds2(p.Center, p.Size / 2f).Contains(self.Center))
            .OrderByDescending(p => p.Order).FirstOrDefault()?.Piece.Zone;
    }

    private static bool OnEdge(Bounds2 frame, Vector2 point)
    {
        var near = new Bounds2(frame.Center, frame.Extents + new Vector2(EdgeReach));
        var inner = new Bounds2(frame.Center, frame.Extents - new Vector2(EdgeReach));
        return near.Contains(point) && !inner.Contains(point);
    }

    // The wall-sized picture behind everything would otherwise win every click on the floor before the box.
    private static bool IsBackdrop(Placed placed) => placed.Piece.Kind == PieceKind.Art && placed.Size.Y >= 20f;
}
