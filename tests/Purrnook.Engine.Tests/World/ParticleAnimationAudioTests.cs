/*
 * Checks components that change over time: particles, skeleton and state animations, and audio
 * sources. Each test sets up a component, starts it, advances the engine by a counted number of
 * steps and looks at the state it reached. Sixty steps make one second, so the step counts are
 * chosen to fall just before or after a moment of interest, such as the end of a clip. The engine
 * fixture is new for each test.
 */
using System.Numerics;
using Purrnook.Engine.Animation;
using Purrnook.Engine.Audio;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Tweening;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.World;

public sealed class ParticleAnimationAudioTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void BurstDiesAfterItsLifetimeAndSendsItsStopNotice()
    {
        var o = new SceneObject("fx");
        var fx = o.Add<ParticleSystem>();
        var notice = o.Add<StopNotice>();
        fx.BurstCount = 20;
        fx.Lifetime = 0.5f;
        fx.StopAction = ParticleStopAction.Callback;

        // Ten steps are about 0.17 s, so all 20 particles are alive. After 35 steps, about 0.58 s,
        // the 0.5 s lifetime is over and the system has stopped by itself.
        fx.Play();
        engine.Step(10);
        Assert.Equal(20, fx.ParticleCount);
        Assert.True(fx.IsPlaying);

        engine.Step(25);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsPlaying);
        Assert.Equal(1, notice.Count);
    }

    /// <summary>
    /// Launched straight up at 4 with gravity −8, the height is 4t − 4t²: 1 at half a second and 0
    /// at one second. The loose bounds leave room for error from stepping, and the 2 s lifetime
    /// keeps the particles alive for both samples.
    /// </summary>
    [Fact]
    public void ParticlesFlyOutAndFallWithGravity()
    {
        var fx = new SceneObject("fx").Add<ParticleSystem>();
        fx.Sprite = new Sprite("dot", Texture.White, pixelsPerUnit: 1f);
        fx.Direction = 90f;
        fx.Spread = 0f;
        fx.MinSpeed = fx.MaxSpeed = 4f;
        fx.Gravity = new Vector2(0, -8f);
        fx.Lifetime = 2f;
        fx.Play();
        var list = new WorldDrawList();

        engine.Step(30);
        // The list is filled only by Build, so it must be rebuilt after each batch of steps to
        // show the new positions.
        list.Build(null);
        var high = list.Items[0].World.M42;
        engine.Step(30);
        list.Build(null);

        Assert.InRange(high, 0.9f, 1.1f);
        Assert.True(list.Items[0].World.M42 < 0.3f);
    }

    [Fact]
    public void QueuedAnimationStartsAfterTheFirstEndsPlusItsDelay()
    {
        var box = new SceneObject("box");
        var lid = new SceneObject("lid");
        lid.Transform.SetParent(box.Transform);
        var skeleton = box.Add<SkeletonAnimation>();
        skeleton.Data = new SkeletonData(
            "box",
            new AnimationClip("open", 0.5f, new PartCurve("lid", PartProperty.Rotation, new Keyframe(0f, Vector4.Zero), new Keyframe(0.5f, new Vector4(90, 0, 0, 0)))),
            new AnimationClip("idle", 1f, new PartCurve("lid", PartProperty.Position, new Keyframe(0f, Vector4.Zero), new Keyframe(1f, new Vector4(0, 1, 0, 0)))));

        skeleton.SetAnimation(0, "open", loop: false);
        // The delay counts from the end of the first clip: 0.5 + 0.25 = 0.75 s, or 45 steps. At
        // step 45 "open" is still current, holding its last pose, and two steps later "idle" has
        // taken over.
        skeleton.AddAnimation(0, "idle", loop: true, delay: 0.25f);

        engine.Step(30);
        Assert.Equal("open", skeleton.GetCurrent(0)!.Name);
        Assert.Equal(90f, lid.Transform.LocalEulerAngles.Z, 1);
        engine.Step(15);
        Assert.Equal("open", skeleton.GetCurrent(0)!.Name);
        engine.Step(2);
        Assert.Equal("idle", skeleton.GetCurrent(0)!.Name);
    }

    /// <summary>
    /// A missing name must not throw: the call returns null, logs one error and leaves the track
    /// empty.
    /// </summary>
    [Fact]
    public void UnknownAnimationIsOneLogErrorAndNothingPlays()
    {
        var skeleton = new SceneObject("cat").Add<SkeletonGraphic>();
        skeleton.Data = new SkeletonData("cat");

        Assert.Null(skeleton.SetAnimation(0, "Pop_up", loop: true));
        Assert.Single(engine.Log.Errors);
        Assert.Null(skeleton.GetCurrent(0));
    }

    [Fact]
    public void AnimatorPlaysAStateFromItsStart()
    {
        var o = new SceneObject("gift");
        var animator = o.Add<Animator>();
        animator.AddState(new AnimationClip("LevelBox", 1f, new PartCurve("", PartProperty.Scale, new Keyframe(0f, new Vector4(1, 1, 1, 0)), new Keyframe(1f, new Vector4(2, 2, 1, 0), Ease.Linear))));

        animator.Play("LevelBox");
        // Half of the one-second clip, with linear easing from 1 to 2, gives 1.5.
        engine.Step(30);
        Assert.Equal(1.5f, o.Transform.LocalScale.X, 1);
        // Playing the same state again must rewind it and apply the first pose at once, since no
        // step runs before the check.
        animator.Play("LevelBox");
        Assert.Equal(1f, o.Transform.LocalScale.X);
    }

    [Fact]
    public void OneShotMixesOverTheClipWithoutStoppingIt()
    {
        var music = AudioClip.Synthesize("music", 2f, t => (float)Math.Sin(t * 440 * Math.Tau) * 0.2f);
        var pop = AudioClip.Synthesize("pop", 0.1f, t => 0.5f);
        var source = new SceneObject("sound").Add<AudioSource>();
        source.Clip = music;
        source.Volume = 0.5f;

        source.Play();
        engine.Step();
        source.PlayOneShot(pop, 2f);
        engine.Step();

        Assert.True(source.IsPlaying);
        // The volumes recorded are the effective ones: 1 × 0.5 for the clip and 2 × 0.5 = 1 for
        // the one-shot. The history also shows that no stop or restart of the music came between
        // them.
        Assert.Equal(
            [(AudioEventKind.Play, "music", 0.5f), (AudioEventKind.OneShot, "pop", 1f)],
            engine.Runtime.Audio.History.Select(e => (e.Kind, e.Clip!.Name, e.Volume)));

        // The music lasts 2 s, or 120 steps; with the two already taken this runs past its end.
        engine.Step(120);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void LoopingClipKeepsPlayingUntilStopped()
    {
        var source = new SceneObject("bg").Add<AudioSource>();
        source.Clip = AudioClip.Synthesize("loop", 0.25f, _ => 0f);
        source.Loop = true;
        source.Play();
        // One second is four lengths of the 0.25 s clip, so only looping can keep it playing. Stop
        // then takes effect without a step.
        engine.Step(60);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Sits on the same object as the particle system to receive its stop call. It keeps a count
    /// instead of a flag so that a repeated notice would be caught.
    /// </summary>
    private sealed class StopNotice : Component, IParticleStopHandler
    {
        public int Count;

        public void OnParticleSystemStopped() => Count++;
    }
}
