using System.Collections.Concurrent;
using System.Reflection;

namespace Purrnook.Engine;

/// Finds required wiring left null: over every component of a freshly built tree (inactive ones
/// included) and over data assets. A component's required wiring is every public field whose type is a
/// non-nullable reference (what an editor would show and a template must fill) plus any member marked
/// [Wiring]; a field that may stay empty says so with `?`, one the component fills itself once running
/// carries [FilledAtRuntime], and wiring that depends on settings is asked of <see cref="IConditionalWiring"/>.
/// Reflection happens once per type.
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
            var what = $"{component.GetType().Name} on '{component.SceneObject.Name}'";
            Unset(component, what, problems);
            if (component is IConditionalWiring conditional)
            {
                var unset = new List<string>();
                conditional.AddUnsetWiring(unset);
                problems.AddRange(unset.Select(member => $"{what}: '{member}'"));
            }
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

    /// Builds <paramref name="template"/> without placing it, and lists what it left unset (also a
    /// builder that failed, a nested template that did, or a builder that built nothing); no hook of
    /// the built objects runs, and nothing is left behind. <paramref name="inspect"/> sees the built tree
    /// before it is discarded (to find the templates its components hold, say).
    public static List<string> Template(Template template, Action<SceneObject>? inspect = null) =>
        Runtime.Require().CheckWiring(template, inspect);

    private static MemberInfo[] Find(Type type)
    {
        var nullability = new NullabilityInfoContext();
        var isComponent = type.IsSubclassOf(typeof(Component));
        var found = new List<MemberInfo>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var member in t.GetMembers(Members | BindingFlags.DeclaredOnly))
            {
                if (IsMarked(member) || (isComponent && member is FieldInfo field && IsNonNullablePublicReference(field, nullability)))
                {
                    found.Add(member);
                }
            }
        }

        return [.. found];
    }

    private static bool IsMarked(MemberInfo member) =>
        member is FieldInfo or PropertyInfo { CanRead: true } && member.IsDefined(typeof(WiringAttribute), inherit: true);

    private static bool IsNonNullablePublicReference(FieldInfo field, NullabilityInfoContext nullability) =>
        field.IsPublic && !field.IsStatic && !field.IsInitOnly && !field.FieldType.IsValueType
        && !field.IsDefined(typeof(FilledAtRuntimeAttribute), inherit: true)
        && nullability.Create(field).WriteState == NullabilityState.NotNull;
}
