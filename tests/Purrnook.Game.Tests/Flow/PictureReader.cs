using Purrnook.Engine.Rendering;

namespace Purrnook.Game.Tests.Flow;

/// Reads every saved picture as a small texture, as the window would, and any art as a square.
internal sealed class PictureReader : SpriteSource
{
    protected override Texture? Load(string artName, int pixelHeight, out string? problem)
    {
        problem = null;
        return new Texture(artName, pixelHeight, pixelHeight);
    }

    public override Texture? LoadPicture(string path, int maxHeight, out string? problem)
    {
        problem = null;
        return File.Exists(path) ? new Texture(path, 8, 16) : null;
    }
}
