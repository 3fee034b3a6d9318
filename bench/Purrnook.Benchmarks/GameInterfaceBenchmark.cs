using BenchmarkDotNet.Attributes;
using Dev.Scripts.Controller;
using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Game.Authoring;
using Purrnook.Game.Authoring.GameScene;

namespace Purrnook.Benchmarks;

/// What the level's interface adds to a headless frame: the HUD with its countdown running and the win
/// popup open with its arrow sweeping, against the same runtime with no interface at all.
[MemoryDiagnoser]
[SimpleJob(warmupCount: 5, iterationCount: 15)]
public class GameInterfaceBenchmark
{
    private BenchmarkRuntime bench = null!;

    [GlobalSetup(Target = nameof(EmptyFrame))]
    public void SetupEmpty()
    {
        bench = new BenchmarkRuntime(draws: false);
        bench.Runtime.Run(10);
    }

    [GlobalSetup(Target = nameof(HudAndWinPopupFrame))]
    public void SetupInterface()
    {
        Screen.SetSize(1080, 1920);
        bench = new BenchmarkRuntime(draws: false);
        var assets = GameAssets.Current;
        PersistentObjects.Hub(assets);
        assets.MaxLevel.Value = 5;
        assets.CurrentLevel.Value = 5;
        var game = new SceneObject("GameController").Add<GameController>();
        game.countGame = assets.CountGame;
        EngineObject.Instantiate(new Template("GameSceneUi", () => GameSceneUi.Build(assets)));
        GamePopup.Instance!.Init(100_000);
        game.IsPlaying = true;
        GamePopup.Instance.StartCountdown();
        GamePopupController.Instance!.ShowWinPopup();
        bench.Runtime.Run(120);
        // A benchmark of a scene that did not come up would measure nothing.
        if (GamePopupController.Instance.Current is not WinPopup { _isSpinning: true } || GamePopup.PlayTimeTotal < 1)
        {
            throw new InvalidOperationException("The HUD and the spinning win popup did not come up.");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        bench.Dispose();
        Screen.SetSize(540, 960);
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => bench.Runtime.Step(1f / 60f);

    [Benchmark]
    public void HudAndWinPopupFrame() => bench.Runtime.Step(1f / 60f);
}
