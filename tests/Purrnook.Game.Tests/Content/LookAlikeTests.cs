using System.Text.RegularExpressions;
using Purrnook.Game.Gameplay.Rooms;
using Purrnook.Game.Tests.Level;

namespace Purrnook.Game.Tests.Content;

/// A silhouette is the item's picture darkened, so two pictures that differ only in colour wait as the
/// same dark shape. A player reads such shapes as "either goes here": in a shipped room they must be
/// one interchangeable set, or the player drops the right-looking item on the wrong spot and it bounces.
public sealed partial class LookAlikeTests
{
    public static TheoryData<string> Rooms()
    {
        var data = new TheoryData<string>();
        var table = RoomJson.Parse<LevelTableFile>(File.ReadAllText(Path.Combine(ShippedContent.Root, "levels", "levels.json")), out var error)
            ?? throw new InvalidDataException($"levels.json: {error}");
        foreach (var id in table.Levels.SelectMany(row => new[] { row.Room, row.OldRoom }).OfType<string>().Distinct())
        {
            data.Add(id);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void ItemsThatWaitAsTheSameShapeTakeEachOthersPlace(string id)
    {
        var room = RoomJson.Parse<RoomFile>(File.ReadAllText(Path.Combine(ShippedContent.Root, "levels", id + ".json")), out var error)
            ?? throw new InvalidDataException($"{id}: {error}");

        var clashes = Zones(room.Zones)
            .GroupBy(zone => Outline(File.ReadAllText(Path.Combine(ShippedContent.Root, "art", zone.Art + ".svg"))))
            .Where(group => group.Count() > 1 && (group.Any(zone => zone.Type == 0) || group.Select(zone => zone.Type).Distinct().Count() > 1))
            .Select(group => string.Join(", ", group.Select(zone => $"{zone.Name} (type {zone.Type})")));

        Assert.Empty(clashes);
    }

    // The comparison itself: a recoloured copy is the same shape, a moved or resized part is not.
    [Theory]
    [InlineData("""<rect x="4" y="4" width="40" height="60" fill="#e8826a" stroke="#5b3a29"/>""", """<rect x="4" y="4" width="40" height="60" fill="#8fc1de" stroke="#5b3a29"/>""", true)]
    [InlineData("""<circle r="8" fill="#fff8ea" opacity="0.6"/>""", """<circle r="8" fill="#f0c860" opacity="0.8"/>""", true)]
    [InlineData("""<rect x="4" y="4" width="40" height="60" fill="#e8826a"/>""", """<rect x="4" y="4" width="40" height="64" fill="#e8826a"/>""", false)]
    [InlineData("""<svg viewBox="0 0 60 70"><rect/></svg>""", """<svg viewBox="0 0 60 80"><rect/></svg>""", false)]
    public void OnlyColourIsSetAsideWhenShapesAreCompared(string first, string second, bool same)
    {
        Assert.Equal(same, Outline(first) == Outline(second));
    }

    private static string Outline(string svg) => Colour().Replace(svg, "");

    private static IEnumerable<ZoneEntry> Zones(IEnumerable<ZoneEntry> zones) =>
        zones.SelectMany(zone => Zones(zone.Children?.Zones ?? []).Prepend(zone));

    [GeneratedRegex(@"(fill|stroke|stop-color)=""#[0-9A-Fa-f]{6}""|opacity=""[0-9.]+""")]
    private static partial Regex Colour();
}
