/*
 * Checks calls scheduled on a component by method name, single or repeating, and what cancelling,
 * a zero time scale, a scene change or an unknown name does to them. The tests add a Target to a
 * new object, schedule a call, advance frames through the fixture and read the Rings counter or
 * the log. The frame counts fit steps of 1/60 s.
 */
using Purrnook.Engine.Tests.Fixtures;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Routines;

public sealed class DelayedCallTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void CallsByNameAfterTheDelayOnce()
    {
        var target = new SceneObject("t").Add<Target>();
        target.CallLater(nameof(Target.Ring), 0.1f);

        // Five frames are about 0.083 s, short of the 0.1 s delay; seven are about 0.117 s, past
        // it. The last 30 show that the call does not repeat.
        engine.Step(5);
        Assert.Equal(0, target.Rings);
        engine.Step(2);
        Assert.Equal(1, target.Rings);
        engine.Step(30);
        Assert.Equal(1, target.Rings);
    }

    [Fact]
    public void RepeatingCallKeepsItsIntervalUntilCancelled()
    {
        var target = new SceneObject("t").Add<Target>();
        target.CallRepeating(nameof(Target.Ring), 0f, 0.25f);

        // 61 frames pass just over one second, so calls fall due at 0, 0.25, 0.5, 0.75 and 1 s:
        // five.
        engine.Step(61);
        Assert.Equal(5, target.Rings);
        Assert.True(target.IsCallPending(nameof(Target.Ring)));

        target.CancelCall(nameof(Target.Ring));
        engine.Step(60);
        Assert.Equal(5, target.Rings);
        Assert.False(target.IsCallPending(nameof(Target.Ring)));
    }

    [Fact]
    public void FrozenByTimeScaleZero()
    {
        var target = new SceneObject("t").Add<Target>();
        target.CallLater(nameof(Target.Ring), 0.1f);
        Time.Scale = 0f;
        engine.Step(60);
        Assert.Equal(0, target.Rings);
    }

    [Fact]
    public void LostWhenItsSceneIsLeft()
    {
        Scenes.Register(new SceneDefinition("Next", () => { }));
        var target = new SceneObject("t").Add<Target>();
        target.CallLater(nameof(Target.Ring), 0.1f);

        // The load happens between frames and takes effect before the 0.1 s are up, so the pending
        // entry goes with its target.
        Scenes.Load("Next");
        engine.Step(30);

        Assert.Equal(0, target.Rings);
        Assert.Equal(0, engine.Runtime.DelayedCalls.Count);
    }

    [Fact]
    public void UnknownMethodIsOneLogError()
    {
        var target = new SceneObject("t").Add<Target>();
        target.CallLater("NoSuchMethod", 0f);
        engine.Step();
        Assert.Single(engine.Log.Errors);
    }

    private sealed class Target : Component
    {
        public int Rings;

        public void Ring() => Rings++;
    }
}
