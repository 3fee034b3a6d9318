/*
 * Walks a parsed RoomFile and gathers its faults in one pass instead of stopping at the first.
 * CheckRoom creates a RoomProblems collector and hands it to the checks, which append to it and
 * leave the room unchanged. The zone tree is flattened into one list on the way, and that list
 * feeds the rules that compare zones with each other and the tutorial rules. RoomReference builds
 * its template only when the returned list is empty and otherwise reports the first line, so the
 * order of the checks decides which reason a failed load gives.
 */
using System.Globalization;
using System.Text.Json;

namespace Purrnook.Game.Gameplay.Rooms;

/// Checks a room file against what play needs, one line per problem naming the file and the field.
/// The loader refuses a room with any problem; the level checker prints them all.
public static class RoomChecker
{
    /// The play area's width over its height.
    public const float Aspect = 9f / 16f;

    /// Items land this far above the box, in the box's own units.
    /// The least width and height of the landing floor: room for two resting items side by side.
    public const float MinFloor = 2f;

    /// <paramref name="ownArt"/> answers for art a player's room carries beside it, which the
    /// game's content folder does not hold.
    public static List<string> CheckRoom(RoomFile room, string file, Func<string, bool>? ownArt = null)
    {
        var problems = new RoomProblems(file, ownArt);
        problems.Unknown("", room.Unknown);
        Positive(problems, "colliderSize", room.ColliderSize);
        Colour(problems, "backdrop", room.Backdrop);
        Colour(problems, "shadow", room.Shadow);
        Colour(problems, "sparkle", room.Sparkle);

        CheckArt(problems, "art", room.Art);
        CheckArt(problems, "finished", room.Finished ?? []);
        CheckFramings(problems, room.Cameras);
        CheckBox(problems, room);
        CheckPan(problems, room.Pan);
        if (room.Zones.Count == 0)
        {
            problems.Add("zones", "the room has no zones");
        }

        // Filled by CollectZones and then read by both CheckZoneSet and TutorialRules, so the
        // collecting has to come before either.
        var zones = new List<(ZoneEntry Zone, string Path, string? Parent)>();
        CollectZones(problems, room.Zones, "zones", parent: null, zones);
        CheckZoneSet(problems, room, zones);
        TutorialRules.Check(problems, room, zones);
        return problems.Lines;
    }

    /// <summary>
    /// Visits the tree depth first, calling itself for the zones under each zone. The path grows
    /// with the depth: the first child of the third top-level zone is "zones[2].children.zones[0]".
    /// Parent is the enclosing zone's name, null at the top level.
    /// </summary>
    private static void CollectZones(RoomProblems problems, List<ZoneEntry> entries, string path, string? parent, List<(ZoneEntry, string, string?)> into)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var zone = entries[i];
            var at = $"{path}[{i}]";
            problems.Unknown(at, zone.Unknown);
            if (string.IsNullOrWhiteSpace(zone.Name))
            {
                problems.Add(at + ".name", "is empty");
            }

            problems.Art(at + ".art", zone.Art);
            problems.Art(at + ".effect", zone.Effect);
            Positive(problems, at + ".height", zone.Height);
            if (zone.Type < 0)
            {
                problems.Add(at + ".type", $"{zone.Type} is negative; 0 is a unique zone, a positive type a group");
            }

            if (zone.Animation is { } animation)
            {
                CheckAnimation(problems, at + ".animation", animation);
            }

