using Purrnook.Engine;

namespace Tarnvel.Core;

/// The one live instance of a component type that keeps a static Instance, for components that cannot
/// derive from <see cref="_Root.Scripts.Pattern.MonoSingleton{T}"/>. Each type keeps its own rule: the
/// first one stays and later copies remove themselves (<see cref="ClaimFirst"/>), or the newest one takes
/// over (<see cref="ClaimNewest"/>). Call <see cref="Release"/> when the component is destroyed.
public static class SingleInstance<T>
    where T : Component
{
    public static T? Current { get; private set; }

    /// Keeps the live instance if there is one: then <paramref name="candidate"/> is destroyed at once
    /// and false returned. Otherwise the candidate becomes the instance, kept alive across scene loads
    /// when <paramref name="keepAlive"/> says so.
    public static bool ClaimFirst(T candidate, bool keepAlive)
    {
        if (Current.IsLive() && Current != candidate)
        {
            EngineObject.DestroyNow(candidate);
            return false;
        }

        Current = candidate;
        if (keepAlive)
        {
            Scenes.KeepAlive(candidate.SceneObject);
        }

        return true;
    }

    /// The candidate becomes the instance, whatever was there before.
    public static void ClaimNewest(T candidate) => Current = candidate;

    /// Forgets the instance if it is <paramref name="candidate"/>.
    public static void Release(T candidate)
    {
        if (Current == candidate)
        {
            Current = null;
        }
    }
}
