using Purrnook.Engine.Rendering;
using Raylib_cs;

namespace Purrnook.Desktop.Drawing;

/// Puts engine textures on the GPU the first time they are drawn, and again when their pixels change;
/// once uploaded, a texture's own pixels are let go.
internal sealed unsafe class TextureUploader : IDisposable
{
    private readonly List<uint> uploaded = [];

    public uint IdOf(Texture texture)
    {
        if (texture.BackendHandle is Uploaded known && known.Version == texture.Version)
        {
            return known.Id;
        }

        var pixels = texture.Pixels;
        if (pixels == null)
        {
            return texture == Texture.White ? 0u : IdOf(Texture.White);
        }

        if (texture.BackendHandle is Uploaded stale)
        {
            Rlgl.UnloadTexture(stale.Id);
            uploaded.Remove(stale.Id);
        }

        uint id;
        fixed (byte* data = pixels)
        {
            id = Rlgl.LoadTexture(data, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        }

        // Bilinear filtering: art is rasterised near the size it is shown at, and it scales in tweens.
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        texture.BackendHandle = new Uploaded(id, texture.Version);
        uploaded.Add(id);
        // The GPU has its copy; the white pixel stays, as every texture without pixels falls back to it.
        if (texture != Texture.White)
        {
            texture.ReleasePixels();
        }

        return id;
    }

    public void Dispose()
    {
        foreach (var id in uploaded)
        {
            Rlgl.UnloadTexture(id);
        }

        uploaded.Clear();
    }

    private sealed record Uploaded(uint Id, int Version);
}
