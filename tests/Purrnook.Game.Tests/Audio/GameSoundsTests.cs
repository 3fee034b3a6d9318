using Dev.Scripts.Controller;
using Purrnook.Engine.Audio;
using Purrnook.Game.Authoring;
using Purrnook.Game.Gameplay.Audio.Clips;

namespace Purrnook.Game.Tests.Audio;

/// The ten synthesised sounds, checked by analysis since nobody listens here: lengths, levels that
/// neither clip nor vanish, effects that start and end on silence, music loops whose end joins their start.
public sealed class GameSoundsTests
{
    // Clips are rendered once for the whole class; each is a pure function of its name. They are the
    // sound table's, which keeps one render of each sound for the whole test run, so the table's own
    // tests reuse these seconds of rendering instead of paying them again.
    private static readonly Dictionary<string, AudioClip> Clips = TableClips();

    private static Dictionary<string, AudioClip> TableClips()
    {
        var table = new SoundManager();
        SoundTable.Fill(table);
        var clips = SoundTable.Entries
            .Select(e => ((AudioSfx)typeof(SoundManager).GetField(e.Entry)!.GetValue(table)!).audio)
            .DistinctBy(c => c.Name)
            .ToDictionary(c => c.Name);
        return GameSounds.Names.ToDictionary(n => n, n => clips.GetValueOrDefault(n) ?? GameSounds.Create(n));
    }

    public static TheoryData<string, float, float> Lengths => new()
    {
        { "pop", 0.1f, 0.4f },
        { "pickup", 0.05f, 0.25f },
        { "settle", 0.5f, 1.5f },
        { "win", 1f, 3f },
        { "lose", 1f, 3f },
        { "click", 0.02f, 0.12f },
        { "whoosh", 0.25f, 0.8f },
        { "nothere", 0.2f, 0.5f },
        { "tick", 0.04f, 0.15f },
        { "music_home", 20f, 40f },
        { "music_game", 20f, 40f },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void EachSoundHasItsLengthAndALevelThatNeitherClipsNorVanishes(string name, float shortest, float longest)
    {
        var clip = Clips[name];

        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, shortest, longest);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(Peak(clip.Samples), 0.2f, 0.95f);
        Assert.InRange(Decibels(Rms(clip.Samples)), -35.0, -6.0);
    }

    public static TheoryData<string> Effects => [.. GameSounds.Names.Where(n => !n.StartsWith("music", StringComparison.Ordinal))];

    public static TheoryData<string> Music => [.. GameSounds.Names.Where(n => n.StartsWith("music", StringComparison.Ordinal))];

    [Theory]
    [MemberData(nameof(Effects))]
    public void EffectsStartAndEndOnSilenceSoTheyNeverClick(string name)
    {
        var samples = Clips[name].Samples;
        var tail = samples[^(Clips[name].SampleRate / 500)..];

        Assert.InRange(MathF.Abs(samples[0]), 0f, 1e-3f);
        Assert.InRange(Peak(tail), 0f, Peak(samples) * 0.01f);
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void AMusicLoopsEndJoinsItsStart(string name)
    {
        var clip = Clips[name];
        Assert.Equal(2, clip.Channels);
        var frames = clip.Samples.Length / 2;
        for (var channel = 0; channel < 2; channel++)
        {
            var samples = Enumerable.Range(0, frames).Select(f => clip.Samples[(f * 2) + channel]).ToArray();
            var steps = samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(b - a)).ToArray();
            var seam = MathF.Abs(samples[0] - samples[^1]);

            // Across the seam the wave moves no more than it does between ordinary neighbouring samples...
            Assert.InRange(seam, 0f, 3f * Rms(steps));

            // ...and the music goes on at its level, rather than dying away into the end or swelling from the start.
            var window = clip.SampleRate / 10;
            var end = Rms(samples[^window..]);
            var start = Rms(samples[..window]);
            Assert.InRange(end / start, 0.4f, 2.5f);
        }
    }

    [Trait("Category", "Slow")]
    [Fact]
    public void EverySoundRendersTheSameSamplesEachTime()
    {
        foreach (var name in GameSounds.Names)
        {
            var again = GameSounds.Create(name);
            Assert.True(Clips[name].Samples.AsSpan().SequenceEqual(again.Samples), name);
            Assert.Equal(Clips[name].SampleRate, again.SampleRate);
        }
    }

    [Fact]
    public void TheSoundTableFindsEverySoundItNamesAndAnUnknownNameIsRefused()
    {
        Assert.All(SoundTable.Entries, entry => Assert.Contains(entry.Sound, GameSounds.Names));
        Assert.Equal(11, GameSounds.Names.Distinct().Count());
        // A clip no entry plays is dead weight: every synthesised sound is played by some entry.
        Assert.All(GameSounds.Names, name => Assert.Contains(SoundTable.Entries, entry => entry.Sound == name));

        var refused = Assert.Throws<ArgumentException>(() => GameSounds.Create("meow"));
        Assert.Contains("meow", refused.Message);
    }

    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, MathF.Abs(s));
        }

        return peak;
    }

    private static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }

    private static double Decibels(float level) => 20 * Math.Log10(level);
}
