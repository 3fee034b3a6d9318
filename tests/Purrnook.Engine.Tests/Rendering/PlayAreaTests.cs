/*
 * Checks how a window size becomes the play area, the centred rectangle the game is drawn in, and
 * how canvases follow it. PlayArea.Fit is tested as plain arithmetic. PlayArea.Apply also updates
 * PlayAreaShape.Current and Screen.Size, and raises Turned when the layout changes. Tests of a
 * particular shape first create an EngineFixture with the options, then apply a window size, build
 * a canvas and, for placed rectangles, step the engine before reading WorldRect.
 */
using Purrnook.Engine.Rendering;

namespace Purrnook.Engine.Tests.Rendering;

public sealed class PlayAreaTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(1280, 800, 415, 0, 450, 800)]
    [InlineData(2560, 1080, 976, 0, 608, 1080)]
    [InlineData(300, 1000, 0, 233, 300, 533)]
    [InlineData(900, 1950, 0, 175, 900, 1600)]
    [InlineData(541, 960, 0, 0, 540, 960)]
    public void PortraitAreaIsTheLargestThatFitsCentred(int width, int height, int x, int y, int areaWidth, int areaHeight)
    {
        // For 1920x1080 the height limits: 1080 * 9 / 16 = 607.5, rounded to 608, and x = (1920 -
        // 608) / 2 = 656. For 300x1000 the width limits: 300 * 16 / 9 = 533.3, so 533, and the
        // offset 233.5 drops to 233.
        Assert.Equal(new RectangleF(x, y, areaWidth, areaHeight), PlayArea.Fit(width, height));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1000)]
    [InlineData(1000, 1)]
    public void DegenerateWindowsGiveAnAreaInsideThem(int width, int height)
    {
        // At 1000x1 the exact width would be 0.5625. However that rounds, the area must not reach
        // outside the window, and an empty area is accepted because the ranges include both ends.
        var area = PlayArea.Fit(width, height);

        Assert.InRange(area.X, 0, width);
        Assert.InRange(area.Y, 0, height);
        Assert.InRange(area.XMax, 0, width);
        Assert.InRange(area.YMax, 0, height);
    }

    // The shape is the host's: a landscape game letterboxes a portrait window the other way, and its
    // canvases scale from its own reference.
    [Fact]
    public void TheRuntimesShapeDecidesTheAreaAndTheCanvasReference()
    {
        using var engine = new Purrnook.Testing.EngineFixture(new Purrnook.Engine.Services.RuntimeOptions { PlayArea = new(1920f, 1080f) });

        // The height is 1080 * 1080 / 1920 = 607.5, rounded to 608, which leaves (1920 - 608) / 2
        // = 656 above and below.
        Assert.Equal(new RectangleF(0, 656, 1080, 608), PlayArea.Fit(1080, 1920));
        Assert.Equal(new System.Numerics.Vector2(1920f, 1080f), Purrnook.Engine.UI.Ui.Canvas("hud").Get<Purrnook.Engine.UI.CanvasScaler>()!.ReferenceResolution);
        Assert.Equal(1080f, SpriteSource.CanvasHeight);
    }

    /// <summary>
    /// The landscape values are a canvas height of 1200 and the narrowest and widest proportions,
    /// 4:3 and 2.4. The widest canvas is thus 1200 * 2.4 = 2880.
    /// </summary>
    private static readonly Purrnook.Engine.Services.RuntimeOptions TwoLayouts = new()
    {
        PlayArea = new(1080f, 1920f),
        Landscape = new(1200f, 4f / 3f, 2.4f),
    };

    // Tall and square-ish windows keep the portrait shape; from 4:3 on the landscape shape follows the
    // window's proportions, so the play area fills it, until the widest shape letterboxes.
    [Theory]
    [InlineData(540, 960, 1080, 1920, 540, 960)]
    [InlineData(1000, 800, 1080, 1920, 450, 800)]
    [InlineData(1024, 768, 1600, 1200, 1024, 768)]
    [InlineData(1280, 800, 1920, 1200, 1280, 800)]
    [InlineData(1920, 1080, 2133, 1200, 1920, 1080)]
    [InlineData(3000, 1000, 2880, 1200, 2400, 1000)]
    public void TheWindowsShapePicksTheLayout(int width, int height, float shapeWidth, float shapeHeight, int areaWidth, int areaHeight)
    {
        using var engine = new Purrnook.Testing.EngineFixture(TwoLayouts);

        // 1920x1080 gives 1200 * 1920 / 1080 = 2133.3, kept as 2133. 3000x1000 has proportion 3,
        // which is held to 2.4, so the area is 2400x1000. 1000x800 is only 1.25, below 4:3, and
        // stays portrait.
        var area = PlayArea.Apply(width, height);

        Assert.Equal(new Purrnook.Engine.Services.PlayAreaShape(shapeWidth, shapeHeight), Purrnook.Engine.Services.PlayAreaShape.Current);
        Assert.Equal((areaWidth, areaHeight), ((int)area.Width, (int)area.Height));
        // Screen reports the play area, not the window: 2400x1000 for the 3000x1000 window.
        Assert.Equal(new System.Numerics.Vector2(areaWidth, areaHeight), Screen.Size);
    }

    [Fact]
    public void ResizingAcrossTheThresholdTurnsOnceAndCanvasesReResolve()
    {
        using var engine = new Purrnook.Testing.EngineFixture(TwoLayouts);
        // Starts in portrait, so the next call is a real turn.
        PlayArea.Apply(540, 960);
        var canvas = Purrnook.Engine.UI.Ui.Canvas("hud", landscape: true);
        var turns = new List<bool>();
        // The entry is true only if Screen already has its new width when the event is raised, so
        // this also pins the order: size first, then Turned.
        Purrnook.Engine.Services.PlayAreaShape.Turned += shape => turns.Add(shape.IsLandscape && Screen.Width == 1280);

        PlayArea.Apply(1280, 800);
        Assert.Equal(new System.Numerics.Vector2(1920f, 1200f), canvas.Rect.Size);
        // 1290x800 changes the proportions but stays landscape, so it must add no entry.
        PlayArea.Apply(1290, 800);

        // 900 / 960 is about 0.94, below 4:3, which makes the second turn; its entry is false
        // because the shape is no longer landscape.
        PlayArea.Apply(900, 960);

        Assert.Equal([true, false], turns);
        Assert.Equal(new System.Numerics.Vector2(1080f, 1920f), canvas.Rect.Size);
    }

    // A control that only moves between the two arrangements takes its landscape place on the turn and
    // its portrait place back, without being rebuilt.
    [Fact]
    public void AShapePlacedRectFollowsTheTurn()
    {
        using var engine = new Purrnook.Testing.EngineFixture(TwoLayouts);
        PlayArea.Apply(540, 960);
        var canvas = Purrnook.Engine.UI.Ui.Canvas("hud", landscape: true);
        // The first place is for portrait and the second for landscape, both in canvas units.
        var play = Purrnook.Engine.UI.Ui.Rect(canvas.Transform, "Play",
            Purrnook.Engine.UI.UiPlace.At(Purrnook.Engine.UI.AnchorPreset.Bottom, 0, 300, 560, 170),
            Purrnook.Engine.UI.UiPlace.At(Purrnook.Engine.UI.AnchorPreset.BottomRight, -300, 300, 500, 170));
        engine.Step();
        var portrait = play.WorldRect;

        PlayArea.Apply(1280, 800);
        engine.Step();
        var landscape = play.WorldRect;
        PlayArea.Apply(540, 960);
        engine.Step();

        // 540x960 shows the 1080x1920 canvas at half size: 560x170 becomes 280x85, x = (540 - 280)
        // / 2 = 130 and y = 300 / 2 = 150.
        Assert.Equal(new RectangleF(130, 150, 280, 85), portrait);
        // At 800 pixels high, 1200 canvas units make 1.5 units per pixel. The left edge is 1920 -
        // 300 - 500 = 1120 units, about 746.7 pixels, compared within one pixel.
        Assert.Equal((1920 - 300 - 500) / 1.5f, landscape.X, 1f);
        Assert.Equal(portrait, play.WorldRect);
    }

    // A screen nobody has arranged for the width keeps its portrait arrangement, as a full-height
    // column in the middle of the wide screen, and reaches the whole screen again once tall.
    [Fact]
    public void ACanvasNotArrangedForLandscapeKeepsAPortraitColumn()
    {
        using var engine = new Purrnook.Testing.EngineFixture(TwoLayouts);
        PlayArea.Apply(1280, 800);
        // Made without the landscape argument, which is what keeps this canvas in its portrait
        // column.
        var canvas = Purrnook.Engine.UI.Ui.Canvas("popups");
        var corner = Purrnook.Engine.UI.Ui.Rect(canvas.Transform, "Corner", Purrnook.Engine.UI.UiPlace.At(Purrnook.Engine.UI.AnchorPreset.BottomLeft, 0, 0, 108, 192));
        engine.Step();

        Assert.Equal(new System.Numerics.Vector2(1080f, 1920f), canvas.Rect.Size);
        // The column is 800 * 9 / 16 = 450 wide and starts at (1280 - 450) / 2 = 415. Its scale is
        // 450 / 1080, which turns 108x192 into 45x80.
        Assert.Equal(new RectangleF(415, 0, 45, 80), corner.WorldRect);

        PlayArea.Apply(540, 960);
        engine.Step();

        Assert.Equal(new RectangleF(0, 0, 54, 96), corner.WorldRect);
    }

    [Fact]
    public void AGameWithoutALandscapeLayoutLetterboxesEveryWindow()
    {
        using var engine = new Purrnook.Testing.EngineFixture();

        // 1280x800 is 1.6, wide enough to turn a game that has a landscape layout, so only the
        // missing layout keeps it portrait.
        var area = PlayArea.Apply(1280, 800);

        Assert.False(Purrnook.Engine.Services.PlayAreaShape.Current.IsLandscape);
        Assert.Equal(new RectangleF(415, 0, 450, 800), area);
    }
}
