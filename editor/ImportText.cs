using System.Text.RegularExpressions;
using Purrnook.Engine.Localization;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Editor;

/// The player's view of a pack's refusal: the pack code speaks English, as `--import` prints it and
/// the tests read it, and the My rooms screen shows the same line in the player's language. A reason
/// quoted from elsewhere (a zip or XML reader's message, the disk's) stays as it came, inside the
/// translated line; a line no pattern knows is shown whole, so nothing is hidden.
public static class ImportText
{
    // Whole lines, the more particular first where two could match.
    private static readonly (Regex Pattern, string Key)[] Lines =
    [
        (Pattern(@"the pack holds (?<a>\d+) entries, more than the (?<b>\d+) a room may have"), "rooms.import.too_many_entries"),
        (Pattern(@"the pack unpacks to more than (?<a>\d+) MB"), "rooms.import.too_large"),
        (Pattern(@"the pack is not a readable zip: (?<a>.+)"), "rooms.import.not_zip"),
        (Pattern(@"an entry has an empty or unprintable name"), "rooms.import.bad_name"),
        (Pattern(@"the pack has no room\.json"), "rooms.import.no_room"),
        (Pattern(@"thumbnail\.png is not a PNG picture"), "rooms.import.thumbnail"),
        (Pattern(@"room\.json: id ""(?<a>.*)"" is not a room name \(letters, digits, '-', '_'\)"), "rooms.import.bad_id"),
        (Pattern(@"a room called ""(?<a>.*)"" is already in rooms/"), "rooms.import.exists"),
        (Pattern(@"the room cannot be written: (?<a>.+)"), "rooms.import.write_failed"),
        (Pattern(@"the room cannot be tried: (?<a>.+)"), "rooms.import.trial_failed"),
        (Pattern(@"the built-in player cannot win the room in its play time"), "rooms.import.unwinnable"),
        (Pattern(@"there is no room called ""(?<a>.*)"""), "rooms.export.no_room"),
        (Pattern(@"the pack cannot be written: (?<a>.+)"), "rooms.export.write_failed"),
        (Pattern(@"(?<a>\S+) is a link, not a file of the room"), "rooms.export.link"),
        (Pattern(@"(?<a>\S+) is a link, not a file"), "rooms.import.link"),
        (Pattern(@"(?<a>.+) has a backslash in its name, so it could land outside the room's folder"), "rooms.import.backslash"),
        (Pattern(@"(?<a>.+) is an absolute path, outside the room's folder"), "rooms.import.absolute"),
        (Pattern(@"(?<a>.+) climbs out of the room's folder"), "rooms.import.climbs"),
        (Pattern(@"(?<a>.+) is not a room file, its thumbnail or an SVG in art/"), "rooms.import.unknown_entry"),
        (Pattern(@"(?<a>.+) is in the pack twice"), "rooms.import.twice"),
        (Pattern(@"(?<a>.+) unpacks to (?<b>\d+) times its packed size, which only a zip bomb does"), "rooms.import.bomb"),
        (Pattern(@"(?<a>art/\S+) is refused: (?<art>.+)"), "rooms.import.art_refused"),
        (Pattern(@"(?<a>\S+) cannot be read: (?<b>.+)"), "rooms.import.unreadable"),
        (Pattern(@"room\.json: (?<check>.+)"), "rooms.import.room_refused"),
    ];

    // Why an SVG was refused, the part after "is refused: ".
    private static readonly (Regex Pattern, string Key)[] ArtReasons =
    [
        (Pattern(@"it holds a <(?<a>[^>]+)> element"), "rooms.art.element"),
        (Pattern(@"its (?<a>\S+) refers to something outside the picture"), "rooms.art.outside"),
        (Pattern(@"it is not an SVG picture"), "rooms.art.not_svg"),
        (Pattern(@"it declares no viewBox or size"), "rooms.art.no_size"),
    ];

    /// Every key this class can show, for the string tables' checks.
    public static IEnumerable<string> Keys => Lines.Concat(ArtReasons).Select(l => l.Key);

    /// The line in the current language. <paramref name="room"/> is the pack's room when it was read,
    /// so a checker line can name its zones by their items.
    public static string Show(string line, RoomFile? room = null) => Show(line, room, Strings.Format);

    /// The same in a given language.
    public static string Show(string line, string language, RoomFile? room = null) =>
        Show(line, room, (key, args) => Strings.In(language, key, args), language);

    private static string Show(string line, RoomFile? room, Func<string, object?[], string> format, string? language = null)
    {
        foreach (var (pattern, key) in Lines)
        {
            var match = pattern.Match(line);
            if (!match.Success)
            {
                continue;
            }

            var args = new List<object?>();
            foreach (Group group in match.Groups.Values.Skip(1))
            {
                args.Add(group.Name switch
                {
                    "art" => Reason(group.Value, format),
                    "check" when room != null => language == null ? EditorText.ShowProblem(line, room) : EditorText.ShowProblem(line, room, language),
                    "check" => Checker(line, format),
                    _ => group.Value,
                });
            }

            return format(key, [.. args]);
        }

        return line;
    }

    // Without the room its zones cannot be named, but the message itself can still be translated.
    private static string Checker(string line, Func<string, object?[], string> format)
    {
        var (path, text) = EditorText.Split(line);
        var message = EditorText.CheckerMessage(text) is { } known ? format(known.Key, known.Args) : text;
        return path.Length == 0 ? message : $"{path}: {message}";
    }

    private static string Reason(string reason, Func<string, object?[], string> format)
    {
        foreach (var (pattern, key) in ArtReasons)
        {
            var match = pattern.Match(reason);
            if (match.Success)
            {
                return format(key, [.. match.Groups.Values.Skip(1).Select(g => (object?)g.Value)]);
            }
        }

        return reason;
    }

    private static Regex Pattern(string body) => new("^" + body + "$", RegexOptions.ExplicitCapture | RegexOptions.CultureInvariant);
}
