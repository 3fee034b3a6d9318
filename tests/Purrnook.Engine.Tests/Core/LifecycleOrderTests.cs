/*
 * Fixes the order in which components are created, enabled, started, updated and disabled. Probes
 * log their hooks as "name.hook" to one CallLog, and the tests compare that list or count its
 * entries. Created and enabled hooks run as soon as an object becomes live, while the first-frame
 * and update hooks wait for engine.Step. Early variants of the probes come before plain ones,
 * whatever order they were added in. Some tests clear the log between phases, so that later
 * assertions see only the new calls.
 */
using Purrnook.Engine.Tests.Fixtures;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Core;

public sealed class LifecycleOrderTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly CallLog log = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void BatchOfTwoTemplatesCreatesPerTemplateAndStartsByRunOrder()
    {
        var first = new Template("first", () =>
        {
            var parent = new SceneObject("A");
            parent.Add<Probe>().With("A", log);
            var child = new SceneObject("B");
            child.Add<EarlyProbe>().With("B", log);
            child.Transform.SetParent(parent.Transform);
            return parent;
        });
        var second = new Template("second", () =>
        {
            var only = new SceneObject("C");
            only.Add<Probe>().With("C", log);
            only.Add<EarlyProbe>().With("D", log);
            return only;
        });

        EngineObject.Instantiate(first);
        EngineObject.Instantiate(second);
        // Each Instantiate finishes its own batch before returning, so B and A precede D and C.
        // Within a batch the early probe goes first, even when it sits on a child, and each
        // component is enabled right after it is created.
        Assert.Equal(["B.created", "B.enabled", "A.created", "A.enabled", "D.created", "D.enabled", "C.created", "C.enabled"], log.Calls);

        log.Clear();
        engine.Step();
        // The first frame starts both batches together, so run order now decides across templates:
        // early B and D, then A and C.
        Assert.Equal(["B.first", "D.first", "A.first", "C.first"], log.Calls);
    }

    [Fact]
    public void DeactivationDisablesInReverseOfEnableOrder()
    {
        var root = engine.Spawn(() =>
        {
            var parent = new SceneObject("P");
            parent.Add<Probe>().With("P", log);
            parent.Add<EarlyProbe>().With("E", log);
            var child = new SceneObject("Q");
            child.Add<Probe>().With("Q", log);
            child.Transform.SetParent(parent.Transform);
            return parent;
        });
        // Keeps only the probe's name, the part before the dot, so that the two lists can be
        // compared.
        var enableOrder = log.Matching(".enabled").Select(c => c.Split('.')[0]).ToList();

        log.Clear();
        root.SetActive(false);

        var disableOrder = log.Matching(".disabled").Select(c => c.Split('.')[0]).ToList();
        Assert.Equal(["E", "P", "Q"], enableOrder);
        // Called as a static method because List has its own Reverse, which works in place and
        // returns nothing.
        Assert.Equal(Enumerable.Reverse(enableOrder), disableOrder);
    }

    [Fact]
    public void FirstFrameRunsOnceAcrossReenables()
    {
        var probe = engine.Spawn(() =>
        {
            var obj = new SceneObject("X");
            obj.Add<TickProbe>().With("X", log);
            return obj;
        }).Get<TickProbe>()!;

        engine.Step(2);
        probe.Enabled = false;
        engine.Step();
        probe.Enabled = true;
        // Switching the object off and on sends the component through disable and enable again,
        // just as its own Enabled flag does.
        probe.SceneObject.SetActive(false);
        probe.SceneObject.SetActive(true);
        engine.Step(2);

        Assert.Single(log.Matching(".first"));
        // Enabled at spawn, by the Enabled flag and by SetActive, three times in all. Updates are
        // two before the pause, none in the disabled frame and two after, making four.
        Assert.Equal(3, log.Matching(".enabled").Count());
        Assert.Equal(4, probe.Updates);
    }

    [Fact]
    public void TogglingBeforeTheFirstFrameStartsOnceAndUpdatesOncePerFrame()
    {
        var probe = engine.Spawn(() =>
        {
            var obj = new SceneObject("X");
            obj.Add<TickProbe>().With("X", log);
            return obj;
        }).Get<TickProbe>()!;

        // No frame has run yet, so the component is still waiting for its start; each toggle must
        // not queue it a second time.
        for (var i = 0; i < 3; i++)
        {
            probe.Enabled = false;
            probe.Enabled = true;
        }

        engine.Step(3);

        Assert.Single(log.Matching(".first"));
        // Once at spawn plus three toggles; three updates in three frames show that it is not
        // listed twice.
        Assert.Equal(4, log.Matching(".enabled").Count());
        Assert.Equal(3, probe.Updates);
    }

    [Fact]
    public void DisabledComponentIsCreatedButNotStartedUntilEnabled()
    {
        var probe = engine.Spawn(() =>
        {
            var obj = new SceneObject("X");
            // Disabled inside the builder, before the object goes live, so creation happens but
            // enabling does not.
            obj.Add<TickProbe>().With("X", log).Enabled = false;
            return obj;
        }).Get<TickProbe>()!;

        engine.Step(3);
        Assert.Equal(["X.created"], log.Calls);
        Assert.Equal(0, probe.Updates);

        probe.Enabled = true;
        engine.Step();
        // Three frames of 1/60 s owe two physics steps and leave 0.01 s; this frame's 1/60 s adds a third.
        Assert.Equal(["X.created", "X.enabled", "X.first", "X.physics", "X.update", "X.after"], log.Calls);
    }

    [Fact]
    public void ComponentOnInactiveObjectWaitsForActivationToBeCreated()
    {
        var obj = engine.Spawn(() =>
        {
            var o = new SceneObject("X");
            o.SetActive(false);
            o.Add<Probe>().With("X", log);
            return o;
        });

        engine.Step();
        Assert.Empty(log.Calls);

        obj.SetActive(true);
        obj.SetActive(false);
        obj.SetActive(true);
        // Created appears once, at the first activation; later activations only enable again.
        Assert.Equal(["X.created", "X.enabled", "X.disabled", "X.enabled"], log.Calls);
    }

    [Fact]
    public void OnlyClassesThatOverrideAFrameHookAreVisited()
    {
        engine.Spawn(() =>
        {
            var root = new SceneObject("root");
            for (var i = 0; i < 10; i++)
            {
                var child = new SceneObject($"c{i}");
                child.Add<Probe>();
                // True for i = 0 and 5, so two of the ten children carry a component with an
                // update hook. The plain probes must not add to the count.
                if (i % 5 == 0)
                {
                    child.Add<TickProbe>();
                }

                child.Transform.SetParent(root.Transform);
            }

            return root;
        });

        engine.Step();
        Assert.Equal(2, engine.Runtime.FrameLists.UpdateCount);
    }

    [Fact]
    public void UpdatesFollowRunOrderThenRegistration()
    {
        engine.Spawn(() =>
        {
            var obj = new SceneObject("X");
            // Added first on purpose: if registration alone decided, "late" would update before
            // "early".
            obj.Add<TickProbe>().With("late", log);
            obj.Add<EarlyTickProbe>().With("early", log);
            return obj;
        });

        engine.Step();
        Assert.Equal(["early.update", "late.update"], log.Matching(".update"));
    }

    [Fact]
    public void HookThatThrowsIsLoggedAndOthersStillRun()
    {
        engine.Spawn(() =>
        {
            var obj = new SceneObject("X");
            // Registered ahead of the probe, so that an exception escaping the update pass would
            // keep the probe from running.
            obj.Add<Thrower>();
            obj.Add<TickProbe>().With("after", log);
            return obj;
        });

        engine.Step();
        Assert.Contains("after.update", log.Calls);
        // The log entry must name both the class and the hook, so that the failing component can
        // be found.
        Assert.Contains(engine.Log.Errors, e => e.Contains("Thrower") && e.Contains("update"));
    }

    [Fact]
    public void AddingToLiveObjectRunsLifecycleAtOnce()
    {
        // Built outside a template, the object belongs to the active scene from the start, so Add
        // runs the created and enabled hooks before it returns.
        var obj = new SceneObject("live");
        var probe = obj.Add<Probe>();
        Assert.True(probe.IsCreated);
        Assert.True(probe.IsActiveAndEnabled);
        Assert.Same(Scenes.Active, obj.Scene);
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