            // Added before its children are visited, so a parent always precedes them in the list.
            // TutorialRules compares positions in this list with the guided order when the box
            // does not shuffle, so moving this line would change its verdicts.
            into.Add((zone, at, parent));
            if (zone.Children is { } children)
            {
                problems.Unknown(at + ".children", children.Unknown);
                CheckArt(problems, at + ".children.art", children.Art);
                CollectZones(problems, children.Zones, at + ".children.zones", zone.Name, into);
            }
        }
    }

    /// <summary>
    /// Holds the rules that need the whole set of zones, nested ones included.
    /// </summary>
    private static void CheckZoneSet(RoomProblems problems, RoomFile room, List<(ZoneEntry Zone, string Path, string? Parent)> zones)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        var overview = View(room.Cameras.Overview);
        foreach (var (zone, path, _) in zones)
        {
            // Tutorial items and parents are matched by name, so a name must be unique across the
            // whole tree, case counting. The later holder is the one reported; blank names are
            // skipped because CollectZones has already reported them.
            if (!string.IsNullOrWhiteSpace(zone.Name) && !names.Add(zone.Name))
            {
                problems.Add(path + ".name", $"\"{zone.Name}\" is used by another zone");
            }

            // Without a positive size the framing has no area, and nearly every zone would be
            // reported on top of the size itself.
            if (room.Cameras.Overview.Size > 0 && !Inside(overview, zone.X, zone.Y))
            {
                problems.Add(path, $"({Num(zone.X)}, {Num(zone.Y)}) lies outside the overview framing");
            }
        }

        // Types 0 and below take no part in swapping. With types 0, 3, 3 and 5, only the zone of
        // type 5 is reported.
        foreach (var group in zones.Where(z => z.Zone.Type > 0).GroupBy(z => z.Zone.Type).Where(g => g.Count() == 1))
        {
            problems.Add(group.First().Path + ".type", $"type {group.Key} has no other zone to swap with");
        }
    }

    private static void CheckAnimation(RoomProblems problems, string path, ZoneAnimation animation)
    {
        problems.Unknown(path, animation.Unknown);
        if (animation.Parts.Count == 0)
        {
            problems.Add(path + ".parts", "is empty; leave the animation out instead");
        }

        for (var i = 0; i < animation.Parts.Count; i++)
        {
            var part = animation.Parts[i];
            var at = $"{path}.parts[{i}]";
            problems.Unknown(at, part.Unknown);
            problems.Art(at + ".art", part.Art);
            Positive(problems, at + ".height", part.Height);
            // An empty motion passes, since the empty string is the first of the known names; the
            // message skips that entry and lists only the named loops.
            if (!RoomMotions.Exists(part.Motion))
            {
                problems.Add(at + ".motion", $"\"{part.Motion}\" is not one of {string.Join(", ", RoomMotions.Names.Skip(1))}");
            }
        }
    }

    private static void CheckArt(RoomProblems problems, string path, List<ArtLayer> layers)
    {
        for (var i = 0; i < layers.Count; i++)
        {
            var at = $"{path}[{i}]";
            problems.Unknown(at, layers[i].Unknown);
            problems.Art(at + ".art", layers[i].Art);
            Positive(problems, at + ".height", layers[i].Height);
        }
    }

    private static void CheckFramings(RoomProblems problems, CameraPair cameras)
    {
        problems.Unknown("cameras", cameras.Unknown);
        problems.Unknown("cameras.overview", cameras.Overview.Unknown);
        problems.Unknown("cameras.closeUp", cameras.CloseUp.Unknown);
        Positive(problems, "cameras.overview.size", cameras.Overview.Size);
        Positive(problems, "cameras.closeUp.size", cameras.CloseUp.Size);
    }

    private static void CheckBox(RoomProblems problems, RoomFile room)
    {
        var box = room.Box;
        problems.Unknown("box", box.Unknown);
        Positive(problems, "box.scale", box.Scale);
        Positive(problems, "box.height", box.Height);
        if (box.MinX > box.MaxX)
        {
            problems.Add("box.minX", $"{Num(box.MinX)} is right of maxX {Num(box.MaxX)}");
            // A floor worked out from reversed bounds would only add a misleading second
            // complaint.
            return;
        }

        // Both values have been reported by now, the close-up size in CheckFramings, so the floor
        // is not worked out from them.
        if (box.Scale <= 0 || room.Cameras.CloseUp.Size <= 0)
        {
            return;
        }

        var floor = LandingFloor.Of(box, room.Cameras.CloseUp);
        // Either side being short is enough: 1.9 by 5 is reported, while exactly 2 by 2 passes.
        if (floor.Width < MinFloor || floor.Height < MinFloor)
        {
            problems.Add("box", $"items would rest on a floor of {Num(floor.Width)} by {Num(floor.Height)} (x {Num(floor.X)} to {Num(floor.XMax)}, y {Num(floor.Y)} to {Num(floor.YMax)}), less than {Num(MinFloor)} either way inside the close-up above the controls");
        }
    }

    private static void CheckPan(RoomProblems problems, PanBounds pan)
    {
        problems.Unknown("pan", pan.Unknown);
        if (pan.MinX > pan.MaxX)
        {
            problems.Add("pan.minX", $"{Num(pan.MinX)} is right of maxX {Num(pan.MaxX)}");
        }
    }

    private static void Positive(RoomProblems problems, string path, float value)
    {
        // Written as a negated comparison so that NaN, which fails every comparison, is reported
        // too; infinity is greater than zero and needs its own test.
        if (!(value > 0) || float.IsInfinity(value))
        {
            problems.Add(path, $"{Num(value)} is not a positive number");
        }
    }

    /// The framing's rectangle: min x, min y, max x, max y.
    private static (float, float, float, float) View(Framing framing)
    {
        // Size is half the view's height, so a size of 8 gives a view 16 high and 9 wide, reaching
        // 4.5 to each side of X.
        var halfWidth = framing.Size * Aspect;
        return (framing.X - halfWidth, framing.Y - framing.Size, framing.X + halfWidth, framing.Y + framing.Size);
    }

    private static bool Inside((float MinX, float MinY, float MaxX, float MaxY) view, float x, float y) =>
        x >= view.MinX && x <= view.MaxX && y >= view.MinY && y <= view.MaxY;

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine. At most three
    /// decimals are shown: 1.23456 becomes 1.235 and 2 stays 2.
    /// </summary>
    internal static string Num(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    private static void Colour(RoomProblems problems, string path, string text)
    {
        if (!TryColor(text))
        {
            problems.Add(path, $"\"{text}\" is not a colour like #F6E7D2 or #3E2A208C");
        }
    }

    /// <summary>
    /// A '#' with six or eight hex digits; the length is tested first, so an empty text never
    /// reaches the index. "#FFF" fails.
    /// </summary>
    private static bool TryColor(string text) =>
        text.Length is 7 or 9 && text[0] == '#' && text[1..].All(Uri.IsHexDigit);
}

/// The problems found in one file, each as "file: field message".
internal sealed class RoomProblems(string file, Func<string, bool>? ownArt = null)
{
    public List<string> Lines { get; } = [];

    public void Add(string path, string message) =>
        Lines.Add(path.Length == 0 ? $"{file}: {message}" : $"{file}: {path} {message}");

    public void Art(string path, string name)
    {
        // The content folder is asked first and ownArt only when the name is not found there; with
        // no ownArt, a missing name is reported straight away.
        if (!RoomContentFolder.ArtExists(name) && ownArt?.Invoke(name) != true)
        {
            Add(path, $"\"{name}\" does not exist");
        }
    }

    /// <summary>
    /// The serializer puts keys that match no property into this dictionary and leaves it null when
    /// there are none, so a misspelt key shows up here rather than being silently dropped.
    /// </summary>
    public void Unknown(string path, Dictionary<string, JsonElement>? unknown)
    {
        if (unknown == null)
        {
            return;
        }

        foreach (var key in unknown.Keys)
        {
            Add(path.Length == 0 ? key : path + "." + key, "is not a known key");
        }
    }
}
