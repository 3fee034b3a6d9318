/*
 * Drives routines as stacks of enumerators, the top one being the one that runs. Start runs a body
 * at once up to its first wait; RunFrame and RunEndOfFrame later resume those whose wait is over.
 * Advance does the stepping and Park turns each yielded value into a wait or a nested push.
 * Stopped routines stay in the list until Compact runs at the end of a pass, so routines can start
 * or stop others without shifting the indexes in use.
 */
using System.Collections;
using Purrnook.Engine.Logging;

namespace Purrnook.Engine;

/// Steps the running routines once per frame, after the updates. A routine never resumes in the frame
/// in which it last ran, except for end-of-frame waits. A routine that throws is logged and stopped.
internal sealed class RoutineScheduler(Runtime runtime)
{
    private readonly List<Routine> running = [];
    /// <summary>
    /// Tells Compact that there is something to remove; set wherever a stopped routine is noticed.
    /// </summary>
    private bool hasDead;

    public int Count => running.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            Misuse.Report($"Routine could not start: '{owner.SceneObject.Name}' is inactive or destroyed.");
            return Routine.Finished();
        }

        var routine = new Routine(owner, body);
        // Counted and listed before the first step, because the body may finish or be stopped
        // inside Advance, and Stop lowers this count again.
        owner.RoutineCount++;
        running.Add(routine);
        Advance(routine);
        // The handle may already be finished here, if the body never waited.
        return routine;
    }

    public void StopOwnedBy(Component owner)
    {
        if (owner.RoutineCount == 0)
        {
            return;
        }

        foreach (var routine in running)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
                hasDead = true;
            }
        }
    }

    public void StopAll()
    {
        foreach (var routine in running)
        {
            routine.Stop();
        }

        running.Clear();
    }

    public void RunFrame()
    {
        var frame = runtime.Clock.FrameCount;
        // Routines started during this pass land beyond this count; they have already run to their
        // first wait.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (!routine.IsAlive)
            {
                // Stopped through its handle since the last frame.
                hasDead = true;
            }
            else if (routine.LastStepFrame < frame && IsReady(routine))
            {
                Advance(routine);
            }
        }

        Compact();
    }

    public void RunEndOfFrame()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            // LastStepFrame is not checked, so a routine that yields an end-of-frame wait during
            // RunFrame resumes later in the same frame. If it yields another, that one lasts until
            // the next pass.
            if (routine.IsAlive && routine.Kind == WaitKind.EndOfFrame)
            {
                Advance(routine);
            }
        }

        Compact();
    }

    /// <summary>
    /// EndOfFrame falls to the default, which leaves those routines to RunEndOfFrame.
    /// </summary>
    private bool IsReady(Routine routine) => routine.Kind switch
    {
        WaitKind.NextFrame => true,
        WaitKind.ScaledTime => runtime.Clock.SinceStart >= routine.WakeAt,
        WaitKind.UnscaledTime => runtime.Clock.UnscaledSinceStart >= routine.WakeAt,
        WaitKind.Condition => !routine.Condition!.KeepWaiting,
        _ => false,
    };

    private void Advance(Routine routine)
    {
        routine.LastStepFrame = runtime.Clock.FrameCount;
        while (routine.IsAlive)
        {
            var top = routine.Frames.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"Routine on {routine.Owner} threw");
                // A throw in a nested enumerator ends the whole routine; the enumerators below it
                // get no chance to catch it.
                routine.Stop();
                hasDead = true;
                return;
            }

            // Stop has emptied Frames by now, so going on to the Pop below would throw.
            if (!routine.IsAlive)
            {
                // The routine stopped itself (or its object went away) while it ran.
                hasDead = true;
                return;
            }

            if (!moved)
            {
                // When a nested enumerator ends, the one that yielded it continues in the same
                // frame.
                routine.Frames.Pop();
                if (routine.Frames.Count == 0)
                {
                    routine.Stop();
                    hasDead = true;
                    return;
                }

                continue;
            }

            if (Park(routine, top.Current))
            {
                return;
            }
        }
    }

    // Records what the yielded value waits for; false means "keep running now" (a nested routine was pushed).
    private bool Park(Routine routine, object? yielded)
    {
        routine.Condition = null;
        switch (yielded)
        {
            case null:
                routine.Kind = WaitKind.NextFrame;
                return true;
            case WaitSeconds wait:
                routine.Kind = WaitKind.ScaledTime;
                // Two seconds yielded at 10 gives 12, and the routine resumes in the first frame
                // whose clock has reached that.
                routine.WakeAt = runtime.Clock.SinceStart + wait.Seconds;
                return true;
            case WaitUnscaledSeconds wait:
                routine.Kind = WaitKind.UnscaledTime;
                routine.WakeAt = runtime.Clock.UnscaledSinceStart + wait.Seconds;
                return true;
            case WaitEndOfFrame:
                routine.Kind = WaitKind.EndOfFrame;
                return true;
            // Tested before IEnumerator, so a value that is both gets polled, not stepped. A
            // yielded Routine also lands here and is waited on until it is no longer alive.
            case IWaitCondition condition:
                routine.Kind = WaitKind.Condition;
                routine.Condition = condition;
                return true;
            case IEnumerator nested:
                routine.Frames.Push(nested);
                return false;
            default:
                // A yielded value of another type, such as a number, waits one frame just like
                // null.
                routine.Kind = WaitKind.NextFrame;
                return true;
        }
    }

    private void Compact()
    {
        if (!hasDead)
        {
            return;
        }

        hasDead = false;
        // Survivors slide forward in their old order, so stepping order is kept: with A, a dead
        // one and C, C moves to index 1, kept ends at 2 and one trailing slot is cut.
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i].IsAlive)
            {
                running[kept++] = running[i];
            }
        }

        running.RemoveRange(kept, running.Count - kept);
    }
}
