using System.Collections.Concurrent;
using System.IO.Hashing;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;
using Purrnook.Game.Gameplay.Rooms;
using SkiaSharp;
using Svg.Skia;

namespace Purrnook.Desktop.Art;

/// Our SVG art as textures: each file is rasterised at the pixel height asked for, in parallel, and kept
/// in the cache folder under a key of its content and size, so a later start only reads pixels back.
/// A file that cannot be drawn is logged and replaced by a visible placeholder.
/// A player room's own picture ("own/NAME") is read from that room's art folder and must first pass
/// <paramref name="ownArtProblem"/>, the check every SVG from outside the game passes.
internal sealed unsafe class ArtLibrary(string artFolder, string? cacheFolder, Func<byte[], string?>? ownArtProblem = null)
{
    // A room's largest picture is a few hundred kilobytes of SVG; a cached PNG at the largest size a
    // window asks for stays well under the second figure.
    private const long MaxSvgBytes = 16L << 20;
    private const long MaxCacheBytes = 64L << 20;

    // Art rasterises on several threads at once; one outage for the whole cache.
    private static readonly WriteOutage CacheOutage = new("The art cache", isSave: false);

    private readonly ConcurrentDictionary<(string Name, int Height), Texture> loaded = new();
    private readonly ConcurrentDictionary<(string Name, int Height), Texture> placeholders = new();

    public string ArtFolder { get; } = artFolder;

    /// Rasterises every request that is not loaded yet, in parallel; returns how many came from the cache.
    public int Preload(IEnumerable<(string Name, int PixelHeight)> requests)
    {
        var fromCache = 0;
        Parallel.ForEach(requests.Distinct(), request =>
        {
            if (Load(request.Name, request.PixelHeight, out var cached) != null && cached)
            {
                Interlocked.Increment(ref fromCache);
            }
        });
        return fromCache;
    }

    /// Forgets the art's textures at every size, so the next request reads the file again (the disk
    /// cache is keyed by the file's content, so a changed file is rasterised anew).
    public void Forget(string name)
    {
        foreach (var key in loaded.Keys.Concat(placeholders.Keys).Where(k => k.Name == name).ToList())
        {
            loaded.TryRemove(key, out _);
            placeholders.TryRemove(key, out _);
        }
    }

    /// The texture of "name.svg" at the pixel height (aspect kept).
    public Texture Get(string name, int pixelHeight) => Load(name, pixelHeight, out _);

    /// The texture of "name.svg" at the pixel height, or null and the reason when it cannot be drawn;
    /// nothing is logged, so the caller decides how often to say so.
    public Texture? TryGet(string name, int pixelHeight, out string? problem) => TryLoad(name, pixelHeight, out _, out problem);

    private Texture Load(string name, int pixelHeight, out bool fromCache)
    {
        fromCache = false;
        if (placeholders.TryGetValue((name, pixelHeight), out var placeholder))
        {
            return placeholder;
        }

        var texture = TryLoad(name, pixelHeight, out fromCache, out var problem);
        if (texture != null)
        {
            return texture;
        }

        EngineLog.Error($"Art '{name}' could not be drawn ({problem}); showing a placeholder.");
        return placeholders.GetOrAdd((name, pixelHeight), Placeholder(name, pixelHeight));
    }

