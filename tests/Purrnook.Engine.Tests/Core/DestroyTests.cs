/*
 * Tests when destruction takes effect and which hooks it runs. Destroy only marks its target,
 * which stays usable until the end of the frame, whereas DestroyNow finishes before it returns.
 * Probes write each hook call to a shared CallLog, so the order of hooks can be compared as a
 * list. Objects are built inside Spawn callbacks, which lets a probe get its name and log before
 * its first hook runs.
 */
using Purrnook.Engine.Tests.Fixtures;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Core;

public sealed class DestroyTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly CallLog log = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        var victim = engine.Spawn(() =>
        {
            var o = new SceneObject("victim");
            o.Add<Probe>().With("V", log);
            return o;
        });
        var killer = engine.Spawn(() =>
        {
            var o = new SceneObject("killer");
            o.Add<Killer>().Target = victim;
            return o;
        }).Get<Killer>()!;

        engine.Step();

        Assert.True(killer.TargetWasLiveAfterDestroy);
        Assert.False(victim.IsLive());
        // The victim still gets its first-frame hook in the frame that destroys it; disabling and
        // destroying come after.
        Assert.Equal(["V.created", "V.enabled", "V.first", "V.disabled", "V.destroyed"], log.Calls);
        Assert.DoesNotContain(victim, Scenes.Active.Roots);
    }

    [Fact]
    public void DestroyNowRunsHooksBeforeReturningAndDetachesFromParent()
    {
        var parent = new SceneObject("parent");
        var child = engine.Spawn(() =>
        {
            var o = new SceneObject("child");
            o.Add<Probe>().With("C", log);
            var grandchild = new SceneObject("grandchild");
            grandchild.Add<Probe>().With("G", log);
            grandchild.Transform.SetParent(o.Transform);
            return o;
        }, parent.Transform);
        var grandchildObject = child.Transform.GetChild(0).SceneObject;

        EngineObject.DestroyNow(child);

        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.False(grandchildObject.IsLive());
        // Skip(4) drops the created and enabled entries of both probes. Disabling runs from
        // grandchild to child, but destroying runs from child to grandchild.
        Assert.Equal(["G.disabled", "C.disabled", "C.destroyed", "G.destroyed"], log.Calls.Skip(4));
    }

    [Fact]
    public void DestroyedComponentLeavesItsObjectAndTheFrameLists()
    {
        var obj = engine.Spawn(() =>
        {
            var o = new SceneObject("x");
            o.Add<TickProbe>().With("T", log);
            return o;
        });
        var probe = obj.Get<TickProbe>()!;
        engine.Step();

        EngineObject.Destroy(probe);
        // Destroy has been called, but no frame has ended, so the component is still attached.
        Assert.Same(probe, obj.Get<TickProbe>());
        engine.Step();

        Assert.Null(obj.Get<TickProbe>());
        Assert.True(obj.IsLive());
        // The second frame still updates the probe because removal waits for the frame's end; the
        // third no longer does.
        Assert.Equal(2, probe.Updates);
        engine.Step();
        Assert.Equal(2, probe.Updates);
    }

    [Fact]
    public void ObjectNeverActivatedGetsNoHooks()
    {
        var obj = engine.Spawn(() =>
        {
            var o = new SceneObject("x");
            // Deactivated before the probe is added, so the probe is never created and has no
            // teardown to log.
            o.SetActive(false);
            o.Add<Probe>().With("X", log);
            return o;
        });

        EngineObject.DestroyNow(obj);
        Assert.Empty(log.Calls);
        Assert.False(obj.IsLive());
    }

    [Fact]
    public void LivenessOfNullAndDestroyed()
    {
        SceneObject? nothing = null;
        var gone = new SceneObject("gone");
        EngineObject.DestroyNow(gone);

        // IsLive can be called on a null reference and answers false, so callers need no null
        // check of their own.
        Assert.False(nothing.IsLive());
        Assert.False(gone.IsLive());
        Assert.True(new SceneObject("here").IsLive());
    }

    private sealed class Killer : Component
    {
        public SceneObject Target = null!;
        public bool TargetWasLiveAfterDestroy;

        protected internal override void OnUpdate()
        {
            if (Target.IsLive())
            {
                Destroy(Target);
                // Recorded straight after Destroy, within the same update, because by the time
                // Step returns the target is gone.
                TargetWasLiveAfterDestroy = Target.IsLive() && Target.Get<Probe>() != null;
            }
        }
    }
}
