using Purrnook.Engine.Rendering;

namespace Purrnook.Desktop.Art;

/// Serves Sprites.Get in the window: the engine picks the pixel height from the play area's density and
/// the art library rasterises (or reads back from its disk cache) the SVG at that height.
internal sealed class DesktopSpriteSource(ArtLibrary art) : SpriteSource
{
    protected override Texture? Load(string artName, int pixelHeight, out string? problem) => art.TryGet(artName, pixelHeight, out problem);

    public override Texture? LoadPicture(string path, int maxHeight, out string? problem) => PictureFile.Read(path, maxHeight, out problem);

    protected override void ForgetPixels(string artName) => art.Forget(artName);
}
