using Dev.Scripts.GamePlay.Rooms;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;

namespace Purrnook.Authoring.Rooms;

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

    /// Starts warming the room of the level about to be played, while the loading screen's minimum time
    /// runs; the game scene's load waits for it before it activates.
    public static Task WarmLevel(int level, CancellationToken stopping)
    {
        var levels = GameAssets.Current.LevelsData.levels;
        if (levels.Count == 0)
        {
            return Task.CompletedTask;
        }

        var row = levels[(((level - 1) % levels.Count) + levels.Count) % levels.Count];
        var paths = new[] { row.LevelPrefab, row.LevelOldPrefab }
            .Where(r => r is { IsEmpty: false })
            .Select(r => ContentName.PathOf(Runtime.Current!.Content, r!.Name, RoomLoader.Instance.Extension))
            .ToList();
        return Task.Run(() => paths.ForEach(WarmFile), stopping);
    }

    private static void WarmFile(string path)
    {
        // A room that cannot be read is the loader's to report; warming simply has nothing to do.
        if (File.Exists(path) && RoomJson.Parse<RoomFile>(File.ReadAllText(path), out _) is { } room)
        {
            Warm(room);
        }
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
