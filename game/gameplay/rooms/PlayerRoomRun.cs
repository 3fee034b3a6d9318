namespace Purrnook.Game.Gameplay.Rooms;

/// The player's own room being played, when one is: its level row in the table, its name as its maker
/// wrote it, and where its record lives. A player room is played like any level but is nobody's
/// progress: its win moves no level, adds no stars to the totals or the gift bar and pays no coins, so
/// a room made to be won in a second cannot farm the economy. Set when the room starts, cleared on the
/// way home. A maker's try-out from the editor (no <see cref="RecordPath"/>) plays the room as it is
/// being edited, so its runs are kept nowhere: neither the record nor the gallery.
public sealed record PlayerRoomRun(string Id, string Name, int Level, string? RecordPath)
{
    /// The room being played, or null while a shipped level (or no level) is.
    public static PlayerRoomRun? Current { get; set; }

    /// The 1-based level the next attempt plays: the player room's own row while one is being played
    /// (the saved current level stays on the map's), else the saved current level.
    public static int LevelToPlay(int savedCurrentLevel) => Current?.Level ?? savedCurrentLevel;

    /// Whether the 1-based level is the player room being played.
    public static bool IsPlaying(int level) => Current is { } run && run.Level == level;

    /// Whether its runs count: a play of the saved room, not a try-out of the one being edited.
    public bool KeepsRuns => RecordPath != null;

    /// Keeps a won run in the room's own record when it beats the kept one; false when nothing was
    /// written (a try-out, not better, or the disk refused).
    public bool RecordWin(int stars, int seconds) => RecordPath != null && PlayerRoomRecord.KeepBest(RecordPath, stars, seconds);
}
