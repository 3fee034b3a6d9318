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
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.Add<CanvasScaler>();
        canvas.SceneObject.Add<Canvas>();

        var view = RectTransform.Create("levels", canvas);
        view.SizeDelta = new Vector2(900, 1400);
        view.SceneObject.Add<Image>();
        view.SceneObject.Add<Mask>();
        scroll = view.SceneObject.Add<ScrollRect>();
        var content = RectTransform.Create("content", view);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0, 50 * 160);
        scroll.Content = content;
        for (var i = 0; i < 50; i++)
        {
            var row = RectTransform.Create($"row {i}", content);
            row.AnchorMin = new Vector2(0, 1);
            row.AnchorMax = Vector2.One;
            row.Pivot = new Vector2(0.5f, 1f);
            row.SizeDelta = new Vector2(-20, 150);
            row.AnchoredPosition = new Vector2(0, -i * 160);
            row.SceneObject.Add<Image>();
            var icon = RectTransform.Create("icon", row);
            icon.SizeDelta = new Vector2(120, 120);
            icon.AnchoredPosition = new Vector2(-330, 0);
            icon.SceneObject.Add<Image>().RaycastTarget = false;
            var label = RectTransform.Create("label", row);
            label.SizeDelta = new Vector2(400, 100);
            label.SceneObject.Add<Text>().Value = $"Level {i + 1}";
            var play = RectTransform.Create("play", row);
            play.SizeDelta = new Vector2(200, 100);
            play.AnchoredPosition = new Vector2(300, 0);
            play.SceneObject.Add<Image>();
            play.SceneObject.Add<Button>();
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
