/*
 * Checks three layout components on a headless canvas: one covers the canvas at a fixed aspect,
 * one anchors a panel to the screen's safe area, and one rescales an element on 16:9 screens. Each
 * test calls Canvas to set the screen size and start an engine, adds the component, steps a frame
 * and reads the resulting rectangle or scale. Screen is static, so Dispose puts its size and safe
 * area back for later tests.
 */
using System.Numerics;
using Dev.Scripts.UI;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Testing;
using Tarnvel.Core;
using Tarnvel.UI.Layouts;

namespace Tarnvel.Framework.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    /// <summary>
    /// Stays null until Canvas runs, because the screen size differs per test and has to be set
    /// before the engine starts.
    /// </summary>
    private EngineFixture? engine;

    public void Dispose()
    {
        engine?.Dispose();
        Screen.SetSize(540, 960);
        Screen.ResetSafeArea();
    }

    /// <summary>
    /// Call once per test: each call replaces the engine that Dispose will release. With scaled
    /// false there is no CanvasScaler, and sizes are compared directly with screen pixels.
    /// </summary>
    private RectTransform Canvas(int width, int height, bool scaled = true)
    {
        Screen.SetSize(width, height);
        engine = new EngineFixture();
        engine.Runtime.Renderer = new HeadlessRenderer();
        var canvas = RectTransform.Create("Canvas");
        if (scaled)
        {
            canvas.SceneObject.Add<CanvasScaler>();
        }

        canvas.SceneObject.Add<Canvas>();
        return canvas;
    }

    [Theory]
    [InlineData(1080, 2400, 1350, 2400)] // taller than the reference: overflows at the sides
    [InlineData(1080, 1920, 1080, 1920)]
    [InlineData(1920, 1080, 1920, 3413.33f)] // wider: overflows at top and bottom
    public void FitScreenCoversTheCanvasKeepingTheReferenceAspect(int width, int height, float fitWidth, float fitHeight)
    {
        // The reference aspect is 1080 / 1920 = 0.5625. At 1080x2400 the height decides, giving
        // 2400 * 0.5625 = 1350 across; at 1920x1080 the width decides, giving 1920 / 0.5625 =
        // 3413.33 up.
        var canvas = Canvas(width, height, scaled: false);
        var backdrop = RectTransform.Create("backdrop", canvas);
        backdrop.SceneObject.Add<FitScreenRectTransform>();

        engine!.Step();

        Assert.Equal(fitWidth, backdrop.Size.X, 1);
        Assert.Equal(fitHeight, backdrop.Size.Y, 1);
    }

    [Fact]
    public void SafeAreaAnchorsThePanelToTheAreaAndFollowsItsChanges()
    {
        var canvas = Canvas(1080, 1920);
        var ticker = DataAsset.Create<Ticker>("Ticker");
        var safe = engine!.Spawn(() =>
        {
            var rect = RectTransform.Create("hud");
            // With no size of its own the panel is exactly as large as the span of its anchors, so
            // WorldRect shows what SafeArea did.
            rect.SizeDelta = Vector2.Zero;
            rect.SceneObject.Add<SafeArea>().ticker = ticker;
            return rect.SceneObject;
        }, canvas).Get<SafeArea>()!;
        var panel = (RectTransform)safe.Transform;
        safe.Initialize();
        Assert.Equal(new RectangleF(0, 0, 1080, 1920), panel.WorldRect);

        var notch = new RectangleF(60, 120, 960, 1680);
        Screen.SafeArea = notch;
        engine!.Step();

        Assert.Equal(notch, safe.lastSafeArea);
        Assert.Equal(new Vector2(60f / 1080, 120f / 1920), panel.AnchorMin);
        // The far corner is position plus size over the screen size: 60 + 960 = 1020 and 120 +
        // 1680 = 1800.
        Assert.Equal(new Vector2(1020f / 1080, 1800f / 1920), panel.AnchorMax);
        var world = panel.WorldRect;
        Assert.Equal(60f, world.X, 2);
        Assert.Equal(1680f, world.Height, 2);
        Assert.Empty(engine!.Log.Errors);
    }

    [Theory]
    [InlineData(1080, 1920, true, "This device has a 16:9 aspect ratio (e.g., 1080x1920).")]
    [InlineData(540, 960, true, "This device has a 16:9 aspect ratio (e.g., 1080x1920).")]
    [InlineData(1080, 2400, false, "Current aspect ratio: 0.45")]
    [InlineData(1280, 800, false, "Current aspect ratio: 1.60")]
    public void CheckScaleRescalesOnlyOnSixteenByNine(int width, int height, bool scaled, string line)
    {
        var canvas = Canvas(width, height);
        var element = RectTransform.Create("banner", canvas);
        element.SceneObject.Add<UICheckScale>().scaleValue = 0.8f;

        engine!.Step();

        // The ratio decides, not the pixel count, so 540x960 is rescaled like 1080x1920. Other
        // screens keep scale 1 and log width / height to two decimals, such as 1280 / 800 = 1.60.
        Assert.Equal(scaled ? 0.8f : 1f, element.LocalScale.X);
        Assert.Contains(line, engine.Log.Infos);
    }
}
