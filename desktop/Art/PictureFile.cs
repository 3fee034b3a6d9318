/*
 * Loads a picture in one pass: a size-limited read, a check of the header's dimensions, a
 * full-size decode, an optional shrink, then a copy into a managed RGBA array. A step that fails
 * returns null and leaves its reason in the out parameter, which is null on success. The Skia
 * objects live only until the method returns, so the pixels are copied out before that.
 */
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;
using SkiaSharp;

namespace Purrnook.Desktop.Art;

/// Reads one of the game's own saved pictures (a gallery PNG) into a texture no taller than asked, so a
/// page of thumbnails never holds full-window pictures in memory.
internal static unsafe class PictureFile
{
    public const long MaxBytes = 32L * 1024 * 1024;
    /// <summary>
    /// Keeps the byte count within an int: 8192 x 8192 x 4 is 268,435,456.
    /// </summary>
    private const int MaxSide = 8192;

    public static Texture? Read(string path, int maxHeight, out string? problem)
    {
        var read = BoundedFile.Read(path, MaxBytes);
        if (!read.IsRead)
        {
            problem = read.Problem ?? "there is no such file";
            return null;
        }

        using var data = SKData.CreateCopy(read.Bytes);
        using var codec = SKCodec.Create(data);
        if (codec == null || codec.Info.Width is <= 0 or > MaxSide || codec.Info.Height is <= 0 or > MaxSide)
        {
            problem = "it is not a picture this game can read";
            return null;
        }

        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var full = new SKBitmap(info);
        // A truncated file still counts, showing whatever rows were decoded.
        if (codec.GetPixels(info, full.GetPixels()) is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
        {
            problem = "its pixels could not be decoded";
            return null;
        }

        // Only ever shrinks: 1920x1080 with maxHeight 270 gives 0.25, so 480x270, while a shorter
        // picture keeps its size.
        var scale = Math.Min(1f, maxHeight / (float)info.Height);
        var size = new SKImageInfo(Math.Max(1, (int)(info.Width * scale)), Math.Max(1, (int)(info.Height * scale)), SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var fitted = scale < 1f ? full.Resize(size, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)) : full;
        if (fitted == null)
        {
            problem = "it could not be scaled";
            return null;
        }

        var pixels = new byte[size.Width * size.Height * 4];
        new Span<byte>((void*)fitted.GetPixels(), pixels.Length).CopyTo(pixels);
        problem = null;
        return new Texture(Path.GetFileNameWithoutExtension(path), size.Width, size.Height, pixels);
    }
}
