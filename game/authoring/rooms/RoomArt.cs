using Purrnook.Engine.Rendering;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Game.Authoring.Rooms;

/// Prepares a room's pictures away from the main thread, at exactly the sizes its template asks for, so
/// building the room finds them ready instead of rasterising every picture in one long frame.
public static class RoomArt
{
    /// Every picture of the room: layers, zones, their effects and moving parts, children included.
    public static void Warm(RoomFile room)
    {
        var wanted = new List<(string Art, float Height)>();
        Collect(room.Art, room.Zones, wanted);
        Parallel.ForEach(wanted.Distinct(), static w => Sprites.Get(w.Art, w.Height));
    }

    private static void Collect(List<ArtLayer> art, List<ZoneEntry> zones, List<(string, float)> wanted)
    {
        wanted.AddRange(art.Select(a => (a.Art, a.Height)));
        foreach (var zone in zones)
        {
            wanted.Add((zone.Art, zone.Height));
            wanted.Add((zone.Effect, 0.35f));
            wanted.AddRange(zone.Animation?.Parts.Select(p => (p.Art, p.Height)) ?? []);
            if (zone.Children is { } children)
            {
                Collect(children.Art, children.Zones, wanted);
            }
        }
    }
}
