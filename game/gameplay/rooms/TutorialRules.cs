namespace Purrnook.Game.Gameplay.Rooms;

/// The guided items of a tutorial room come out of the box first, in the order listed; the tutorial
/// shuts the box until each is placed. An item whose zone is still hidden (its parent zone not filled
/// before it) could never be placed then, and a first-time player has no countdown to end the level:
/// such a room would lock them in.
public static class TutorialRules
{
    /// Priority added to guided items so the box releases them before all others.
    public const int GuidedPriority = 100_000;

    /// The release priority a zone's item gets, guided items first in the listed order.
    public static int ReleasePriority(RoomFile room, ZoneEntry zone)
    {
        var rank = room.Tutorial?.Items.IndexOf(zone.Name) ?? -1;
        return rank < 0 ? zone.Priority : GuidedPriority - rank;
    }

    internal static void Check(RoomProblems problems, RoomFile room, List<(ZoneEntry Zone, string Path, string? Parent)> zones)
    {
        if (room.Tutorial is not { } tutorial)
        {
            return;
        }

        problems.Unknown("tutorial", tutorial.Unknown);
        var needed = Math.Min(Dev.Scripts.GamePlay.Tutorial.GuidedItems, zones.Count);
        if (tutorial.Items.Count < needed)
        {
            problems.Add("tutorial.items", $"lists {tutorial.Items.Count} items; the guidance lasts for {needed}");
        }

        for (var i = 0; i < tutorial.Items.Count; i++)
        {
            var name = tutorial.Items[i];
            var found = zones.FindIndex(z => z.Zone.Name == name);
            if (found < 0)
            {
                problems.Add($"tutorial.items[{i}]", $"\"{name}\" is not a zone of this room");
            }
            else if (zones[found].Parent is { } parent && tutorial.Items.IndexOf(parent) is var at && (at < 0 || at > i))
            {
                problems.Add($"tutorial.items[{i}]", $"\"{name}\" is nested under \"{parent}\", which is not guided before it, so a first-time player could not place it");
            }
            else if (!room.Box.Shuffle && found != i)
            {
                problems.Add($"tutorial.items[{i}]", $"\"{name}\" must be zone {i} in order, since the box does not shuffle");
            }
        }
    }
}
