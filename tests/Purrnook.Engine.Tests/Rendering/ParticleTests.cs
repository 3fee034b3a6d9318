/*
 * Checks a particle burst over time: how long it lives, whether its end is reported, and the path
 * its particles take. The engine is stepped in default frames of 1/60 s, and positions are read
 * from a WorldDrawList rebuilt after stepping.
 */
using System.Numerics;
using Purrnook.Engine.Rendering;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Rendering;

public sealed class ParticleTests : IDisposable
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
        // StopNotice sits on the same object and is called at the end of the burst because this
        // action is chosen.
        fx.StopAction = ParticleStopAction.Callback;

        fx.Play();
        engine.Step(10);
        Assert.Equal(20, fx.ParticleCount);
        Assert.True(fx.IsPlaying);

        // 10 frames are about 0.17 s, well within the lifetime of 0.5 s. 35 frames are about 0.58
        // s, so the burst is over and the notice must have come exactly once.
        engine.Step(25);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsPlaying);
        Assert.Equal(1, notice.Count);
    }

    [Fact]
    public void ParticlesFlyOutAndFallWithGravity()
    {
        var fx = new SceneObject("fx").Add<ParticleSystem>();
        fx.Sprite = new Sprite("dot", Texture.White, pixelsPerUnit: 1f);
        fx.Direction = 90f;
        fx.Spread = 0f;
        // Equal speeds and no spread give the particles one common path, so the first item in the
        // list can stand for them.
        fx.MinSpeed = fx.MaxSpeed = 4f;
        fx.Gravity = new Vector2(0, -8f);
        fx.Lifetime = 2f;
        fx.Play();
        var list = new WorldDrawList();

        engine.Step(30);
        list.Build(null);
        var high = list.Items[0].World.M42;
        engine.Step(30);
        list.Build(null);

        // Height is 4t - 4t², which gives 1 after 0.5 s and 0 after 1 s. The lifetime of 2 s keeps
        // the particles in the list for both readings.
        Assert.InRange(high, 0.9f, 1.1f);
        Assert.True(list.Items[0].World.M42 < 0.3f);
    }

    private sealed class StopNotice : Component, IParticleStopHandler
    {
        public int Count;

        public void OnParticleSystemStopped() => Count++;
    }
}
