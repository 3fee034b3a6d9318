using Purrnook.Engine.Rendering;
using SkiaSharp;

namespace Tarnvel.Common;

/// Turns downloaded bytes into a texture, refusing what a hostile or broken server could use against
/// us: bodies over the byte cap, pictures over the side cap, and anything that is not a picture.
public static class PictureDecoder
{
    public const int MaxBytes = 4 * 1024 * 1024;
    public const int MaxSide = 2048;

    /// The texture, or null with the reason in <paramref name="error"/>. Safe to call off the main thread.
    public static Texture? Decode(string name, byte[] bytes, out string? error)
    {
        error = null;
        if (bytes.Length == 0 || bytes.Length > MaxBytes)
        {
            error = $"{bytes.Length} bytes is outside 1..{MaxBytes}";
            return null;
        }

        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec == null)
        {
            error = "not a picture";
            return null;
        }

        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
        {
            error = $"{width}×{height} is outside 1..{MaxSide} a side";
            return null;
        }

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result != SKCodecResult.Success && result != SKCodecResult.IncompleteInput)
        {
            error = $"decoding failed ({result})";
            return null;
        }

        return new Texture(name, width, height, bitmap.Bytes);
    }
}
