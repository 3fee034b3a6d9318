namespace Tarnvel.LevelSystem;

/// What follows the last level.
public enum RunOutOfLevel
{
    PlayFromBeginning = 0,
    PlayLastLevel = 1,
    PlayRandomLevel = 2,
}