    private Texture? TryLoad(string name, int pixelHeight, out bool fromCache, out string? problem)
    {
        fromCache = false;
        problem = null;
        if (loaded.TryGetValue((name, pixelHeight), out var known))
        {
            return known;
        }

        var own = OwnArt.IsOwn(name);
        if (own && OwnArt.Folder == null)
        {
            problem = "no player room's art is open";
            return null;
        }

        var path = ArtMount.PathOf(ArtFolder, name) ?? Path.Combine(ArtFolder, name + ".svg");

        try
        {
            var read = BoundedFile.Read(path, MaxSvgBytes);
            if (!read.IsRead)
            {
                problem = read.Problem ?? "there is no such file";
                return null;
            }

            var svg = read.Bytes;
            if (own && (ownArtProblem ?? DrawProblem)(svg) is { } refused)
            {
                problem = refused;
                return null;
            }

            // Without a cache folder every start rasterises again, which is slower but never wrong.
            var cachePath = cacheFolder == null ? null : Path.Combine(cacheFolder, CacheFileName(name, svg, pixelHeight));
            var cached = cachePath == null ? null : ReadCache(cachePath);
            fromCache = cached != null;
            return loaded.GetOrAdd((name, pixelHeight), cached ?? Rasterise(name, svg, pixelHeight, cachePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or InvalidOperationException or System.Xml.XmlException or NullReferenceException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// Null when these SVG bytes draw as the game draws its art, else why they do not: what a room
    /// that comes from outside must pass before its art is kept.
    public static string? DrawProblem(byte[] svg)
    {
        if (svg.Length > MaxSvgBytes)
        {
            return BoundedFile.TooLarge(svg.Length, MaxSvgBytes);
        }

        try
        {
            using var document = new SKSvg();
            _ = Picture(document, svg);
            return null;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException or InvalidOperationException or System.Xml.XmlException or NullReferenceException)
        {
            return e.Message;
        }
    }

    private static SKPicture Picture(SKSvg document, byte[] svg)
    {
        using var stream = new MemoryStream(svg);
        var picture = document.Load(stream) ?? throw new InvalidDataException("not an SVG picture");
        var bounds = picture.CullRect;
        return bounds.Width > 0 && bounds.Height > 0 ? picture : throw new InvalidDataException("the picture is empty");
    }

    private Texture Rasterise(string name, byte[] svg, int pixelHeight, string? cachePath)
    {
        using var document = new SKSvg();
        var picture = Picture(document, svg);
        var bounds = picture.CullRect;

        var scale = pixelHeight / bounds.Height;
        var width = Math.Max(1, (int)MathF.Round(bounds.Width * scale));
        var info = new SKImageInfo(width, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }

        var pixels = bitmap.Bytes;
        if (cachePath != null)
        {
            WriteCache(cachePath, width, pixelHeight, pixels);
        }

        return new Texture(name, width, pixelHeight, pixels);
    }

    /// The cache file of one picture at one height: named after the art and keyed by its content, so
    /// an edited SVG never reads an old picture back.
    internal static string CacheFileName(string name, byte[] svg, int pixelHeight) => $"{name}-{Key(svg, pixelHeight)}.png";

    private static string Key(byte[] svg, int pixelHeight)
    {
        // A cache name, not a secret: a fast non-cryptographic hash, which also spares the start-up
        // loading the crypto library.
        return $"{XxHash3.HashToUInt64(svg):x16}-{pixelHeight}";
    }

    // Cache file: a PNG of the straight RGBA pixels (a fast zlib level: the cache is read far more often
    // than written, and decoding costs the same at any level).
    private static Texture? ReadCache(string path)
    {
        // Read by the guarded reader, not by the decoder from the path: a pipe there would hang it.
        var read = BoundedFile.Read(path, MaxCacheBytes);
        if (!read.IsRead)
        {
            return null;
        }

        try
        {
            using var encoded = SKData.CreateCopy(read.Bytes);
            using var codec = SKCodec.Create(encoded);
            if (codec == null)
            {
                return null;
            }

            var (width, height) = (codec.Info.Width, codec.Info.Height);
            if (width <= 0 || height <= 0 || width > 8192 || height > 8192)
            {
                return null;
            }

            var pixels = new byte[width * height * 4];
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            fixed (byte* data = pixels)
            {
                if (codec.GetPixels(info, (IntPtr)data) != SKCodecResult.Success)
                {
                    return null;
                }
            }

            return new Texture(Path.GetFileNameWithoutExtension(path), width, height, pixels);
        }
        catch (IOException)
        {
            return null;
        }
    }

    // A cache that cannot be written only costs the next start some time, so it gives way: nothing is
    // written while a save fails or where it would take the space a save needs, and a failing cache
    // is said once, not once per picture.
    private static void WriteCache(string path, int width, int height, byte[] pixels)
    {
        try
        {
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            fixed (byte* data = pixels)
            {
                using var pixmap = new SKPixmap(info, (IntPtr)data, width * 4);
                using var png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, zLibLevel: 3))
                    ?? throw new IOException("the pixels could not be encoded as PNG");
                if (!WriteOutage.CacheMayWrite(Path.GetDirectoryName(path)!, png.Size))
                {
                    return;
                }

                AtomicFile.Write(path, png.AsSpan(), path + "." + Environment.CurrentManagedThreadId + ".tmp");
            }

            CacheOutage.Worked();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CacheOutage.Failed($"Could not cache rasterised art at {path}: {e.Message}");
        }
    }

    // Magenta and white squares: impossible to mistake for real art.
    private static Texture Placeholder(string name, int pixelHeight)
    {
        var size = Math.Clamp(pixelHeight, 8, 256);
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var magenta = ((x / 8) + (y / 8)) % 2 == 0;
                var i = (y * size + x) * 4;
                pixels[i] = 255;
                pixels[i + 1] = (byte)(magenta ? 0 : 255);
                pixels[i + 2] = 255;
                pixels[i + 3] = 255;
            }
        }

        return new Texture(name + " (missing)", size, size, pixels);
    }
}
