using Purrnook.Desktop.Host;
using Purrnook.Engine.Rendering;

namespace Purrnook.Desktop.Tests;

/// The part of the window a picture of a screen region keeps: the region's own edges inside the play
/// area, the window's edges where the region reaches the screen's.
public sealed class ScreenshotCropTests
{
    [Theory]
    // A tall window, the play area filling it: only the strip at the bottom goes.
    [InlineData(540, 960, 0, 0, 540, 960, 0, 85, 540, 875, 0, 0, 540, 875)]
    // A wide window with a portrait play area in its middle: the world on both sides stays.
    [InlineData(450, 800, 415, 0, 1280, 800, 0, 71, 450, 729, 0, 0, 1280, 729)]
    // A region inside the screen keeps exactly its pixels.
    [InlineData(450, 800, 415, 0, 1280, 800, 100, 200, 50, 40, 515, 560, 50, 40)]
    // A window taller than its play area (letterboxed above and below).
    [InlineData(540, 960, 0, 20, 540, 1000, 0, 85, 540, 875, 0, 0, 540, 895)]
    public void TheCropKeepsTheRegionAndTheWorldPastTheScreensEdges(
        int screenW, int screenH, float areaX, float areaY, int windowW, int windowH,
        float x, float y, float w, float h, float cropX, float cropY, float cropW, float cropH)
    {
        var crop = Screenshot.Crop(new RectangleF(x, y, w, h), new System.Numerics.Vector2(screenW, screenH), new RectangleF(areaX, areaY, screenW, screenH), windowW, windowH);

        Assert.Equal(new RectangleF(cropX, cropY, cropW, cropH), crop);
    }
}
