/*
 * Components that write the engine hooks they receive into a CallLog, so tests can check which
 * hooks ran and in what order. Probe covers the hooks from creation to destruction, TickProbe adds
 * the per-frame ones with counters, and the early variants differ only in their run order. With
 * sets the label and the log that these lines use.
 */
namespace Purrnook.Engine.Tests.Fixtures;

/// Records every lifecycle hook as "label.hook".
public class Probe : Component
{
    /// <summary>
    /// Each probe starts with its own log, so probes must be handed the same one before the order
    /// of their calls can be compared.
    /// </summary>
    public CallLog Log = new();
    public string Label = "";

    protected internal override void OnCreated() => Log.Add($"{Label}.created");

    protected internal override void OnEnabled() => Log.Add($"{Label}.enabled");

    protected internal override void OnFirstFrame() => Log.Add($"{Label}.first");

    protected internal override void OnDisabled() => Log.Add($"{Label}.disabled");

    protected internal override void OnDestroyed() => Log.Add($"{Label}.destroyed");
}

[RunOrder(-3)]
public sealed class EarlyProbe : Probe
{
}

/// A probe that also records its per-frame hooks.
public class TickProbe : Probe
{
    public int Updates;
    public int PhysicsSteps;
    public int AfterUpdates;

    protected internal override void OnUpdate()
    {
        Updates++;
        Log.Add($"{Label}.update");
    }

    protected internal override void OnPhysicsStep()
    {
        PhysicsSteps++;
        Log.Add($"{Label}.physics");
    }

    protected internal override void OnAfterUpdate()
    {
        AfterUpdates++;
        Log.Add($"{Label}.after");
    }
}

[RunOrder(-3)]
public sealed class EarlyTickProbe : TickProbe
{
}

public static class ProbeExtensions
{
    /// <summary>
    /// Lines recorded before this call stay in the previous log. Returning T rather than Probe lets
    /// the call be chained without losing the concrete type.
    /// </summary>
    public static T With<T>(this T probe, string label, CallLog log)
        where T : Probe
    {
        probe.Label = label;
        probe.Log = log;
        return probe;
    }
}
