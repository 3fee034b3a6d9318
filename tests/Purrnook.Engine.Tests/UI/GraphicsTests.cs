/*
 * Checks what images and text hand to the frame's draw list. A test builds images through the
 * Image helper, steps the engine once so that the list is filled, and then reads Frame.Ui to
 * compare positions, colours or the number of quads. VisibleRegion does that step itself and turns
 * quad positions into fractions of a centred 400×400 image. xUnit makes a new instance of the
 * class for each case, so the canvas in ui is not shared between cases.
 */
using System.Numerics;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;

namespace Purrnook.Engine.Tests.UI;

public sealed class GraphicsTests : IDisposable
{
    private readonly UiFixture ui = new(1080, 1920);

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The last four numbers are the expected left, right, bottom and top edges, as fractions with
    /// y pointing up. Horizontal with origin 1 fills from the right, so 0.25 leaves 0.75 to 1.
    /// Radial with origin 2 starts at the top and runs clockwise: half covers the right half, a
    /// quarter only the top-right one.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0f, 0.25f, 0f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 0.75f, 1f, 0f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 0f, 1f, 0f, 0.5f)]
    [InlineData(FillMethod.Radial360, 2, 0.5f, 0.5f, 1f, 0f, 1f)]
    [InlineData(FillMethod.Radial360, 2, 0.25f, 0.5f, 1f, 0.5f, 1f)]
    [InlineData(FillMethod.Radial360, 0, 1f, 0f, 1f, 0f, 1f)]
    public void FilledImageShowsTheRightRegion(FillMethod method, int origin, float amount, float minX, float maxX, float minY, float maxY)
    {
        var image = Image(new Vector2(400, 400));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        var region = VisibleRegion();

        Assert.Equal(minX, region.X, 2);
        Assert.Equal(maxX, region.XMax, 2);
        Assert.Equal(minY, region.Y, 2);
        Assert.Equal(maxY, region.YMax, 2);
    }

    /// <summary>
    /// A quarter turn must end at the rectangle's real corner even when the sides differ. With a
    /// canvas scale of 1 the 200×400 image is centred on (540, 960), so that corner is (640, 1160).
    /// </summary>
    [Fact]
    public void RadialFillOfATallRectangleReachesItsCorners()
    {
        var image = Image(new Vector2(200, 400));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 2;
        image.FillAmount = 0.25f;

        ui.Engine.Step();
        var quad = Assert.Single(ui.Engine.Runtime.Frame.Ui.Items.ToArray());
        var topRight = image.Rect.WorldRect with { };

        // From the top, clockwise, a quarter covers the whole top-right quarter of the rectangle.
        Assert.Equal(topRight.XMax, quad.V2.Position.X, 2);
        Assert.Equal(topRight.YMax, quad.V2.Position.Y, 2);
    }

    /// <summary>
    /// NaN needs its own case because an ordinary clamp passes it through; here it has to become 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountIsClamped(float given, float kept)
    {
        var image = Image(new Vector2(10, 10));
        image.FillAmount = given;
        Assert.Equal(kept, image.FillAmount);
    }

    /// <summary>
    /// The count covers both images: 0 for the empty fill plus a 3×3 grid for the bordered sprite.
    /// A degenerate quad from the empty image would make it 10.
    /// </summary>
    [Fact]
    public void ZeroFillDrawsNothingAndSlicedDrawsNineQuads()
    {
        var empty = Image(new Vector2(100, 100));
        empty.Type = ImageType.Filled;
        empty.FillAmount = 0f;
        var texture = new Texture("panel", 64, 64);
        var sliced = Image(new Vector2(300, 200));
        sliced.Sprite = new Sprite("panel", texture, border: new Vector4(16, 16, 16, 16));
        sliced.Type = ImageType.Sliced;

        ui.Engine.Step();

        Assert.Equal(9, ui.Engine.Runtime.Frame.Ui.Count);
    }

    /// <summary>
    /// Nested groups multiply, 0.5 × 0.5 = 0.25. The red image is created first but sits on the
    /// canvas with order 10, so it must come last, and being outside the groups it keeps its full
    /// colour.
    /// </summary>
    [Fact]
    public void CanvasGroupAlphaMultipliesAndOrderFollowsCanvases()
    {
        var front = ui.NewCanvas("front", 10);
        var top = Image(new Vector2(10, 10), front.Rect);
        top.Color = new Color(1, 0, 0);
        var group = ui.Root.SceneObject.Add<CanvasGroup>();
        group.Alpha = 0.5f;
        var inner = RectTransform.Create("inner", ui.Root);
        inner.SceneObject.Add<CanvasGroup>().Alpha = 0.5f;
        var faded = Image(new Vector2(10, 10), inner);

        ui.Engine.Step();
        var items = ui.Engine.Runtime.Frame.Ui.Items;

        Assert.Equal(0.25f, items[0].Color.A, 3);
        Assert.Equal(new Color(1, 0, 0), items[^1].Color);
        Assert.NotNull(faded);
    }

    [Fact]
    public void TextIsComposedAndBestFitShrinksIt()
    {
        var rect = ui.Panel("label", ui.Root, Vector2.Zero, new Vector2(200, 60));
        var text = rect.SceneObject.Add<Text>();
        // The accents are given as separate combining marks, so the equality below holds only if
        // Value stores the composed form.
        text.Value = "Tie\u0302\u0301ng Vie\u0323\u0302t";
        text.FontSize = 80f;
        text.BestFit = true;
        // Without wrapping, the 200 unit width can only be met by a smaller font, which is why the
        // measurement uses an unlimited width.
        text.Wrap = false;

        Assert.Equal("Tiếng Việt", text.Value);
        Assert.True(text.DrawnSize < 80f);
        Assert.True(TextMetrics.Measurer.Measure(text.Value, text.Font, text.DrawnSize, float.PositiveInfinity, 1f).X <= 200.5f);
    }

    private Image Image(Vector2 size, Transform? parent = null)
    {
        var rect = ui.Panel("image", parent ?? ui.Root, Vector2.Zero, size);
        return rect.SceneObject.Add<Image>();
    }

    // The union of the drawn quads, as a fraction of the image's screen rectangle.
    private RectangleF VisibleRegion()
    {
        ui.Engine.Step();
        var items = ui.Engine.Runtime.Frame.Ui.Items;
        var scale = ui.Canvas.ScaleFactor;
        // The lower-left corner of the image in screen pixels, (340, 760) at scale 1. The 200 here
        // and the 400 below must match the size the caller gave its image.
        var origin = ui.Root.Size / 2f * scale - new Vector2(200, 200) * scale;
        var size = 400 * scale;
        // Starting from the opposite extremes lets the first vertex replace both. At least one
        // quad must have been drawn for the result to mean anything.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var item in items)
        {
            foreach (var v in new[] { item.V0, item.V1, item.V2, item.V3 })
            {
                min = Vector2.Min(min, v.Position);
                max = Vector2.Max(max, v.Position);
            }
        }

        var lo = (min - origin) / size;
        var hi = (max - origin) / size;
        return new RectangleF(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
    }
}
