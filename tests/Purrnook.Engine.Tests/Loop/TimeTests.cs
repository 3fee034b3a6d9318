/*
 * Checks how frame time becomes scaled time, unscaled time and fixed physics steps, and in what
 * order a frame runs its stages. The tests step the engine by hand with known deltas and count
 * calls on a TickProbe.
 */
using Purrnook.Engine.Tests.Fixtures;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Loop;

public sealed class TimeTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Each row adds up to one second, such as 20 frames of 0.05 s, and so to 50 physics steps of
    /// 0.02 s. One step fewer is allowed, because summed floats can end just short of the last one.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(0.05f, 20, 50)]
    [InlineData(0.01f, 100, 50)]
    public void PhysicsStepsFollowScaledTimeInFixedSteps(float delta, int frames, int expectedSteps)
    {
        var probe = new SceneObject("p").Add<TickProbe>();
        engine.Step(frames, delta);
        Assert.InRange(probe.PhysicsSteps, expectedSteps - 1, expectedSteps);
    }

    [Fact]
    public void TimeScaleZeroStopsPhysicsAndScaledTimeOnly()
    {
        var probe = new SceneObject("p").Add<TickProbe>();
        Time.Scale = 0f;
        engine.Step(30);

        Assert.Equal(0, probe.PhysicsSteps);
        Assert.Equal(30, probe.Updates);
        Assert.Equal(0f, Time.SinceStart);
        // 30 default frames make half a second, so a default frame is 1/60 s. Unscaled time and
        // updates go on while scaled time stands still.
        Assert.Equal(0.5f, Time.UnscaledSinceStart, 3);
        Assert.Equal(0f, Time.DeltaTime);
    }

    [Fact]
    public void HugeDeltaIsClampedSoAStallCannotFloodPhysics()
    {
        var probe = new SceneObject("p").Add<TickProbe>();
        engine.Step(1, 30f);
        Assert.InRange(Time.UnscaledDeltaTime, 0.3f, 0.34f);
        // A delta near a third of a second holds 16 whole steps of 0.02 s, where the full 30 s
        // would call for 1500.
        Assert.InRange(probe.PhysicsSteps, 16, 17);
    }

    [Fact]
    public void NegativeTimeScaleIsRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.Scale = -1f);
    }

    [Fact]
    public void FrameCountAndStageOrder()
    {
        var log = new CallLog();
        engine.Spawn(() =>
        {
            var o = new SceneObject("p");
            // The expected log starts with "p.created", so label and log must be attached before
            // that notice goes out. Building the object inside Spawn's callback allows this.
            o.Add<TickProbe>().With("p", log);
            return o;
        });
        var stages = new List<string>();
        engine.Runtime.Hooks.Input += () => stages.Add("input");
        engine.Runtime.Hooks.Tweens += () => stages.Add("tweens");
        engine.Runtime.Hooks.Draw += () => stages.Add("draw");

        // 0.02 s is exactly one physics step, so "p.physics" appears once in this single frame,
        // before the update.
        engine.Step(1, 0.02f);

        Assert.Equal(1, Time.FrameCount);
        Assert.Equal(["input", "tweens", "draw"], stages);
        Assert.Equal(["p.created", "p.enabled", "p.first", "p.physics", "p.update", "p.after"], log.Calls);
    }
}
