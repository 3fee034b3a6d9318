/*
 * Checks that the Ui builder calls turn a UiPlace into the intended rectangle, and that the
 * button, label and image they make behave as wired. The placement tests use a 1080×1920 window,
 * where the canvas scale is 1, so canvas units and screen pixels can be compared directly. Each
 * test owns a UiFixture and disposes it at its end.
 */
using System.Numerics;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;

namespace Purrnook.Engine.Tests.UI;

public sealed class UiBuilderTests
{
    [Theory]
    [InlineData(AnchorPreset.TopLeft, 20f, 1900f)]
    [InlineData(AnchorPreset.TopRight, 1060f, 1900f)]
    [InlineData(AnchorPreset.Center, 540f, 960f)]
    [InlineData(AnchorPreset.Bottom, 540f, 20f)]
    [InlineData(AnchorPreset.BottomRight, 1060f, 20f)]
    public void PresetsHangTheRectangleFromTheirPoint(AnchorPreset preset, float cornerX, float cornerY)
    {
        using var ui = new UiFixture(1080, 1920);
        // Inward offsets: a corner preset with (±20, ±20) keeps that corner 20 units inside the canvas.
        var inward = new Vector2(cornerX < 540 ? 20 : cornerX > 540 ? -20 : 0, cornerY < 960 ? 20 : cornerY > 960 ? -20 : 0);
        var rect = Ui.Rect(ui.Root, "badge", new UiPlace(preset, inward, new Vector2(200, 100)));

        var world = rect.WorldRect;
        var pivot = rect.Pivot;
        // World position of the rectangle's pivot, which a preset puts at the same relative point
        // as its anchor. For Center that is 440 + 200 × 0.5 = 540; for TopRight it is the right
        // edge itself, at 1060.
        Assert.Equal(cornerX, world.X + world.Width * pivot.X, 2);
        Assert.Equal(cornerY, world.Y + world.Height * pivot.Y, 2);
        Assert.Equal((200f, 100f), (world.Width, world.Height));
    }

    /// <summary>
    /// Along a stretched axis the size is added to the parent's, so −40 gives 1080 − 40 = 1040.
    /// Along the other axis it is the size itself, as with the 100 of StretchTop.
    /// </summary>
    [Theory]
    [InlineData(AnchorPreset.Stretch, -40f, -40f, 1040f, 1880f)]
    [InlineData(AnchorPreset.StretchTop, -40f, 100f, 1040f, 100f)]
    [InlineData(AnchorPreset.StretchLeft, 100f, -40f, 100f, 1880f)]
    public void StretchPresetsAddTheSizeToTheParents(AnchorPreset preset, float sizeX, float sizeY, float width, float height)
    {
        using var ui = new UiFixture(1080, 1920);
        var rect = Ui.Rect(ui.Root, "bar", new UiPlace(preset, Vector2.Zero, new Vector2(sizeX, sizeY)));

        Assert.Equal(new Vector2(width, height), rect.Size);
    }

    [Fact]
    public void BuildersMakeAWorkingButtonWithATranslatedCaption()
    {
        using var ui = new UiFixture(1080, 1920);
        var clicks = 0;
        var button = Ui.Button(ui.Root, "play", UiPlace.Centered(300, 120), Sprites.Ui("panel", 96, new Vector4(30)), () => clicks++);
        var caption = Ui.Label(button.Transform, "caption", UiPlace.Fill, "showcase.play", 60);
        ui.Engine.Step();

        // The caption fills the whole button and so lies over the clicked point, yet the click
        // must still reach the button.
        ui.Click(new Vector2(540, 960));
        // The caption already exists and no step follows, so it must take up the new language by
        // itself.
        Strings.SetLanguage("ru");

        Assert.Equal(1, clicks);
        Assert.Same(button.Get<Image>(), button.TargetGraphic);
        Assert.Equal(ImageType.Sliced, button.Get<Image>()!.Type);
        Assert.Equal("♪ Играть", caption.Value);
        Assert.Equal(new Vector2(300, 120), caption.RectTransform.Size);
    }

    /// <summary>
    /// The height of 220 is kept and the width follows from the picture's proportions, about 200
    /// and not the 400 asked for. The width is compared to the nearest whole unit only.
    /// </summary>
    [Fact]
    public void ImageByArtNameKeepsItsAspectAtTheRectanglesHeight()
    {
        using var ui = new UiFixture(1080, 1920);
        var image = Ui.Image(ui.Root, "cat", UiPlace.Centered(400, 220), "cat");

        Assert.True(image.PreserveAspect);
        Assert.Equal(220f, image.PreferredSize.Y, 2);
        Assert.Equal(200f, image.PreferredSize.X, 0);
    }

    /// <summary>
    /// A sprite in the world has no rectangle, so the accessor throws, and the message must name
    /// the object so that it can be found.
    /// </summary>
    [Fact]
    public void RectangleAccessorNamesAWorldObject()
    {
        using var ui = new UiFixture();
        var world = new SceneObject("lamp").Add<SpriteRenderer>();

        var error = Assert.Throws<InvalidOperationException>(() => world.RectTransform);
        Assert.Contains("lamp", error.Message);
    }
}
