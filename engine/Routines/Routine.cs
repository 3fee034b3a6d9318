using System.Collections;

namespace Purrnook.Engine;

/// A handle on a running stepped routine. Once finished or stopped it stays finished.
public sealed class Routine : IWaitCondition
{
    internal readonly Stack<IEnumerator> Frames = new();

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        Frames.Push(body);
    }

    public Component? Owner { get; }

    public bool IsAlive { get; private set; } = true;

    bool IWaitCondition.KeepWaiting => IsAlive;

    // What the routine waits on; exactly one kind is set at a time.
    internal WaitKind Kind;
    internal double WakeAt;
    internal IWaitCondition? Condition;
    internal long LastStepFrame = -1;

    public void Stop()
    {
        if (!IsAlive)
        {
            return;
        }

        IsAlive = false;
        Frames.Clear();
        Condition = null;
        if (Owner != null)
        {
            Owner.RoutineCount--;
        }
    }

    internal static Routine Finished() => new(null, Array.Empty<object>().GetEnumerator()) { IsAlive = false };
}

internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    UnscaledTime,
    Condition,
    EndOfFrame,
}
