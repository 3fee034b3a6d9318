using Dev.Scripts.GamePlay.Rooms;
using Purrnook.Authoring.Rooms;
using Purrnook.Engine.Logging;

namespace Purrnook.Authoring;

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
