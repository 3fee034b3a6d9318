/*
 * Checks how sprites are made from SVG files: their size in world or canvas units, how many pixels
 * they are drawn with, and what a bad name or height gives. The constructor starts an engine whose
 * content folder is its own data folder and writes two small drawings there. Pixel counts depend
 * on the static screen size and on WorldViewHeight, so the tests set these before they ask for a
 * sprite.
 */
using System.Numerics;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Rendering;

public sealed class SpriteSourceTests : IDisposable
{
    private readonly EngineFixture engine;

    public SpriteSourceTests()
    {
        // The engine comes first, because the drawings are written below the data folder that it
        // provides.
        engine = EngineFixture.With(root => new() { DataDirectory = root, ContentDirectory = root });
        var art = Path.Combine(engine.DataRoot, "art", "rooms");
        Directory.CreateDirectory(art);
        // This file states its shape by viewBox alone and the next by width and height, one with a
        // unit and one without, so both ways of finding the aspect are covered.
        File.WriteAllText(Path.Combine(art, "wide.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 100"><rect width="200" height="100"/></svg>""");
        File.WriteAllText(Path.Combine(art, "sized.svg"), """<svg xmlns="http://www.w3.org/2000/svg" width="30px" height="60"><rect width="30" height="60"/></svg>""");
    }

    public void Dispose()
    {
        Screen.SetSize(540, 960);
        engine.Dispose();
    }

    [Theory]
    [InlineData("rooms/wide", 0.5f, 2f)]
    [InlineData("rooms/wide", 2.4f, 2f)]
    [InlineData("rooms/sized", 7f, 0.5f)]
    public void WorldSpriteHasTheAskedHeightAndTheArtsAspect(string name, float height, float aspect)
    {
        var sprite = Sprites.Get(name, height);

        Assert.Equal(height, sprite.Bounds.Size.Y, 4);
        // The width is held to one decimal only, since a texture has whole pixels and its aspect
        // can be slightly off.
        Assert.Equal(height * aspect, sprite.Bounds.Size.X, 1);
        Assert.Equal(Vector2.Zero, sprite.Bounds.Center);
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void InterfaceSpriteMeasuresInCanvasUnitsWithItsBorders()
    {
        var sprite = Sprites.Ui("rooms/wide", 96f, new Vector4(30, 20, 30, 20));
        var image = RectTransform.Create("image").SceneObject.Add<Image>();
        image.Sprite = sprite;

        // The drawing is twice as wide as high, so 96 canvas units of height give a width of 192.
        Assert.Equal(96f, image.PreferredSize.Y, 3);
        Assert.Equal(192f, image.PreferredSize.X, 0);
        // The image turns texture pixels into canvas units by 100 / pixels-per-unit.
        Assert.Equal(30f, sprite.Border.X * 100f / sprite.PixelsPerUnit, 3);
        Assert.Equal(20f, sprite.Border.W * 100f / sprite.PixelsPerUnit, 3);
    }

    [Fact]
    public void ABiggerPlayAreaRasterisesMorePixelsForTheSameWorldSize()
    {
        var small = Sprites.Get("rooms/wide", 1f).Texture.Height;
        Screen.SetSize(1440, 2560);
        // The screen is 2.67 times as high and the sprite 1.5 times, so about four times the
        // pixels are expected. The check asks for more than twice.
        var large = Sprites.Get("rooms/wide", 1.5f).Texture.Height;

        Assert.True(large > small * 2, $"{large} should exceed twice {small}");
    }

    // A 28-unit backdrop in a 540×960 window whose closest framing shows 14 units is 1920 pixels tall:
    // drawn for a bigger screen, or with headroom, it would take several times the memory.
    [Fact]
    public void ABannerComingAndGoingLeavesTheArtAsItWas()
    {
        Screen.SetSize(900, 1600);
        Runtime.Require().Sprites.WorldViewHeight = 14f;
        var before = Sprites.Get("rooms/wide", 28f).Texture.Height;

        // Shrinks the safe area to 1460 but not the play area. If the art followed the safe area,
        // its height would fall from 3200 to 2920 pixels and it would have to be drawn again.
        Screen.BottomInset = 140f;

        Assert.Equal(1460f, Screen.SafeArea.Height);
        Assert.Equal(before, Sprites.Get("rooms/wide", 28f).Texture.Height);
    }

    /// <summary>
    /// Pixels are world height times play area height over view height, and the rows agree with
    /// rounding up to a multiple of 8. So 0.5 * 960 / 14 = 34.3 becomes 40, and 28 * 600 / 16 =
    /// 1050 becomes 1056.
    /// </summary>
    [Theory]
    [InlineData(960, 14f, 28f, 1920)]
    [InlineData(960, 14f, 0.5f, 40)]
    [InlineData(1600, 14f, 28f, 3200)]
    [InlineData(600, 16f, 28f, 1056)]
    public void WorldArtIsDrawnAtTheClosestFramingsDensityAndNoMore(int playAreaHeight, float viewHeight, float worldHeight, int pixels)
    {
        Screen.SetSize(playAreaHeight * 9 / 16, playAreaHeight);
        Runtime.Require().Sprites.WorldViewHeight = viewHeight;

        Assert.Equal(pixels, Sprites.Get("rooms/wide", worldHeight).Texture.Height);
    }

    /// <summary>
    /// Covers a file that does not exist, a path that climbs out of the folder, an absolute path,
    /// an empty segment and an empty name. They end alike, with a placeholder and no exception.
    /// </summary>
    [Theory]
    [InlineData("rooms/missing")]
    [InlineData("../rooms/wide")]
    [InlineData("/etc/passwd")]
    [InlineData("rooms//wide")]
    [InlineData("")]
    public void MissingOrInvalidNameGivesAPlaceholderAndOneError(string name)
    {
        var first = Sprites.Get(name, 2f);
        Sprites.Get(name, 2f);
        // The same name at another height gets a placeholder of that height but no second error,
        // so a name is reported once however often it is asked for.
        var other = Sprites.Get(name, 3f);

        Assert.Contains("missing", first.Texture.Name);
        Assert.Equal(2f, first.Bounds.Size.Y, 4);
        Assert.Equal(3f, other.Bounds.Size.Y, 4);
        var error = Assert.Single(engine.Log.Errors);
        Assert.Contains($"'{name}'", error);
    }

    /// <summary>
    /// NaN fails every comparison and infinity is above zero, so a plain test for height &lt;= 0
    /// would let both through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void NonPositiveHeightIsAProgrammingError(float height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprites.Get("rooms/wide", height));
}
