using BenchmarkDotNet.Attributes;
using Purrnook.Game.Gameplay.Audio.Clips;

namespace Purrnook.Benchmarks;

/// Rendering the game's ten synthesised sounds, as start-up does once: it must stay well under a second.
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 10)]
public class GameSoundsBenchmark
{
    [Benchmark]
    public int RenderAllTen()
    {
        var samples = 0;
        foreach (var name in GameSounds.Names)
        {
            samples += GameSounds.Create(name).Samples.Length;
        }

        return samples;
    }
}
