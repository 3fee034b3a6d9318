using System.Text.RegularExpressions;
using Purrnook.Engine.Localization;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Editor;

/// The maker's view of the checker's and the edits' lines: the checker and the edits speak English
/// in the room file's own terms (so the level checker's output and the tests read the same), and the
/// editor shows each line in the player's language, naming a zone by its item ("duck") rather than its
/// place in the file ("zones[3]"). A line no pattern knows is shown as it came, so nothing is hidden.
public static partial class EditorText
{
    /// A line as a string table key and its arguments.
    public sealed record Message(string Key, object?[] Args);

    private const string PieceSyntax = @"(?<piece>zone ""[^""]*""|art\[\d+\](?: of ""[^""]*"")?|box|overview|closeup|pan)";

    // The checker's messages after the field they are about.
    private static readonly (Regex Pattern, string Key)[] CheckerMessages =
    [
        (Pattern("is not a known key"), "editor.check.unknown_key"),
        (Pattern(@"""(?<a>.*)"" does not exist"), "editor.check.no_art"),
        (Pattern(@"(?<a>\S+) is not a positive number"), "editor.check.not_positive"),
        (Pattern("is empty"), "editor.check.empty"),
        (Pattern(@"(?<a>-?\d+) is negative; 0 is a unique zone, a positive type a group"), "editor.check.negative_type"),
        (Pattern("is empty; leave the animation out instead"), "editor.check.empty_animation"),
        (Pattern(@"""(?<a>.*)"" is not one of (?<b>.*)"), "editor.check.not_a_motion"),
        (Pattern(@"""(?<a>.*)"" is used by another zone"), "editor.check.name_taken"),
        (Pattern(@"\((?<a>\S+), (?<b>\S+)\) lies outside the overview framing"), "editor.check.outside_overview"),
        (Pattern(@"type (?<a>\d+) has no other zone to swap with"), "editor.check.lone_type"),
        (Pattern(@"(?<a>\S+) is right of maxX (?<b>\S+)"), "editor.check.min_right_of_max"),
        (Pattern(@"items would rest on a floor of (?<a>\S+) by (?<b>\S+) \(x \S+ to \S+, y \S+ to \S+\), less than (?<c>\S+) either way inside the close-up above the controls"), "editor.check.small_floor"),
        (Pattern("the room has no zones"), "editor.check.no_zones"),
        (Pattern(@"""(?<a>.*)"" is not a colour like #F6E7D2 or #3E2A208C"), "editor.check.not_colour"),
        (Pattern(@"lists (?<a>\d+) items; the guidance lasts for (?<b>\d+)"), "editor.check.tutorial_count"),
        (Pattern(@"""(?<a>.*)"" is not a zone of this room"), "editor.check.tutorial_unknown"),
        (Pattern(@"""(?<a>.*)"" is nested under ""(?<b>.*)"", which is not guided before it, so a first-time player could not place it"), "editor.check.tutorial_nested"),
        (Pattern(@"""(?<a>.*)"" must be zone (?<b>\d+) in order, since the box does not shuffle"), "editor.check.tutorial_order"),
    ];

    // The edits' refusals, whole lines.
    private static readonly (Regex Pattern, string Key)[] Refusals =
    [
        (Pattern(PieceSyntax + ": a height must be more than zero"), "editor.refuse.height_of"),
        (Pattern("a height must be more than zero"), "editor.refuse.height"),
        (Pattern(PieceSyntax + " is not in the room"), "editor.refuse.missing"),
        (Pattern(PieceSyntax + " has no drawing order"), "editor.refuse.no_order"),
        (Pattern(PieceSyntax + ": a type cannot be negative"), "editor.refuse.negative_type"),
        (Pattern(PieceSyntax + @" cannot go under ""(?<a>.*)"": that would nest it inside itself"), "editor.refuse.nest_loop"),
        (Pattern("a piece needs art: pick a picture first"), "editor.refuse.needs_art"),
        (Pattern(@"a zone needs a name no other zone has \(""(?<a>.*)"" is taken\)"), "editor.refuse.name_taken"),
        (Pattern("the " + PieceSyntax + " is part of every room and cannot be deleted"), "editor.refuse.cannot_delete"),
    ];

    /// Every key this class can show, for the string tables' checks and the font atlases.
    public static IEnumerable<string> Keys =>
        CheckerMessages.Concat(Refusals).Select(m => m.Key)
            .Concat(["editor.piece.box", "editor.piece.overview", "editor.piece.closeup", "editor.piece.pan", "editor.piece.picture"]);

    /// The checker's message (the part after the field) as a key, or null when no pattern knows it.
    public static Message? CheckerMessage(string message) => Find(CheckerMessages, message, room: null);

    /// An edit's refusal as a key, or null when no pattern knows it.
    public static Message? Refusal(string line, RoomFile? room = null) => Find(Refusals, line, room);

    /// A refusal in the current language.
    public static string ShowRefusal(string line, RoomFile room) =>
        Refusal(line, room) is { } message ? Strings.Format(message.Key, message.Args) : line;

    /// A checker line ("file: zones[0].type type 1 has ...") in the current language, naming what it
    /// is about by its item: "duck · type: type 1 has no other zone to pair with".
    public static string ShowProblem(string line, RoomFile room) => Problem(line, room, Strings.Get, Strings.Format);

    /// The same in a given language.
    public static string ShowProblem(string line, RoomFile room, string language) =>
        Problem(line, room, key => Strings.In(language, key), (key, args) => Strings.In(language, key, args));

    /// Splits a checker line into the field path it names ("" for the whole room) and its message.
    public static (string Path, string Message) Split(string line)
    {
        var colon = line.IndexOf(": ", StringComparison.Ordinal);
        var rest = colon < 0 ? line : line[(colon + 2)..];
        var space = rest.IndexOf(' ', StringComparison.Ordinal);
        var first = space < 0 ? rest : rest[..space];
        // The room-wide "the room has no zones" still names its field first.
        return FieldPath().IsMatch(first) && space > 0 ? (first, rest[(space + 1)..]) : ("", rest);
    }

    private static string Problem(string line, RoomFile room, Func<string, string> get, Func<string, object?[], string> format)
    {
        var (path, text) = Split(line);
        var message = CheckerMessage(text) is { } known ? format(known.Key, Described(known.Args, room, get)) : text;
        if (path.Length == 0)
        {
            return message;
        }

        var piece = ProblemTarget.Find(room, line);
        var field = Field(path, piece);
        var name = piece == null ? null : Describe(piece, room, get);
        return (name, field) switch
        {
            (null, _) => $"{path}: {message}",
            (_, null) => $"{name}: {message}",
            _ => $"{name} · {field}: {message}",
        };
    }

    /// The piece as a maker knows it: a zone by its name, an art piece by its picture, the others by
    /// their role.
    public static string Describe(Piece piece, RoomFile? room, Func<string, string> get) => piece.Kind switch
    {
        PieceKind.Zone => piece.Zone,
        PieceKind.Art when room != null && RoomTree.FindArt(room, piece) is { } art => Path.GetFileName(art.Art),
        PieceKind.Art => get("editor.piece.picture") + " " + (piece.Index + 1),
        PieceKind.Box => get("editor.piece.box"),
        PieceKind.Overview => get("editor.piece.overview"),
        PieceKind.CloseUp => get("editor.piece.closeup"),
        _ => get("editor.piece.pan"),
    };

    // The key the line is about, past the piece: "type" of zones[0].type, "minX" of box.minX; none when
    // the path ends at the piece itself.
    private static string? Field(string path, Piece? piece)
    {
        var last = path[(path.LastIndexOf('.') + 1)..];
        var bare = last.Split('[')[0];
        if (last.Contains('[', StringComparison.Ordinal) && piece != null)
        {
            return null;
        }

        return bare is "box" or "pan" or "overview" or "closeUp" or "zones" ? null : bare;
    }

    private static Message? Find((Regex Pattern, string Key)[] table, string line, RoomFile? room)
    {
        foreach (var (pattern, key) in table)
        {
            var match = pattern.Match(line);
            if (!match.Success)
            {
                continue;
            }

            var args = new List<object?>();
            foreach (Group group in match.Groups.Values.Skip(1))
            {
                args.Add(group.Name == "piece" ? new PieceName(ParsePiece(group.Value), room) : group.Value);
            }

            return new Message(key, [.. args]);
        }

        return null;
    }

    private static object?[] Described(object?[] args, RoomFile? room, Func<string, string> get) =>
        [.. args.Select(a => a is PieceName name ? Describe(name.Piece, room ?? name.Room, get) : a)];

    private static Piece ParsePiece(string text)
    {
        var quoted = text.IndexOf('"', StringComparison.Ordinal) is var at and >= 0 ? text[(at + 1)..^1] : "";
        return text switch
        {
            "box" => Piece.Box,
            "overview" => Piece.Overview,
            "closeup" => Piece.CloseUp,
            "pan" => Piece.Pan,
            _ when text.StartsWith("zone ", StringComparison.Ordinal) => Piece.ZoneNamed(quoted),
            _ => Piece.ArtOf(quoted, int.Parse(text[4..text.IndexOf(']', StringComparison.Ordinal)], System.Globalization.CultureInfo.InvariantCulture)),
        };
    }

    /// A piece named in a refusal, described when the line is shown so it follows the language.
    private sealed record PieceName(Piece Piece, RoomFile? Room)
    {
        public override string ToString() => Describe(Piece, Room, key => Strings.Get(key));
    }

    private static Regex Pattern(string body) => new("^" + body + "$", RegexOptions.ExplicitCapture | RegexOptions.CultureInvariant);

    [GeneratedRegex(@"^[A-Za-z]+(\[\d+\])?(\.[A-Za-z]+(\[\d+\])?)*$")]
    private static partial Regex FieldPath();
}
