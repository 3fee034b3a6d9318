using Purrnook.Engine.Logging;
using Purrnook.Game.Authoring.Rooms;
using Purrnook.Game.Gameplay.Level;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Game.Authoring;

/// The level table from content/levels/levels.json, as the rows the level loader reads. A table that
/// cannot be read leaves no rows, and the loader then reports the level as unplayable.
public static class LevelTable
{
    public const string FileName = "levels.json";

    public static string PathOf => Path.Combine(RoomContentFolder.Levels, FileName);

    public static LevelTableFile? Read(out string? error)
    {
        if (RoomContentFolder.ReadText(PathOf, out error) is not { } text)
        {
            return null;
        }

        return RoomJson.Parse<LevelTableFile>(text, out error);
    }

    public static void Fill(LevelsData table)
    {
        var file = Read(out var error);
        if (file == null)
        {
            EngineLog.Error($"Level table {PathOf} could not be read: {error}");
            return;
        }

        table.levels = [.. file.Levels.Select(Row)];
        table.chapters = Chapters(file.Chapters, table.levels.Count);
    }

    /// The chapters whose first level is in the table, each running to the next one's door.
    public static List<LevelChapter> Chapters(List<ChapterRow> rows, int levelCount)
    {
        var shown = rows.Where(r => r.First >= 1 && r.First <= levelCount).OrderBy(r => r.First).ToList();
        var chapters = new List<LevelChapter>();
        for (var i = 0; i < shown.Count; i++)
        {
            var last = i + 1 < shown.Count ? shown[i + 1].First - 1 : levelCount;
            if (last >= shown[i].First)
            {
                chapters.Add(new LevelChapter { First = shown[i].First, Last = last, Title = shown[i].Title });
            }
        }

        return chapters;
    }

    private static LevelData Row(LevelRow row, int index) => new()
    {
        Refusal = LevelChecker.PlayTimeProblem(row.PlayTime) is { } problem ? $"content/levels/{FileName}: levels[{index}].playTime {problem}" : null,
        LevelPrefab = RoomLoader.Reference(row.Room),
        LevelOldPrefab = RoomLoader.Reference(row.OldRoom ?? ""),
        Room = row.Number,
        Suffix = row.Suffix,
        PlayTime = row.PlayTime,
    };
}
