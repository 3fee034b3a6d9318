using System.Diagnostics;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;
using Purrnook.Game.Authoring;
using Purrnook.Game.Authoring.Play;

namespace Purrnook.Benchmarks;

/// The whole game played headless from a fresh data folder, as `--autoplay` plays it, with the memory
/// read every ten levels won: the managed heap after a full collection (what the game keeps alive) and
/// the process's working set (what the system sees). A heap that keeps rising level after level is a leak.
internal static class WholeGameSoak
{
    public static int Run(int frames)
    {
        EngineLog.SetSinks();
        var folder = Directory.CreateTempSubdirectory("purrnook-soak-").FullName;
        using (var runtime = new Runtime(new RuntimeOptions { DataDirectory = folder, Seed = 7 }))
        {
            GameStart.Start();
            var player = GameAutoplayer.Attach();
            Report("start", 0);
            var reported = 0;
            for (var i = 0; i < frames; i++)
            {
                runtime.Step(0.02f);
                if (player.Won >= reported + 10)
                {
                    reported = player.Won;
                    Report($"{player.Won} won, {player.Lost} lost", i);
                }

                // rooms load off the main thread: give it a moment now and then, as real frames would
                if (i % 50 == 0)
                {
                    Thread.Sleep(1);
                }
            }

            Report($"end: {player.Won} won, {player.Lost} lost", frames);
        }

        Directory.Delete(folder, recursive: true);
        return 0;
    }

    private static void Report(string what, int frame)
    {
        var heap = GC.GetTotalMemory(forceFullCollection: true) / 1024.0 / 1024.0;
        var set = Process.GetCurrentProcess().WorkingSet64 / 1024.0 / 1024.0;
        Console.WriteLine($"frame {frame,6}: {what,-22} heap {heap,6:0.0} MiB, working set {set,6:0.0} MiB");
    }
}
