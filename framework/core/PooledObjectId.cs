using Purrnook.Engine;

namespace Tarnvel.ObjectPooling;

/// Added by the pool to every instance it makes: the key back to the instance's queue.
public class PooledObjectId : Component
{
    public Template template = null!;
}
