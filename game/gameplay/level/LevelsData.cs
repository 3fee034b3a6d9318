using System.Globalization;
using Purrnook.Engine.Assets;
using Purrnook.Game.Economy;
using Purrnook.Game.Gameplay.Level;
using Purrnook.Platform.RemoteConfig;
using Tarnvel.Core;

/// The table of levels, in play order. Lookups take a 0-based level and wrap past the end, so the
/// rooms repeat after the last one.
public class LevelsData : BaseSO
{
    public List<LevelData> levels = [];

    // authoring data: the map's chapters, in order, each within the table
    public List<LevelChapter> chapters = [];

    public int LevelsCount => levels.Count;

    public AssetReference? GetLevel(int level)
    {
        if (levels.Count == 0)
        {
            return null;
        }

        HandleFireBase.Instance?.LogEventWithString("Level_Start_" + (Wrap(level) + 1).ToString(CultureInfo.InvariantCulture));
        return RoomOf(level);
    }

    /// The room a 0-based level plays (its earlier layout when the "LevelNew" switch is off), without
    /// reporting a level start: for loading ahead of the level.
    public AssetReference? RoomOf(int level)
    {
        if (levels.Count == 0)
        {
            return null;
        }

        var row = levels[Wrap(level)];
        var useNew = RemoteConfigService.DefaultInstance.GetValue("LevelNew").BooleanValue;
        return useNew || row.LevelOldPrefab is null or { IsEmpty: true } ? row.LevelPrefab : row.LevelOldPrefab;
    }

    /// The room a 0-based level plays, by its content name ("07-attic"): its title and its gallery
    /// picture go by this name whichever layout is played.
    public string RoomNameOf(int level)
    {
        var name = levels.Count == 0 ? "" : levels[Wrap(level)].LevelPrefab.Name;
        return name[(name.LastIndexOf('/') + 1)..];
    }

    /// Why the level checker refuses this 0-based level's row, or null when it may be played.
    public string? RefusalOf(int level) => levels.Count == 0 ? null : levels[Wrap(level)].Refusal;

    public int GetTimePlay(int level) => levels.Count == 0 ? 0 : levels[Wrap(level)].PlayTime;

    /// Keeps the best rating a level ever had; inside a win's save scope it is written with the win.
    public void SetStarLevel(int level, int value) => EarnedValues.SetStars(level, Math.Max(value, GetStarLevel(level)));

    /// The stars earned over a chapter's levels and the most it can hold (three a level).
    public (int Earned, int Most) StarsOf(LevelChapter chapter)
    {
        var earned = 0;
        for (var level = chapter.First; level <= chapter.Last; level++)
        {
            earned += Math.Clamp(GetStarLevel(level - 1), 0, 3);
        }

        return (earned, 3 * (chapter.Last - chapter.First + 1));
    }

    public int GetStarLevel(int level) => EarnedValues.Stars(level);

    // A negative level (a corrupted counter) wraps too, instead of indexing before the table.
    private int Wrap(int level) => ((level % levels.Count) + levels.Count) % levels.Count;
}
