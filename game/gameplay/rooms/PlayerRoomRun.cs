namespace Purrnook.Game.Gameplay.Rooms;

/// The player's own room being played, when one is: its level row in the table, its name as its maker
/// wrote it, and where its record lives. A player room is played like any level but is nobody's
/// progress: its win moves no level, adds no stars to the totals or the gift bar and pays no coins, so
/// a room made to be won in a second cannot farm the economy. Set when the room starts, cleared on the
/// way home.
public sealed record PlayerRoomRun(string Id, string Name, int Level, string RecordPath)
{
    /// The room being played, or null while a shipped level (or no level) is.
    public static PlayerRoomRun? Current { get; set; }

    /// The 1-based level the next attempt plays: the player room's own row while one is being played
    /// (the saved current level stays on the map's), else the saved current level.
    public static int LevelToPlay(int savedCurrentLevel) => Current?.Level ?? savedCurrentLevel;

    /// Whether the 1-based level is the player room being played.
    public static bool IsPlaying(int level) => Current is { } run && run.Level == level;

    /// Keeps a won run in the room's own record when it beats the kept one; false when nothing was
    /// written (not better, or the disk refused).
    public bool RecordWin(int stars, int seconds) => PlayerRoomRecord.KeepBest(RecordPath, stars, seconds);
}
