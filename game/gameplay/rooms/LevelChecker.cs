using Purrnook.Engine.Services;

namespace Purrnook.Game.Gameplay.Rooms;

/// Checks every shipped room and the level table: one line per problem, naming the file and the
/// field. No lines means the content is playable as far as files can tell.
public static class LevelChecker
{
    public const string TableFile = "levels.json";

    public static List<string> CheckAll()
    {
        var lines = new List<string>();
        var folder = RoomContentFolder.Levels;
        // Listing the files of a missing folder would throw, so this case ends the run with one
        // line.
        if (!Directory.Exists(folder))
        {
            lines.Add($"content/levels: the folder {folder} does not exist");
            return lines;
        }

        CheckTable(folder, lines);
        // Ordinal order keeps the report the same from one machine or culture to the next.
        foreach (var path in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            // The table shares the folder and extension with the rooms; parsed as a room, its keys
            // would be reported as unknown.
            if (Path.GetFileName(path) != TableFile)
            {
                lines.AddRange(CheckRoomFile(path));
            }
        }

        return lines;
    }

    public static List<string> CheckRoomFile(string path)
    {
        var label = Label(path);
        if (RoomContentFolder.ReadText(path, out var unread) is not { } text)
        {
            return [$"{label}: cannot be read: {unread}"];
        }

        var room = RoomJson.Parse<RoomFile>(text, out var error);
        if (room == null)
        {
            return [$"{label}: {error}"];
        }

        var lines = RoomChecker.CheckRoom(room, label);
        var sizes = new RoomProblems(label);
        ItemSizes(sizes, room.Zones, "zones");
        lines.AddRange(sizes.Lines);
        var expected = Path.GetFileNameWithoutExtension(path);
        if (room.Id != expected)
        {
            lines.Insert(0, $"{label}: id \"{room.Id}\" should be \"{expected}\", the file's name");
        }

        return lines;
    }

    /// The least length of an item's longer side, in world units: smaller, a phone shows it under 50 px
    /// and the player has to guess what it is. Loading does not refuse it; shipping does.
    public const float MinItemUnits = 0.8f;

    // Room files give heights to two decimals, so a drawing exactly 0.8 wide may compute a hair under.
    private const float RoundingSlack = 0.005f;

    private static void ItemSizes(RoomProblems problems, List<ZoneEntry> zones, string path)
    {
        for (var i = 0; i < zones.Count; i++)
        {
            var zone = zones[i];
            var at = $"{path}[{i}]";
            if (ArtAspect(zone.Art) is { } aspect && MathF.Max(zone.Height, zone.Height * aspect) is var longer && longer < MinItemUnits - RoundingSlack)
            {
                problems.Add(at + ".height", $"\"{zone.Name}\" is drawn {RoomChecker.Num(longer)} units at its longer side, less than {RoomChecker.Num(MinItemUnits)}");
            }

            if (zone.Children is { } children)
            {
                ItemSizes(problems, children.Zones, at + ".children.zones");
            }
        }
    }

    // Width over height from the art's viewBox; null when the art is missing or declares no size,
    // which the room check already names.
    private static float? ArtAspect(string name)
    {
        if (!RoomContentFolder.ArtExists(name))
        {
            return null;
        }

        try
        {
            using var reader = System.Xml.XmlReader.Create(ContentName.PathOf(RoomContentFolder.Art, name, ".svg"), new System.Xml.XmlReaderSettings { DtdProcessing = System.Xml.DtdProcessing.Prohibit, XmlResolver = null });
            if (!reader.ReadToFollowing("svg", "http://www.w3.org/2000/svg"))
            {
                return null;
            }

            var box = reader.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            return box is { Length: 4 }
                && float.TryParse(box[2], System.Globalization.CultureInfo.InvariantCulture, out var width)
                && float.TryParse(box[3], System.Globalization.CultureInfo.InvariantCulture, out var height)
                && width > 0 && height > 0 ? width / height : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Xml.XmlException)
        {
            return null;
        }
    }

    private static void CheckTable(string folder, List<string> lines)
    {
        var path = Path.Combine(folder, TableFile);
        var label = Label(path);
        if (!File.Exists(path))
        {
            lines.Add($"{label}: the level table does not exist");
            return;
        }

        if (RoomContentFolder.ReadText(path, out var unread) is not { } text)
        {
            lines.Add($"{label}: cannot be read: {unread}");
            return;
        }

        var table = RoomJson.Parse<LevelTableFile>(text, out var error);
        if (table == null)
        {
            lines.Add($"{label}: {error}");
            return;
        }

        var problems = new RoomProblems(label);
        problems.Unknown("", table.Unknown);
        if (table.Levels.Count == 0)
        {
            problems.Add("levels", "is empty; every lookup would fail");
        }

        for (var i = 0; i < table.Levels.Count; i++)
        {
            var row = table.Levels[i];
            var at = $"levels[{i}]";
            problems.Unknown(at, row.Unknown);
            Room(problems, at + ".room", row.Room);
            // An earlier layout is optional: null and "" both mean there is none, whereas the room
            // itself is required.
            if (!string.IsNullOrEmpty(row.OldRoom))
            {
                Room(problems, at + ".oldRoom", row.OldRoom);
            }

            if (PlayTimeProblem(row.PlayTime) is { } problem)
            {
                problems.Add(at + ".playTime", problem);
            }
        }

        Chapters(problems, table.Chapters);
        lines.AddRange(problems.Lines);
    }

    /// Null for a playable number of seconds; a level the checker refuses for it is not played either.
    public static string? PlayTimeProblem(int playTime) => playTime > 0 ? null : $"{playTime} is not a positive number of seconds";

    // Chapters may name levels the table does not have yet (rooms still being made); the map shows a
    // chapter once its first level is in the table.
    private static void Chapters(RoomProblems problems, List<ChapterRow> chapters)
    {
        for (var i = 0; i < chapters.Count; i++)
        {
            var chapter = chapters[i];
            var at = $"chapters[{i}]";
            problems.Unknown(at, chapter.Unknown);
            if (i == 0 && chapter.First != 1)
            {
                // Firsts are 1-based and must rise strictly, because a chapter ends just before
                // the next one's first. Each is compared only with its neighbour: firsts 1, 9, 4,
                // 6 report the 4 alone, since 6 does come after 4.
                problems.Add(at + ".first", $"{chapter.First}: the first chapter must open at level 1");
            }
            else if (i > 0 && chapter.First <= chapters[i - 1].First)
            {
                problems.Add(at + ".first", $"{chapter.First} does not come after the chapter before ({chapters[i - 1].First})");
            }

            if (string.IsNullOrWhiteSpace(chapter.Title))
            {
                problems.Add(at + ".title", "is empty; give the string-table key of the chapter's name");
            }
        }
    }

    private static void Room(RoomProblems problems, string path, string room)
    {
        // Null means the name is not allowed as a room id, and it is reported like a missing file.
        // Only existence is tested here; the contents are checked when CheckAll reaches that file.
        if (RoomContentFolder.RoomPath(room) is not { } file || !File.Exists(file))
        {
            problems.Add(path, $"\"{room}\" has no room file");
        }
    }

    private static string Label(string path) => "content/levels/" + Path.GetFileName(path);
}
