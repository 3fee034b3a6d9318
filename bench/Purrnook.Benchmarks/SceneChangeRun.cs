using System.Diagnostics;
using Dev.Scripts.Controller;
using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;
using Purrnook.Game.Authoring;
using Tarnvel.Events;
using Tarnvel.UI;

namespace Purrnook.Benchmarks;

/// The change from the home screen to a level, timed frame by frame in a headless game started as the
/// executable starts it. The load is asked with no minimum time, so what is measured is the game's own
/// work: the room read and built off the main thread while frames go on, the frame that activates the
/// new scene, and the frames until the scene says it is ready. The first change of a process also pays
/// for compiling its code; the later ones are the steady cost.
internal static class SceneChangeRun
{
    public static int Run(int changes)
    {
        EngineLog.SetSinks();
        var folder = Directory.CreateTempSubdirectory("purrnook-scene-").FullName;
        using (var runtime = new Runtime(new RuntimeOptions { DataDirectory = folder, Seed = 7 }))
        {
            Dev.Scripts.Full_Ads.GameData.FirstPlay = false;
            GameAssets.Current.MaxLevel.Value = GameAssets.Current.CurrentLevel.Value = 2;
            GameStart.Start();
            Until(runtime, () => EngineObject.FindFirst<HomePopupController>()?.Current is HomePopup);
            for (var i = 0; i < changes; i++)
            {
                // a new room each time (until the table runs out), so none comes from a cache
                GameAssets.Current.CurrentLevel.Value = 2 + (i % 9);
                Console.WriteLine($"level {GameAssets.Current.CurrentLevel.Value} (from {Scenes.Active.Name}): {Change(runtime)}");
                DataManager.Instance.LoadingScreenEvent.Raise(new LoadingScreenData { IsLaunching = true, Scene = "HomeScene" });
                Until(runtime, () => EngineObject.FindFirst<HomePopupController>()?.Current is HomePopup && !Screen().Loading);
            }
        }

        Directory.Delete(folder, recursive: true);
        return 0;
    }

    private static string Change(Runtime runtime)
    {
        var frames = new List<double>();
        var total = Stopwatch.StartNew();
        var frame = new Stopwatch();
        DataManager.Instance.LoadingScreenEvent.Raise(new LoadingScreenData { IsLaunching = true, Scene = "GameScene" });
        var activatedAt = -1;
        double activationWall = 0;
        while (!Ready())
        {
            frame.Restart();
            runtime.Step(0.02f);
            frames.Add(frame.Elapsed.TotalMilliseconds);
            if (activatedAt < 0 && Scenes.Active.Name == "GameScene")
            {
                activatedAt = frames.Count - 1;
                activationWall = total.Elapsed.TotalMilliseconds;
            }

            if (total.Elapsed > TimeSpan.FromSeconds(20))
            {
                return "did not finish in 20 s";
            }
        }

        var before = frames.Take(Math.Max(activatedAt, 0)).ToList();
        return $"{total.Elapsed.TotalMilliseconds:0} ms in all, {frames.Count} frames; " +
            $"load until activation {activationWall:0} ms ({before.Count} frames, {before.Sum():0.0} ms of them in frames, slowest {before.DefaultIfEmpty().Max():0.0}); " +
            $"activation frame {frames[activatedAt]:0.0} ms; after it {frames.Skip(activatedAt + 1).Sum():0.0} ms in {frames.Count - activatedAt - 1} frames";
    }

    // The level is ready when its room is built, the controller plays and the loading screen is gone.
    private static bool Ready() =>
        Scenes.Active.Name == "GameScene" && !Screen().Loading && GameController.Instance is { IsPlaying: true }
        && EngineObject.FindFirst<LevelManager>() is { items.Count: > 0 };

    private static LoadingScreen Screen() => EngineObject.FindFirst<LoadingScreen>()!;

    private static void Until(Runtime runtime, Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done() && watch.Elapsed < TimeSpan.FromSeconds(30))
        {
            runtime.Step(0.02f);
            Thread.Sleep(1);
        }
    }
}
