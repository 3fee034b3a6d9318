/*
 * Checks how anchors, pivots, the canvas scale and the window size turn into rectangles on screen,
 * and how Screen works out its safe area. Expected pixel values are rebuilt from the canvas's
 * ScaleFactor, so they hold for any window size. Screen is static, so each test creates its own
 * UiFixture and lets its disposal put the window size and safe area back.
 */
using System.Numerics;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;

namespace Purrnook.Engine.Tests.UI;

public sealed class RectLayoutTests
{
    /// <summary>
    /// At 540×960 the scale is 0.5, so the 20 unit margin becomes 10 pixels and the right edge
    /// lands at 530.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2340)]
    [InlineData(540, 960)]
    public void CornerAnchoredRectStaysInItsCornerOnAnyPortraitWindow(int width, int height)
    {
        using var ui = new UiFixture(width, height);
        var badge = ui.Panel("badge", ui.Root, new Vector2(-20, -20), new Vector2(200, 100));
        badge.AnchorMin = badge.AnchorMax = badge.Pivot = Vector2.One;

        var scale = ui.Canvas.ScaleFactor;
        var rect = badge.WorldRect;

        Assert.Equal(width - 20 * scale, rect.XMax, 2);
        Assert.Equal(height - 20 * scale, rect.YMax, 2);
        Assert.Equal(200 * scale, rect.Width, 2);
        Assert.Equal(100 * scale, rect.Height, 2);
    }

    [Fact]
    public void ScalerBlendsWidthAndHeightInLogSpace()
    {
        using var ui = new UiFixture(1080, 2340);
        // Averaging the logarithms gives the geometric mean of the two ratios: √(1 × 1.21875) ≈
        // 1.104, which leaves a root about 978 units wide.
        var expected = MathF.Pow(2f, (MathF.Log2(1f) + MathF.Log2(2340f / 1920f)) / 2f);
        Assert.Equal(expected, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(1080f / expected, ui.Root.Size.X, 2);
    }

    [Fact]
    public void StretchedRectFollowsItsParentAndTheWindow()
    {
        using var ui = new UiFixture(1080, 1920);
        var panel = RectTransform.Create("panel", ui.Root);
        panel.Stretch();
        panel.SizeDelta = new Vector2(-100, -100);

        Assert.Equal(new Vector2(980, 1820), panel.Size);
        // No engine step follows, so the new window size has to show in the sizes as soon as they
        // are read.
        Screen.SetSize(1080, 2340);
        Assert.Equal(ui.Root.Size - new Vector2(100, 100), panel.Size);
        Assert.Equal(ui.Root.Size.X / 2f * ui.Canvas.ScaleFactor, panel.WorldRect.Center.X, 2);
    }

    [Fact]
    public void MovingThePositionUpdatesTheAnchoredPosition()
    {
        using var ui = new UiFixture();
        var rect = ui.Panel("r", ui.Root, new Vector2(10, 10), new Vector2(50, 50));
        rect.LocalPosition += new Vector3(5, 0, 0);
        Assert.Equal(new Vector2(15, 10), rect.AnchoredPosition);
    }

    [Fact]
    public void WorldCornersFollowScaleAndPivot()
    {
        using var ui = new UiFixture();
        var rect = ui.Panel("r", ui.Root, Vector2.Zero, new Vector2(100, 50));
        // With the pivot at the lower left, the doubled 100×50 rectangle grows only right and up
        // from the centre, by 200 and 100 units.
        rect.Pivot = Vector2.Zero;
        rect.LocalScale = new Vector3(2, 2, 1);
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);

        var scale = ui.Canvas.ScaleFactor;
        var centre = ui.Root.Size / 2f * scale;
        Assert.Equal(centre.X, corners[0].X, 2);
        Assert.Equal(centre.X + 200 * scale, corners[2].X, 2);
        Assert.Equal(centre.Y + 100 * scale, corners[1].Y, 2);
    }

    [Fact]
    public void SafeAreaIsTheWholeWindowUnlessSet()
    {
        using var ui = new UiFixture(1080, 1920);
        Assert.Equal(new RectangleF(0, 0, 1080, 1920), Screen.SafeArea);
        Screen.SafeArea = new RectangleF(0, 80, 1080, 1780);
        Assert.Equal(80f, Screen.SafeArea.Y);
    }

    /// <summary>
    /// The inset is measured from the window's bottom edge, so y is the larger of the two values
    /// and height is what remains of 1920. An inset of 5000 is cut to 1920 and leaves a height of
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1920f)]
    [InlineData(0f, 170f, 170f, 1750f)]
    [InlineData(80f, 50f, 80f, 1840f)]
    [InlineData(80f, 170f, 170f, 1750f)]
    [InlineData(0f, 5000f, 1920f, 0f)]
    public void ABottomInsetCutsTheSafeAreaOnlyWhereItReachesPastIt(float safeBottom, float inset, float y, float height)
    {
        using var ui = new UiFixture(1080, 1920);
        Screen.SafeArea = new RectangleF(0, safeBottom, 1080, 1920 - safeBottom);
        var resized = 0;
        // Subscribing after SafeArea is set keeps that assignment out of the count.
        Screen.Resized += (_, _) => resized++;

        Screen.BottomInset = inset;

        Assert.Equal(new RectangleF(0, y, 1080, height), Screen.SafeArea);
        // A positive inset raises the event once even when it stays below the safe area, as with
        // 80 and 50; assigning the 0 it already had raises none.
        Assert.Equal(inset > 0 ? 1 : 0, resized);
        // The inset is static state that the fixture's Dispose does not assign itself, so it is
        // put back here.
        Screen.BottomInset = 0f;
    }
}
