using System.Collections;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;

namespace Tarnvel.ObjectPooling;

/// Returns a finished particle effect to its pool, one frame after the effect reports that it stopped.
public class PooledParticleCallback : Component, IParticleStopHandler
{
    public Pools pools = null!;

    public void OnParticleSystemStopped() => StartRoutine(DespawnNextFrame());

    private IEnumerator DespawnNextFrame()
    {
        yield return null;
        pools.DeSpawn(SceneObject);
    }
}
