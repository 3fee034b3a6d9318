/*
 * Collects the text keys the shipped rooms need and looks each one up in the locale file of every
 * listed language. The keys come from levels.json, which names the room files, and from the zones
 * in those files, nested ones included.
 */
using System.Text.Json;
using Purrnook.Engine.Services;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Game.Tests.Content;

/// Every shipped room names what a player can pick up in it, and its title, in every language, so a
/// name shown on pick-up or a room title never falls back to a bare key.
public sealed class RoomNamesTests
{
    private static readonly string Content = ContentFolder.Locate();

    public static TheoryData<string> Languages => new() { "en", "ko", "vi", "ru", "zh", "pt-BR" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryShippedItemAndRoomTitleHasAText(string language)
    {
        var table = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(Content, "locales", language + ".json")))!;

        // A text of only white space counts as missing. Distinct keeps an item used in several
        // rooms from being reported more than once.
        var missing = RequiredKeys().Distinct().Where(key => !table.TryGetValue(key, out var text) || string.IsNullOrWhiteSpace(text));

        Assert.Empty(missing);
    }

    private static IEnumerable<string> RequiredKeys()
    {
        var table = RoomJson.Parse<LevelTableFile>(File.ReadAllText(Path.Combine(Content, "levels", "levels.json")), out var error)
            ?? throw new InvalidDataException($"levels.json: {error}");
        // An empty level table would yield no keys and let the test pass for nothing.
        Assert.NotEmpty(table.Levels);
        foreach (var row in table.Levels)
        {
            yield return $"room.{row.Room}.title";
            // Either room may be null, and OfType drops it. Items are needed from both rooms, but
            // a title only for Room.
            foreach (var id in new[] { row.Room, row.OldRoom }.OfType<string>())
            {
                var room = RoomJson.Parse<RoomFile>(File.ReadAllText(Path.Combine(Content, "levels", id + ".json")), out error)
                    ?? throw new InvalidDataException($"{id}: {error}");
                foreach (var name in ZoneNames(room.Zones))
                {
                    yield return $"item.{name}";
                }
            }
        }
    }

    /// <summary>
    /// Lists a zone before its children, at any depth: A holding B and C gives A, B, C.
    /// </summary>
    private static IEnumerable<string> ZoneNames(IEnumerable<ZoneEntry> zones) =>
        zones.SelectMany(zone => ZoneNames(zone.Children?.Zones ?? []).Prepend(zone.Name));
}
