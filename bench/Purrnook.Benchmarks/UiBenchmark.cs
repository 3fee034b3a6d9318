using System.Numerics;
using BenchmarkDotNet.Attributes;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;
using Purrnook.Engine.UI;

namespace Purrnook.Benchmarks;

/// One frame of an interface of 200 elements: a masked scroll view of 50 rows (panel, icon, label,
/// button each) scrolling on its own, hit-tested at the pointer, and listed for drawing.
[MemoryDiagnoser]
[SimpleJob(warmupCount: 5, iterationCount: 15)]
public class UiBenchmark
{
    private Runtime runtime = null!;
    private BenchmarkRuntime bench = null!;
    private ScrollRect scroll = null!;
    private Vector2 pointer;

    [GlobalSetup]
    public void Setup()
    {
        Screen.SetSize(1080, 1920);
        bench = new BenchmarkRuntime(draws: true);
        runtime = bench.Runtime;
        var canvas = Ui.Canvas("Canvas").Transform;
        var view = Ui.Panel(canvas, "levels", UiPlace.Centered(900, 1400));
        view.SceneObject.Add<Mask>();
        scroll = view.SceneObject.Add<ScrollRect>();
        var content = Ui.Rect(view.Transform, "content", new UiPlace(AnchorPreset.StretchTop, Vector2.Zero, new Vector2(0, 50 * 160)));
        scroll.Content = content;
        for (var i = 0; i < 50; i++)
        {
            var row = Ui.Panel(content, $"row {i}", new UiPlace(AnchorPreset.StretchTop, new Vector2(0, -i * 160), new Vector2(-20, 150))).Transform;
            Ui.Panel(row, "icon", UiPlace.At(AnchorPreset.Center, -330, 0, 120, 120)).RaycastTarget = false;
            // Fixed-size labels, as this frame has always measured; best fit adds its own cost per text.
            Ui.LiteralLabel(row, "label", UiPlace.Centered(400, 100), $"Level {i + 1}", 40).BestFit = false;
            Ui.Button(row, "play", UiPlace.At(AnchorPreset.Center, 300, 0, 200, 100), sprite: null);
        }

        pointer = new Vector2(540, 960);
        runtime.Input.MovePointer(pointer);
        runtime.Run(10);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        bench.Dispose();
    }

    [Benchmark]
    public void Frame()
    {
        scroll.VerticalNormalizedPosition = (float)(0.5 + 0.5 * Math.Sin(Time.FrameCount * 0.01));
        runtime.Ui.Raycast(pointer);
        runtime.Step(1f / 60f);
    }
}
