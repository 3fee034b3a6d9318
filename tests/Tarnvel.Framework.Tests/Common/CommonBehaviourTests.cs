/*
 * Steps small scene behaviours frame by frame and checks the transforms, tweens and events that
 * result. Each test builds its object inside engine.Spawn, which wires fields before the lifecycle
 * starts, then runs a fixed number of frames so that elapsed time is known exactly. The tests
 * cover pulsing, turning, following, self-removal and trigger events; the pool test spawns through
 * Pools instead, because returning an object is what it examines.
 */
using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Physics;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Tweening;
using Purrnook.Testing;
using Tarnvel.Common;
using Tarnvel.ObjectPooling;
using Tarnvel.Variables;

namespace Tarnvel.Framework.Tests.Common;

public sealed class CommonBehaviourTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Scale and randomStart are set in the builder so that they are in place when the component
    /// starts; PulseAnimation remembers its first scale as the size to return to.
    /// </summary>
    private PulseAnimation Pulse(Vector3 scale, bool randomStart = false) => engine.Spawn(() =>
    {
        var o = new SceneObject("pulse");
        o.Transform.LocalScale = scale;
        var pulse = o.Add<PulseAnimation>();
        pulse.randomStart = randomStart;
        return o;
    }).Get<PulseAnimation>()!;

    [Fact]
    public void PulseBreathesBetweenItsSizeAndTheScaledSize()
    {
        var pulse = Pulse(new Vector3(2, 2, 2));
        var seen = new List<float>();
        // 48 frames of 1/60 s make 0.8 s, which is four half-swings of 12 frames: up, down, up,
        // down.
        for (var i = 0; i < 48; i++)
        {
            engine.Step();
            seen.Add(pulse.Transform.LocalScale.X);
        }

        // The peak is 1.2 times the starting size, so 2 grows to 2.4. The lower edge of the range
        // allows for no frame landing exactly on the peak, the upper edge for rounding.
        Assert.InRange(seen.Max(), 2.35f, 2.4001f);
        Assert.InRange(seen.Min(), 1.9999f, 2.05f);
        // 0.8 s at 0.2 s a half-swing: it has come back down at least three times.
        Assert.True(seen.Zip(seen.Skip(1)).Count(p => p.First > p.Second && seen.Max() - p.First < 0.06f) >= 3);
    }

    [Fact]
    public void PulseEnabledAgainStartsFromTheSizeItFirstHad()
    {
        var pulse = Pulse(new Vector3(1, 1, 1));
        // Seven frames are about 0.117 s of a 0.2 s swing, so the pulse is switched off while it
        // is visibly larger than at rest.
        engine.Step(7);
        Assert.True(pulse.Transform.LocalScale.X > 1.05f);

        // Several rounds are needed because a pulse that took its current size as the new base
        // would grow a little each time it was enabled.
        for (var round = 0; round < 3; round++)
        {
            pulse.SceneObject.SetActive(false);
            pulse.SceneObject.SetActive(true);
            Assert.Equal(Vector3.One, pulse.Transform.LocalScale);
            engine.Step(5);
        }

        Assert.Equal(Vector3.One, pulse.originalScale);
        Assert.InRange(pulse.Transform.LocalScale.X, 1f, 1.2001f);
    }

    [Fact]
    public void PulseReturnedToAPoolStopsAtOnce()
    {
        var pools = DataAsset.Create<Pools>("Pools");
        pools.Initialize();
        var template = new Template("pulse", () =>
        {
            var o = new SceneObject("pulse");
            o.Add<PulseAnimation>();
            return o;
        });
        var spawned = pools.Spawn(template)!;
        var pulse = spawned.Get<PulseAnimation>()!;
        engine.Step(3);
        // Confirms that the tween is running first; otherwise the check after DeSpawn would also
        // pass for a pulse that never began.
        Assert.True(Tween.IsTweening(pulse));

        pools.DeSpawn(spawned);

        Assert.False(Tween.IsTweening(pulse));
        // The scale is noted after the return to the pool, so the test asks only that it stays
        // put, not which size it stops at.
        var parked = spawned.Transform.LocalScale;
        engine.Step(10);
        Assert.Equal(parked, spawned.Transform.LocalScale);
    }

    [Fact]
    public void RandomStartGivesEachPulseItsOwnDuration()
    {
        var durations = Enumerable.Range(0, 8).Select(_ => Pulse(Vector3.One, randomStart: true).duration).ToList();

        Assert.All(durations, d => Assert.InRange(d, 0.15f, 1f));
        // Equal draws among the eight are allowed; the test fails only if all of them are the
        // same.
        Assert.True(durations.Distinct().Count() > 1);
    }

    [Theory]
    [InlineData(Space.Self)]
    [InlineData(Space.World)]
    public void RotatorKeepsTurningWhileTheGameIsPaused(Space space)
    {
        var rotator = engine.Spawn(() =>
        {
            var o = new SceneObject("spinner");
            var r = o.Add<Rotator>();
            r.speed = 90f;
            // The axis has length 2 on purpose: it gives only the direction and must not double
            // the speed.
            r.axis = new Vector3(0, 0, 2);
            r.space = space;
            return o;
        }).Get<Rotator>()!;
        Time.Scale = 0f;

        engine.Step(30, 1f / 60f);

        // 30 frames of 1/60 s at 90 degrees a second make 45 degrees, even with the time scale at
        // zero. Neither space changes the result, as the object has no parent.
        Assert.Equal(45f, rotator.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void FollowerAndBillboardTrackTheirTargets()
    {
        var target = new SceneObject("cat").Transform;
        var camera = new SceneObject("camera").Add<Camera>();
        var held = DataAsset.Create<CameraVariable>("mainCamera");
        held.Value = camera;
        var follower = engine.Spawn(() =>
        {
            var o = new SceneObject("badge");
            var f = o.Add<KeepFollow>();
            f.target = target;
            f.offset = new Vector3(0, 1, 0);
            o.Add<Billboard>().mainCamera = held;
            return o;
        });

        // Target and camera move only after the follower was spawned, so the values below must
        // come from tracking during the step and not from setup.
        target.Position = new Vector3(3, 4, 0);
        camera.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        engine.Step();

        // The target at (3, 4, 0) plus the offset (0, 1, 0) gives (3, 5, 0).
        Assert.Equal(new Vector3(3, 5, 0), follower.Transform.Position);
        Assert.Equal(30f, follower.Transform.WorldEulerAngles.Z, 2);
    }

    [Fact]
    public void DisableOnAwakeSwitchesItsObjectOffAndSampleAnimRemovesItself()
    {
        var hidden = engine.Spawn(() =>
        {
            var o = new SceneObject("hint");
            o.Add<DisableOnAwake>();
            return o;
        });
        var preview = engine.Spawn(() =>
        {
            var o = new SceneObject("preview");
            o.Add<SampleAnim>();
            return o;
        });
        engine.Step();

        Assert.False(hidden.ActiveSelf);
        Assert.Null(preview.Get<SampleAnim>());
        // SampleAnim takes only itself away; the object that carried it must stay active.
        Assert.True(preview.ActiveSelf);
    }

    [Fact]
    public void TriggerReportsEnterStayAndExitOverFrames()
    {
        var zone = engine.Spawn(() =>
        {
            var o = new SceneObject("zone");
            o.Add<CircleCollider2D>().Radius = 1f;
            o.Add<Trigger>();
            return o;
        }).Get<Trigger>()!;
        var mouse = new SceneObject("mouse");
        mouse.Add<CircleCollider2D>().Radius = 0.25f;
        // The radii add up to 1.25. A distance of 5 is well apart, 1.1 overlaps and 1.3 is just
        // clear again.
        mouse.Transform.Position = new Vector3(5, 0, 0);
        var events = new List<string>();
        zone.TriggerEnterEvent += c => events.Add("enter " + c.Name);
        zone.TriggerStayEvent += c => events.Add("stay");
        zone.TriggerExitEvent += c => events.Add("exit " + c.Name);

        engine.Step(2, 0.02f);
        Assert.Empty(events);
        mouse.Transform.Position = new Vector3(1.1f, 0, 0);
        // Three steps inside give one enter and two stays, so the first step of contact does not
        // also report a stay. The two steps outside then give a single exit.
        engine.Step(3, 0.02f);
        mouse.Transform.Position = new Vector3(1.3f, 0, 0);
        engine.Step(2, 0.02f);

        Assert.Equal(["enter mouse", "stay", "stay", "exit mouse"], events);
    }
}
