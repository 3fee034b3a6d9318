/*
 * Turns a checker's problem line into the piece to select. Fixed parts of the room are matched by
 * prefix; otherwise the zones[n] and art[n] steps are walked from the top level, each zone's
 * children supplying the lists for the next step. An index past the end stops the walk at the
 * deepest zone reached, or null.
 */
using System.Text.RegularExpressions;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Editor;

/// The piece a checker line names ("...: zones[2].children.zones[0].type ..."), so clicking a problem
/// selects what it is about.
public static partial class ProblemTarget
{
    public static Piece? Find(RoomFile room, string line)
    {
        var colon = line.IndexOf(": ", StringComparison.Ordinal);
        var path = colon < 0 ? line : line[(colon + 2)..];
        if (path.StartsWith("box", StringComparison.Ordinal))
        {
            return Piece.Box;
        }

        if (path.StartsWith("cameras.overview", StringComparison.Ordinal))
        {
            return Piece.Overview;
        }

        if (path.StartsWith("cameras.closeUp", StringComparison.Ordinal))
        {
            return Piece.CloseUp;
        }

        if (path.StartsWith("pan", StringComparison.Ordinal))
        {
            return Piece.Pan;
        }

        Piece? found = null;
        var zones = room.Zones;
        var art = room.Art;
        var owner = "";
        // Cutting at the first space keeps brackets in the message out of the walk.
        foreach (Match step in Step().Matches(path.Split(' ')[0]))
        {
            var index = int.Parse(step.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
            if (step.Groups[1].Value == "art")
            {
                // Art ends the walk; owner is still empty for top-level art.
                return index < art.Count ? Piece.ArtOf(owner, index) : found;
            }

            if (index >= zones.Count)
            {
                return found;
            }

            var zone = zones[index];
            found = Piece.ZoneNamed(zone.Name);
            owner = zone.Name;
            // A childless zone leaves empty lists, so any further step returns this zone.
            zones = zone.Children?.Zones ?? [];
            art = zone.Children?.Art ?? [];
        }

        return found;
    }

    [GeneratedRegex(@"(zones|art)\[(\d+)\]")]
    private static partial Regex Step();
}
