using System.Diagnostics.CodeAnalysis;

namespace Purrnook.Engine;

/// Anything the engine can destroy: scene objects, components and data assets.
/// A destroyed object stays a valid C# reference, but tests as gone through <see cref="IsLive"/>.
public abstract class EngineObject
{
    private string name = "";

    public virtual string Name
    {
        get => name;
        set => name = value ?? "";
    }

    public bool IsDestroyed { get; internal set; }

    /// True for a reference that is neither null nor destroyed.
    public static bool IsLive([NotNullWhen(true)] EngineObject? candidate) => candidate is not null && !candidate.IsDestroyed;

    /// Destroys at the end of the current frame: until then the object still works and is found.
    public static void Destroy(EngineObject? target) => Runtime.Require().Lifecycle.DestroyLater(target);

    /// Destroys at once: disable and destroy hooks run before this returns.
    public static void DestroyNow(EngineObject? target) => Runtime.Require().Lifecycle.DestroyNow(target);

    /// Makes a fresh object tree from the template and runs its lifecycle; returns null if the builder failed.
    public static SceneObject? Instantiate(Template template, Transform? parent = null) =>
        Runtime.Require().Instantiate(template, parent);

    public static T? Instantiate<T>(Template<T> template, Transform? parent = null)
        where T : Component => Runtime.Require().Instantiate(template, parent);

    /// Every live component of type T in the loaded scenes, in hierarchy order.
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Runtime.Require().World.CollectAll(found, includeInactive);
        return found;
    }

    /// The first live component of type T in hierarchy order, or null.
    public static T? FindFirst<T>(bool includeInactive = false) where T : class =>
        Runtime.Require().World.FindFirst<T>(includeInactive);

    public override string ToString() => $"{GetType().Name} '{Name}'";
}

public static class EngineObjectExtensions
{
    /// Null-safe liveness test for use in conditions: <c>if (target.IsLive())</c>.
    public static bool IsLive([NotNullWhen(true)] this EngineObject? candidate) => EngineObject.IsLive(candidate);
}
