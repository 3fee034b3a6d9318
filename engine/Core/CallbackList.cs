using System.Reflection;
using Purrnook.Engine.Logging;

namespace Purrnook.Engine;

/// An authored list of calls (target object and operation name, or a plain delegate), invoked in list
/// order. What an editor's response list holds; a call whose target was destroyed is skipped quietly,
/// and one that throws is logged without stopping the rest.
public class CallbackList
{
    private readonly List<(object? Target, Action Call)> calls = [];

    public int Count => calls.Count;

    public CallbackList Add(Action call)
    {
        calls.Add((call.Target, call));
        return this;
    }

    /// Wires the parameterless operation <paramref name="method"/> (use nameof) of <paramref name="target"/>.
    public CallbackList Add(object target, string method)
    {
        var info = CallbackMethods.Find(target.GetType(), method, Type.EmptyTypes);
        calls.Add((target, info.CreateDelegate<Action>(target)));
        return this;
    }

    public void Clear() => calls.Clear();

    public void Invoke()
    {
        foreach (var (target, call) in calls.ToArray())
        {
            if (target is EngineObject owner && owner.IsDestroyed)
            {
                continue;
            }

            try
            {
                call();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"Callback {call.Method.Name} on {target}");
            }
        }
    }
}

/// As <see cref="CallbackList"/>, for operations that take the raised value.
public class CallbackList<T>
{
    private readonly List<(object? Target, Action<T> Call)> calls = [];

    public int Count => calls.Count;

    public CallbackList<T> Add(Action<T> call)
    {
        calls.Add((call.Target, call));
        return this;
    }

    /// Wires an operation of <paramref name="target"/> that takes one T.
    public CallbackList<T> Add(object target, string method)
    {
        var info = CallbackMethods.Find(target.GetType(), method, [typeof(T)]);
        calls.Add((target, info.CreateDelegate<Action<T>>(target)));
        return this;
    }

    public void Clear() => calls.Clear();

    public void Invoke(T value)
    {
        foreach (var (target, call) in calls.ToArray())
        {
            if (target is EngineObject owner && owner.IsDestroyed)
            {
                continue;
            }

            try
            {
                call(value);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"Callback {call.Method.Name} on {target}");
            }
        }
    }
}

internal static class CallbackMethods
{
    /// Wiring a name that does not exist is an authoring mistake: it fails at once, naming both.
    public static MethodInfo Find(Type type, string name, Type[] parameters) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters)
        ?? throw new MissingMethodException($"{type.Name} has no operation '{name}' taking ({string.Join(", ", parameters.Select(p => p.Name))}).");
}
