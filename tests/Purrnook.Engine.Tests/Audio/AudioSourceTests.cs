/*
 * Plays synthesized clips through an AudioSource while frames of 1/60 s are stepped, checking the
 * audio history and when IsPlaying ends. No sound files are needed.
 */
using Purrnook.Engine.Audio;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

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
        // The one-shot's scale multiplies the source volume: 0.5 × 2 is logged as 1, while the
        // music stays at 0.5.
        source.PlayOneShot(pop, 2f);
        engine.Step();

        Assert.True(source.IsPlaying);
        Assert.Equal(
            [(AudioEventKind.Play, "music", 0.5f), (AudioEventKind.OneShot, "pop", 1f)],
            engine.Runtime.Audio.History.Select(e => (e.Kind, e.Clip!.Name, e.Volume)));

        // With the two earlier frames this makes 122, just past the 2 s clip's 120.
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
        // One second covers the 0.25 s clip four times, so only looping can keep it playing.
        engine.Step(60);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
    }
}
