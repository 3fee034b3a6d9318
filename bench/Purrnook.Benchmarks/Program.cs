using BenchmarkDotNet.Running;
using Dev.Scripts.GamePlay.Sounds;
using Purrnook.Engine.Audio.Synthesis;

// `--write-sounds DIR` writes the game's synthesised sounds as WAV files there, to listen to or measure.
if (args is ["--write-sounds", var folder])
{
    Directory.CreateDirectory(folder);
    foreach (var name in GameSounds.Names)
    {
        var path = Path.Combine(folder, name + ".wav");
        WavFile.Write(GameSounds.Create(name), path);
        Console.WriteLine(path);
    }

    return;
}

// Pick benchmarks with --filter, e.g. `--filter *FrameBenchmark*`; with no arguments a menu asks.
BenchmarkSwitcher.FromAssembly(typeof(Purrnook.Benchmarks.FrameBenchmark).Assembly).Run(args);
