using System.Diagnostics;
using System.Numerics;
using Dev.Scripts.Controller;
using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;
using Purrnook.Game.Authoring;
using Tarnvel.Events;
using Tarnvel.UI;

namespace Purrnook.Benchmarks;

/// What a steady frame allocates on the main thread in the three scenes a player spends the most time
/// in: the home screen, an untouched level and a level with an item held and moved about. The game is
/// started headless as the executable starts it, with the draw lists built for a renderer; each scene
/// settles first, so what is counted is the frame itself, not the scene's build or a one-off.
internal static class FrameBytesRun
{
    private const int Settle = 300;
    private const float Delta = 1f / 60f;

    public static int Run(int frames)
    {
        EngineLog.SetSinks();
        var folder = Directory.CreateTempSubdirectory("purrnook-frame-bytes-").FullName;
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { DataDirectory = folder, Seed = 7 }) { Renderer = new HeadlessRenderer() };
            Dev.Scripts.Full_Ads.GameData.FirstPlay = false;
            GameAssets.Current.MaxLevel.Value = GameAssets.Current.CurrentLevel.Value = 10;
            GameStart.Start();
            if (!Until(runtime, () => EngineObject.FindFirst<HomePopupController>()?.Current is HomePopup && !Loading()))
            {
                Console.WriteLine("the home screen did not open within 30 s");
                return 1;
            }

            runtime.Run(Settle, Delta);
            Report("home", Count(runtime, frames, static _ => { }));

            DataManager.Instance.LoadingScreenEvent.Raise(new LoadingScreenData { IsLaunching = true, Scene = "GameScene" });
            if (!Until(runtime, Ready))
            {
                Console.WriteLine("level 10 did not become ready within 30 s");
                return 1;
            }

            runtime.Run(Settle, Delta);
            Report("untouched level 10", Count(runtime, frames, static _ => { }));

            // Items out of the box, then one picked up and circled over the room, as a finger hunting
            // for its spot would.
            var box = EngineObject.FindFirst<BoxController>()!;
            for (var i = 0; i < 3; i++)
            {
                box.StartRoutine(box.ReleaseItem());
                runtime.Run(60, Delta);
            }

            var item = EngineObject.FindFirst<LevelManager>()!.items.FirstOrDefault(static i => i.IsReleased && !i.IsCompleted && i.SceneObject.ActiveInHierarchy);
            if (item == null || Camera.Main is not { } camera)
            {
                Console.WriteLine("no item came out of the box to drag");
                return 1;
            }

            var start = camera.WorldToScreen(item.Transform.Position);
            var radius = Screen.Height * 0.08f;
            var step = 0;
            void Circle(Runtime r)
            {
                var angle = step++ * 0.05f;
                r.Input.SetPointer(start + (radius * new Vector2(MathF.Cos(angle) - 1f, MathF.Sin(angle))), true);
            }

            runtime.Input.SetPointer(start, true);
            runtime.Run(5, Delta);
            for (var i = 0; i < Settle; i++)
            {
                Circle(runtime);
                runtime.Step(Delta);
            }

            var held = item.isDragging;
            Report("dragging an item" + (held ? "" : " (NOT held: the press missed the item)"), Count(runtime, frames, Circle));
            runtime.Input.SetPointer(start, false);
            runtime.Run(5, Delta);
            return held ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double Count(Runtime runtime, int frames, Action<Runtime> beforeFrame)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            beforeFrame(runtime);
            runtime.Step(Delta);
        }

        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    private static void Report(string scene, double bytes) => Console.WriteLine($"{scene}: {bytes:0.0} B allocated per frame on the main thread (goal 0)");

    private static bool Ready() =>
        Scenes.Active.Name == "GameScene" && !Loading() && GameController.Instance is { IsPlaying: true }
        && EngineObject.FindFirst<LevelManager>() is { items.Count: > 0 };

    private static bool Loading() => EngineObject.FindFirst<LoadingScreen>()?.Loading ?? false;

    private static bool Until(Runtime runtime, Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(30))
            {
                return false;
            }

            runtime.Step(Delta);
            Thread.Sleep(1);
        }

        return true;
    }
}
