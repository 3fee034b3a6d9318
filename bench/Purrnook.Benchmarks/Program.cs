using BenchmarkDotNet.Running;
using Purrnook.Engine.Audio.Synthesis;
using Purrnook.Game.Gameplay.Audio.Clips;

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

    return 0;
}

// `--ad-soak [N]` times every frame of a headless run until N simulated ad requests (default 400).
if (args.Length > 0 && args[0] == "--ad-soak")
{
    return Purrnook.Benchmarks.Ads.AdSoak.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 400);
}

// `--scene-change [N]` times N changes from the home screen to a level, frame by frame (default 5).
if (args.Length > 0 && args[0] == "--scene-change")
{
    return Purrnook.Benchmarks.SceneChangeRun.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 5);
}

// `--soak [FRAMES]` plays the whole game headless and reads the memory every ten levels (default 60000).
if (args.Length > 0 && args[0] == "--soak")
{
    return Purrnook.Benchmarks.WholeGameSoak.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 60_000);
}

// `--frame-bytes [FRAMES]` counts what a steady frame allocates at home, in a level and while dragging (default 600).
if (args.Length > 0 && args[0] == "--frame-bytes")
{
    return Purrnook.Benchmarks.FrameBytesRun.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 600);
}

// Pick benchmarks with --filter, e.g. `--filter *FrameBenchmark*`; with no arguments a menu asks.
BenchmarkSwitcher.FromAssembly(typeof(Purrnook.Benchmarks.FrameBenchmark).Assembly).Run(args);
return 0;
