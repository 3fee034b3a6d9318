using System.Collections.Concurrent;
using System.Reflection;

namespace Purrnook.Engine;

/// Finds [Wiring] members left null: over every component of a freshly built tree (inactive ones
/// included) and over data assets. Reflection happens once per type.
public static class WiringCheck
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, MemberInfo[]> WiredMembers = new();

    /// Each unset member as "Type on 'object': member", in hierarchy order.
    public static List<string> Tree(SceneObject root)
    {
        var problems = new List<string>();
        var components = new List<Component>();
        root.CollectInChildren(components, includeInactive: true);
        foreach (var component in components)
        {
            Unset(component, $"{component.GetType().Name} on '{component.SceneObject.Name}'", problems);
        }

        return problems;
    }

    /// Each unset member of <paramref name="target"/> as "<paramref name="what"/>: member".
    public static void Unset(object target, string what, List<string> problems)
    {
        foreach (var member in WiredMembers.GetOrAdd(target.GetType(), Find))
        {
            var value = member is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)member).GetValue(target);
            if (value is null || value is EngineObject { IsDestroyed: true })
            {
                problems.Add($"{what}: '{member.Name}'");
            }
        }
    }

    private static MemberInfo[] Find(Type type)
    {
        var found = new List<MemberInfo>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var member in t.GetMembers(Members | BindingFlags.DeclaredOnly))
            {
                if (member is FieldInfo or PropertyInfo { CanRead: true } && member.IsDefined(typeof(WiringAttribute), inherit: true))
                {
                    found.Add(member);
                }
            }
        }

        return [.. found];
    }
}
