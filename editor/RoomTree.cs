using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Editor;

/// Finding things in a room's nested zones: every zone by name, the list that holds it, its subtree.
public static class RoomTree
{
    public static IEnumerable<ZoneEntry> AllZones(RoomFile room) => Walk(room.Zones);

    public static ZoneEntry? FindZone(RoomFile room, string name) => AllZones(room).FirstOrDefault(z => z.Name == name);

    /// The zone whose children list holds the zone (null for the room's own list), and that list.
    public static (ZoneEntry? Owner, List<ZoneEntry> List)? ListHolding(RoomFile room, ZoneEntry zone)
    {
        if (room.Zones.Contains(zone))
        {
            return (null, room.Zones);
        }

        var owner = AllZones(room).FirstOrDefault(z => z.Children?.Zones.Contains(zone) == true);
        return owner == null ? null : (owner, owner.Children!.Zones);
    }

    /// The zone's parent's name, or null at the top level.
    public static string? ParentOf(RoomFile room, string name) =>
        FindZone(room, name) is { } zone ? ListHolding(room, zone)?.Owner?.Name : null;

    public static bool Contains(ZoneEntry ancestor, ZoneEntry zone) => Walk(ancestor.Children?.Zones ?? []).Contains(zone);

    public static List<ArtLayer>? ArtList(RoomFile room, string owner) =>
        owner.Length == 0 ? room.Art : FindZone(room, owner)?.Children?.Art;

    public static ArtLayer? FindArt(RoomFile room, Piece piece) =>
        ArtList(room, piece.Zone) is { } list && piece.Index >= 0 && piece.Index < list.Count ? list[piece.Index] : null;

    /// Moves the zone and everything it reveals.
    public static void Shift(ZoneEntry zone, float dx, float dy)
    {
        (zone.X, zone.Y) = (Snap(zone.X + dx), Snap(zone.Y + dy));
        if (zone.Children is { } children)
        {
            foreach (var art in children.Art)
            {
                (art.X, art.Y) = (Snap(art.X + dx), Snap(art.Y + dy));
            }

            foreach (var child in children.Zones)
            {
                Shift(child, dx, dy);
            }
        }
    }

    /// A value as the room file keeps it: a hundredth of a unit. A sum of two short floats is rarely
    /// short itself (-0.81 + -0.05 is -0.85999995), and hand-read files should not fill with such noise.
    public static float Snap(float value) => MathF.Round(value, 2);

    public static string Missing(Piece piece) => $"{piece} is not in the room";

    private static IEnumerable<ZoneEntry> Walk(List<ZoneEntry> zones)
    {
        foreach (var zone in zones)
        {
            yield return zone;
            foreach (var child in Walk(zone.Children?.Zones ?? []))
            {
                yield return child;
            }
        }
    }
}
