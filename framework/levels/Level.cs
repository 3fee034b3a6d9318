using Purrnook.Engine;

namespace Tarnvel.LevelSystem;

/// Sits on an instantiated level and names the level it was made from.
public class Level : Component
{
    public LevelData LevelData { get; set; } = null!;
}
