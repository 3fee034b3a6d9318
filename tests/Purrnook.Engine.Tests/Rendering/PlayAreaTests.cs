/*
 * Checks the rectangle that PlayArea.Fit places in a window, both for the default portrait shape
 * and for one given by the runtime's options. Fit is static but takes its shape from the runtime,
 * so the last test creates one with a landscape shape first.
 */
using Purrnook.Engine.Rendering;

namespace Purrnook.Engine.Tests.Rendering;

public sealed class PlayAreaTests
{
    /// <summary>
    /// The shape is 9 to 16 in whole pixels. For 1920 by 1080 the width is 607.5, which becomes
    /// 608, and the left margin is (1920 - 608) / 2 = 656. Half a pixel of margin is dropped: 300
    /// by 1000 leaves 467 rows, and y is 233.
    /// </summary>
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
        Assert.Equal(new RectangleF(x, y, areaWidth, areaHeight), PlayArea.Fit(width, height));
    }

    /// <summary>
    /// In a window one pixel wide or high, the other side of the area comes to less than two
    /// pixels. Only the bounds are checked, so rounding may go either way as long as the area stays
    /// inside.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1000)]
    [InlineData(1000, 1)]
    public void DegenerateWindowsGiveAnAreaInsideThem(int width, int height)
    {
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

        // The portrait sum turned on its side: 1080 * 9 / 16 = 607.5 becomes 608 high, with 656
        // above and below.
        Assert.Equal(new RectangleF(0, 656, 1080, 608), PlayArea.Fit(1080, 1920));
        Assert.Equal(new System.Numerics.Vector2(1920f, 1080f), Purrnook.Engine.UI.Ui.Canvas("hud").Get<Purrnook.Engine.UI.CanvasScaler>()!.ReferenceResolution);
        // The reference height follows the same option, so interface art is measured against 1080
        // units here.
        Assert.Equal(1080f, SpriteSource.CanvasHeight);
    }
}
