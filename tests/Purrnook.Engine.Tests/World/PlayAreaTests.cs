/*
 * Checks PlayArea.Fit, which centres the largest 9:16 area in a window, rounded to whole pixels,
 * and must stay inside windows too thin or empty to hold a real one.
 */
using Purrnook.Engine.Rendering;

namespace Purrnook.Engine.Tests.World;

public sealed class PlayAreaTests
{
    /// <summary>
    /// At 1920 by 1080 the height is the limit: 1080 * 9 / 16 = 607.5 rounds to 608, and (1920 -
    /// 607.5) / 2 = 656.25 gives x 656.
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
}
