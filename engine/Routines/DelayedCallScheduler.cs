/*
 * Keeps a list of named calls, each bound to its component with a due time on the runtime's scaled
 * clock, and fires them from RunDue. Cancelling, expiring or losing the owner only marks an entry
 * dead. Dead entries are removed at the end of RunDue, so its indexes stay valid while the calls
 * it makes schedule or cancel others.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Purrnook.Engine.Logging;

namespace Purrnook.Engine;

/// Calls by operation name after a delay in scaled seconds, optionally repeating. A call belongs to its
/// component: it is dropped when the component is destroyed (and so when its scene is left).
internal sealed class DelayedCallScheduler(Runtime runtime)
{
    /// <summary>
    /// Failed lookups are cached as null too, so a wrong name is not searched for again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    private readonly List<Entry> entries = [];

    public int Count => entries.Count;

    public void Schedule(Component owner, string method, float delay, float interval)
    {
        var info = Methods.GetOrAdd((owner.GetType(), method), static key => FindMethod(key.Item1, key.Item2));
        if (info == null)
        {
            EngineLog.Error($"{owner} has no parameterless method '{method}' to call later.");
            return;
        }

        // A negative delay counts as zero. The interval plays no part in the first due time, and
        // zero or less means the call runs once.
        entries.Add(new Entry(owner, method, info.CreateDelegate<Action>(owner), runtime.Clock.SinceStart + Math.Max(0f, delay), interval));
    }

    /// <summary>
    /// A null method cancels every call of the owner.
    /// </summary>
    public void Cancel(Component owner, string? method)
    {
        foreach (var entry in entries)
        {
            if (entry.Owner == owner && (method == null || entry.Method == method))
            {
                entry.Alive = false;
            }
        }
    }

    public bool IsPending(Component owner, string method)
    {
        foreach (var entry in entries)
        {
            if (entry.Alive && entry.Owner == owner && entry.Method == method)
            {
                return true;
            }
        }

        return false;
    }

    public void RunDue()
    {
        var now = runtime.Clock.SinceStart;
        // Fixed before the loop, so a call scheduled by another call waits for the next RunDue
        // even with no delay.
        var count = entries.Count;
        var anyDead = false;
        for (var i = 0; i < count; i++)
        {
            var entry = entries[i];
            if (entry.Alive && entry.Owner.IsDestroyed)
            {
                entry.Alive = false;
            }

            if (entry.Alive && now >= entry.DueAt)
            {
                if (entry.Interval > 0f)
                {
                    // Stepping from the due time rather than from now avoids drift. Late calls
                    // catch up one per RunDue: with interval 1, due at 5 and now 7.5, the due time
                    // becomes 6, then 7, then 8 over three passes.
                    entry.DueAt += entry.Interval;
                }
                else
                {
                    entry.Alive = false;
                }

                try
                {
                    entry.Call();
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e, $"{entry.Owner} threw in delayed call '{entry.Method}'");
                }
            }

            // Checked after the call, so an entry that cancelled itself is swept in this same
            // pass.
            anyDead |= !entry.Alive;
        }

        if (anyDead)
        {
            entries.RemoveAll(static e => !e.Alive);
        }
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        // Searching one level at a time also finds private methods of base classes, which a single
        // lookup on the derived type would miss.
        for (var t = type; t != null; t = t.BaseType)
        {
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method != null && method.ReturnType == typeof(void))
            {
                return method;
            }
        }

        return null;
    }

    private sealed class Entry(Component owner, string method, Action call, double dueAt, float interval)
    {
        public Component Owner { get; } = owner;

        public string Method { get; } = method;

        public Action Call { get; } = call;

        public double DueAt { get; set; } = dueAt;

        public float Interval { get; } = interval;

        public bool Alive { get; set; } = true;
    }
}
