/*
 * Holds the sprite source that draws pixels against the headless one that does not, so that a game
 * run without a window lays things out the same. Both read the one SVG that the constructor
 * writes, and the log of the shared engine fixture shows what was reported.
 */
using Purrnook.Desktop.Art;
using Purrnook.Engine.Rendering;
using Purrnook.Testing;

namespace Purrnook.Desktop.Tests;

public sealed class DesktopSpriteSourceTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly string art;

    public DesktopSpriteSourceTests()
    {
        art = Path.Combine(engine.DataRoot, "art");
        Directory.CreateDirectory(Path.Combine(art, "items"));
        File.WriteAllText(Path.Combine(art, "items", "mug.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 10"><rect width="20" height="10" fill="#ff0000"/></svg>""");
    }

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(0.4f)]
    [InlineData(2.5f)]
    public void WindowAndHeadlessSourcesAgreeOnWorldSize(float height)
    {
        var desktop = new DesktopSpriteSource(new ArtLibrary(art, Path.Combine(engine.DataRoot, "cache"))).Get("items/mug", height);
        var headless = new HeadlessSpriteSource(art).Get("items/mug", height);

        Assert.Equal(height, desktop.Bounds.Size.Y, 4);
        // Widths are compared to two decimals, heights above to four: the height is asked for, the
        // width is derived from the art's shape.
        Assert.Equal(headless.Bounds.Size.X, desktop.Bounds.Size.X, 2);
        Assert.Equal(headless.Texture.Height, desktop.Texture.Height);
        Assert.Equal([255, 0, 0, 255], desktop.Texture.Pixels![..4]);
        Assert.Null(headless.Texture.Pixels);
    }

    [Fact]
    public void MissingArtIsReportedOnceByTheWindowSource()
    {
        // Two heights of one missing picture must give one error, so the report goes by name and
        // not by size.
        var source = new DesktopSpriteSource(new ArtLibrary(art, Path.Combine(engine.DataRoot, "cache")));
        source.Get("items/cup", 1f);
        source.Get("items/cup", 2f);

        Assert.Contains("cup", Assert.Single(engine.Log.Errors));
    }
}
