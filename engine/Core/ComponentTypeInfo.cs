using System.Collections.Concurrent;
using System.Reflection;

namespace Purrnook.Engine;

/// What the engine needs to know about a component class, read once by reflection: its run order and
/// which per-frame and application hooks it overrides (only those are visited).
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    private ComponentTypeInfo(Type type)
    {
        Order = type.GetCustomAttribute<RunOrderAttribute>(inherit: true)?.Order ?? 0;
        Updates = Overrides(type, "OnUpdate");
        PhysicsSteps = Overrides(type, "OnPhysicsStep");
        AfterUpdates = Overrides(type, "OnAfterUpdate");
        Pauses = Overrides(type, "OnApplicationPause");
        Quits = Overrides(type, "OnApplicationQuit");
    }

    public int Order { get; }

    public bool Updates { get; }

    public bool PhysicsSteps { get; }

    public bool AfterUpdates { get; }

    public bool Pauses { get; }

    public bool Quits { get; }

    public static ComponentTypeInfo Of(Type type) => Cache.GetOrAdd(type, static t => new ComponentTypeInfo(t));

    private static bool Overrides(Type type, string hook)
    {
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return method != null && method.GetBaseDefinition().DeclaringType != method.DeclaringType;
    }
}
