using Purrnook.Engine.Services;

namespace Purrnook.Engine.Rendering;

/// Sprites for tests, tools and headless runs: every texture has the size the window would rasterise,
/// with the SVG's own aspect, but no pixels, so sizes and bounds are true and nothing is drawn.
public sealed class HeadlessSpriteSource(string artFolder) : SpriteSource
{
    public string ArtFolder { get; } = artFolder;

    protected override Texture? Load(string artName, int pixelHeight, out string? problem)
    {
        if (ArtMount.PathOf(ArtFolder, artName) is not { } path)
        {
            problem = "it is not an art name";
            return null;
        }

        if (!SvgSize.TryRead(path, out var width, out var height, out problem))
        {
            return null;
        }

        var pixelWidth = Math.Max(1, (int)MathF.Round(pixelHeight * width / height));
        return new Texture(artName, pixelWidth, pixelHeight);
    }
}
