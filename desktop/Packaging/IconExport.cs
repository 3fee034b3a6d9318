using System.Reflection;
using Purrnook.Engine.Services;
using SkiaSharp;
using Svg.Skia;

namespace Purrnook.Desktop.Packaging;

/// The application icon for installers and desktops, drawn from our own icon art: the SVG itself, PNGs
/// at the sizes Linux icon themes use, a Windows .ico and a macOS .icns (both holding PNG images).
internal static class IconExport
{
    /// The sizes an icon theme's hicolor folders hold; 1024 only goes into the macOS icon.
    public static readonly int[] PngSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    private const long MaxIconBytes = 1 << 20;

    /// The release's version, from the build's one version setting (what `--version` and the start line show).
    public static string Version =>
        (typeof(IconExport).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0").Split('+')[0];

    public static int Run(string artFolder, string outputFolder)
    {
        if (string.IsNullOrWhiteSpace(outputFolder))
        {
            Console.Error.WriteLine("purrnook: cannot export the icons: no folder was named.");
            return 2;
        }

        try
        {
            var icon = BoundedFile.Read(Path.Combine(artFolder, "icon.svg"), MaxIconBytes);
            if (!icon.IsRead)
            {
                throw new IOException($"the icon art cannot be read ({icon.Problem ?? "the file does not exist"})");
            }

            Write(icon.Bytes, outputFolder);
            Console.WriteLine($"icons written to {Path.GetFullPath(outputFolder)}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or System.Xml.XmlException)
        {
            Console.Error.WriteLine($"purrnook: cannot export the icons: {e.Message}.");
            return 1;
        }
    }

    public static void Write(byte[] svg, string outputFolder)
    {
        Directory.CreateDirectory(outputFolder);
        AtomicFile.Write(Path.Combine(outputFolder, "purrnook.svg"), svg);
        var pngs = new Dictionary<int, byte[]>();
        foreach (var size in PngSizes.Append(1024))
        {
            pngs[size] = Png(svg, size);
        }

        foreach (var size in PngSizes)
        {
            AtomicFile.Write(Path.Combine(outputFolder, $"purrnook-{size}.png"), pngs[size]);
        }

        AtomicFile.Write(Path.Combine(outputFolder, "purrnook.ico"), IconFiles.Ico([.. new[] { 16, 24, 32, 48, 64, 128, 256 }.Select(s => (s, pngs[s]))]));
        AtomicFile.Write(Path.Combine(outputFolder, "purrnook.icns"), IconFiles.Icns(pngs));
    }

    /// The picture as a square PNG of the given side, centred when the art is not square.
    public static byte[] Png(byte[] svg, int size)
    {
        using var document = new SKSvg();
        using var stream = new MemoryStream(svg);
        var picture = document.Load(stream) ?? throw new InvalidDataException("the icon is not an SVG picture");
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            throw new InvalidDataException("the icon picture is empty");
        }

        var scale = size / Math.Max(bounds.Width, bounds.Height);
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate((size - (bounds.Width * scale)) / 2f, (size - (bounds.Height * scale)) / 2f);
            canvas.Scale(scale);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
