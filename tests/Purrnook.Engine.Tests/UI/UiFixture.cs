/*
 * Gives UI tests a running engine with a headless renderer, a root canvas, and helpers that build
 * panels and buttons and simulate clicks. Tests build under Root, call Click or step Engine, and
 * then inspect the results. Disposal matters because the window size and safe area live in the
 * static Screen and outlast the fixture.
 */
using System.Numerics;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.UI;

/// A runtime with one scaled root canvas on a window of the given size, and pointer helpers.
public sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1080, int height = 1920)
    {
        // The size is set first so that the engine and the canvas are created against the
        // requested window.
        Screen.SetSize(width, height);
        Engine = new EngineFixture();
        Engine.Runtime.Renderer = new HeadlessRenderer();
        Canvas = NewCanvas("Canvas", 0);
    }

    public EngineFixture Engine { get; }

    public Canvas Canvas { get; }

    public RectTransform Root => Canvas.Rect;

    public Canvas NewCanvas(string name, int order)
    {
        var rect = RectTransform.Create(name);
        rect.SceneObject.Add<CanvasScaler>();
        var canvas = rect.SceneObject.Add<Canvas>();
        canvas.SortingOrder = order;
        return canvas;
    }

    /// <summary>
    /// Anchors and pivot keep their defaults, so a zero position centres the panel on its parent.
    /// </summary>
    public RectTransform Panel(string name, Transform parent, Vector2 anchoredPosition, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchoredPosition = anchoredPosition;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>
    /// Passing in the list returned for an earlier button makes both write to it, which records the
    /// order of clicks across buttons.
    /// </summary>
    public (Button Button, List<string> Clicks) ButtonAt(string name, Transform parent, Vector2 position, Vector2 size, List<string>? clicks = null)
    {
        var rect = Panel(name, parent, position, size);
        rect.SceneObject.Add<Image>();
        var button = rect.SceneObject.Add<Button>();
        clicks ??= [];
        var log = clicks;
        button.OnClick.Add(() => log.Add(name));
        return (button, clicks);
    }

    public void Click(Vector2 screen)
    {
        // Press and release each get a frame of their own, so the engine sees the pointer go down
        // before it comes up.
        Engine.Runtime.Input.SetPointer(screen, true);
        Engine.Step();
        Engine.Runtime.Input.SetPointer(screen, false);
        Engine.Step();
    }

    public static Vector2 CentreOf(RectTransform rect) => rect.WorldRect.Center;

    public void Dispose()
    {
        Engine.Dispose();
        Screen.SetSize(540, 960);
        Screen.ResetSafeArea();
    }
}
