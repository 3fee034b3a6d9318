namespace Purrnook.Engine.Rendering;

/// Implemented by components that want to know when a particle system on their object has stopped
/// (all its particles have died after it stopped emitting).
public interface IParticleStopHandler
{
    void OnParticleSystemStopped();
}
