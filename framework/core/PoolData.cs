using Purrnook.Engine;

namespace Tarnvel.ObjectPooling;

/// One pre-spawn entry of a pool: which template, and how many instances to park at start.
[Serializable]
public class PoolData
{
    public Template template = null!;
    public int preSpawn;
}
