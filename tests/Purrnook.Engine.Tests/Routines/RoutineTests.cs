/*
 * Pins down when a routine advances and when it ends. The tests hand one of the private iterators
 * to host.StartRoutine, which runs it up to its first yield, then move frames on with engine.Step
 * and check a counter, a trace or IsAlive. What an iterator yields decides when it resumes: null
 * on the next frame, a Wait object when its condition is met, another iterator or Routine when
 * that has finished.
 */
using System.Collections;
using Purrnook.Engine.Tests.Fixtures;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly Host host;

    /// <summary>
    /// Field initialisers run before the constructor body, so the engine exists when the host
    /// object is made.
    /// </summary>
    public RoutineTests()
    {
        host = new SceneObject("host").Add<Host>();
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void RunsToFirstWaitAtOnceThenOneStepPerFrame()
    {
        var steps = 0;
        host.StartRoutine(Count(() => steps++, 3));

        // The start itself makes the first step, one frame makes the second, and the next five add
        // only the third because the loop ends at 3.
        Assert.Equal(1, steps);
        engine.Step();
        Assert.Equal(2, steps);
        engine.Step(5);
        Assert.Equal(3, steps);
    }

    [Fact]
    public void StopsWhenItsObjectIsDeactivatedAndDoesNotResumeOnReactivation()
    {
        var steps = 0;
        var routine = host.StartRoutine(Count(() => steps++, 100));
        engine.Step(2);

        host.SceneObject.SetActive(false);
        host.SceneObject.SetActive(true);
        engine.Step(3);

        // One step at the start and two from the frames make 3; the three frames after
        // reactivation add none.
        Assert.False(routine.IsAlive);
        Assert.Equal(3, steps);
    }

    [Fact]
    public void StopsWhenItsObjectIsDestroyed()
    {
        var routine = host.StartRoutine(Count(() => { }, 100));
        EngineObject.Destroy(host.SceneObject);
        engine.Step();
        Assert.False(routine.IsAlive);
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledWaitsButNotUnscaledOnes()
    {
        var scaled = host.StartRoutine(Waiting(Wait.Seconds(0.5f)));
        var unscaled = host.StartRoutine(Waiting(Wait.UnscaledSeconds(0.5f)));
        Time.Scale = 0f;

        // 60 frames are about 1 s of unscaled time, past the 0.5 s wait, while scaled time stands
        // still. The scaled wait then still needs its full 0.5 s, which 31 frames cover.
        engine.Step(60);

        Assert.True(scaled.IsAlive);
        Assert.False(unscaled.IsAlive);

        Time.Scale = 1f;
        engine.Step(31);
        Assert.False(scaled.IsAlive);
    }

    /// <summary>
    /// Both sides of the deadline are checked with one frame of slack, as 0.5 s is 30 frames of
    /// 1/60 s. The zero row shows that a zero wait still holds the routine until the next frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 29, 31)]
    [InlineData(1f, 59, 61)]
    [InlineData(0f, 0, 1)]
    public void SecondsWaitEndsAfterItsDuration(float seconds, int stillWaitingAfter, int doneAfter)
    {
        var routine = host.StartRoutine(Waiting(Wait.Seconds(seconds)));
        engine.Step(stillWaitingAfter);
        Assert.True(routine.IsAlive);
        engine.Step(doneAfter - stillWaitingAfter);
        Assert.False(routine.IsAlive);
    }

    [Fact]
    public void NestedRoutineRunsToItsEndBeforeTheOuterResumes()
    {
        var trace = new List<string>();
        host.StartRoutine(Outer(trace));
        engine.Step(5);
        // Yielding the inner iterator puts the outer one on hold, so its second entry comes only
        // after the inner loop has run out.
        Assert.Equal(["outer start", "inner 0", "inner 1", "outer end"], trace);
    }

    [Fact]
    public void WaitsOnAnotherRoutineAndOnConditions()
    {
        var gate = false;
        var first = host.StartRoutine(Waiting(Wait.Until(() => gate)));
        var second = host.StartRoutine(WaitingFor(first));

        engine.Step(3);
        Assert.True(second.IsAlive);
        // Two frames after the gate opens are enough for first to end and for second, which waits
        // on it, to follow.
        gate = true;
        engine.Step(2);
        Assert.False(first.IsAlive);
        Assert.False(second.IsAlive);
    }

    [Fact]
    public void EndOfFrameResumesInTheSameFrameAfterUpdates()
    {
        var frames = new List<long>();
        host.StartRoutine(EndOfFrameTwice(frames));
        engine.Step(2);
        // The frame numbers tell the timing: the first wait resumes inside frame 1, the null yield
        // moves on to frame 2, and the second wait ends in that same frame.
        Assert.Equal([1L, 2L], frames);
    }

    [Fact]
    public void StartingOnInactiveObjectIsMisuseAndRunsNothing()
    {
        // Count is an iterator, so calling it runs none of its body; ran would grow only if the
        // engine advanced it, at the start or after reactivation.
        var ran = 0;
        host.SceneObject.SetActive(false);

        // A debug engine throws; a release one logs the same message and hands back a finished routine.
        Assert.Throws<InvalidOperationException>(() => host.StartRoutine(Count(() => ran++, 3)));
        host.SceneObject.SetActive(true);
        engine.Step(4);
        Assert.Equal(0, ran);
    }

    [Fact]
    public void ThrowingRoutineIsLoggedAndStopped()
    {
        var routine = host.StartRoutine(Throwing());
        engine.Step(2);
        Assert.False(routine.IsAlive);
        Assert.Contains(engine.Log.Errors, e => e.Contains("Routine"));
    }

    private static IEnumerator Count(Action step, int times)
    {
        for (var i = 0; i < times; i++)
        {
            step();
            yield return null;
        }
    }

    private static IEnumerator Waiting(object wait)
    {
        yield return wait;
    }

    private static IEnumerator WaitingFor(Routine other)
    {
        yield return other;
    }

    private static IEnumerator Outer(List<string> trace)
    {
        trace.Add("outer start");
        yield return Inner(trace);
        trace.Add("outer end");
    }

    private static IEnumerator Inner(List<string> trace)
    {
        for (var i = 0; i < 2; i++)
        {
            trace.Add($"inner {i}");
            yield return null;
        }
    }

    private IEnumerator EndOfFrameTwice(List<long> frames)
    {
        yield return Wait.EndOfFrame;
        frames.Add(Time.FrameCount);
        yield return null;
        yield return Wait.EndOfFrame;
        frames.Add(Time.FrameCount);
    }

    private static IEnumerator Throwing()
    {
        // The yield lets StartRoutine return first, so the exception comes up during a later
        // frame, not in the test's own call.
        yield return null;
        throw new InvalidOperationException("bad step");
    }

    private sealed class Host : Component
    {
    }
}
