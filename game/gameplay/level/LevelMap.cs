using Tarnvel.Core;

/// Marks the root of every room object.
public class LevelMap : BaseMono
{
    public LevelsData levelsData = null!;
    public string levelKey = "current_level";
}
