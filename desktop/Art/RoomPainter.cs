using Purrnook.Editor;
using Purrnook.Engine.Services;
using SkiaSharp;
using Svg.Skia;

namespace Purrnook.Desktop.Art;

/// Draws a room's thumbnail with the same SVG reader as the game's art, on the CPU, so it needs no
/// window. The room's own pictures pass the outside-art check before they are read.
internal sealed class RoomPainter(Func<byte[], string?> outsideArtProblem) : IRoomPainter
{
    // Any one picture of a room is far below this; see ArtLibrary.
    private const long MaxSvgBytes = 16L << 20;

    public byte[]? Paint(int width, int height, string backdrop, IReadOnlyList<RoomThumbnail.Layer> layers, out string? problem)
    {
        problem = null;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        if (surface == null)
        {
            problem = "no drawing surface";
            return null;
        }

        var canvas = surface.Canvas;
        canvas.Clear(SKColor.TryParse(backdrop, out var colour) ? colour : SKColors.Beige);
        foreach (var layer in layers)
        {
            Draw(canvas, layer);
        }

        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        if (png == null)
        {
            problem = "the picture could not be encoded as PNG";
            return null;
        }

        return png.ToArray();
    }

    // A picture that does not read is left out: a thumbnail with a gap beats none.
    private void Draw(SKCanvas canvas, RoomThumbnail.Layer layer)
    {
        var read = BoundedFile.Read(layer.SvgPath, MaxSvgBytes);
        if (!read.IsRead || (layer.Own && outsideArtProblem(read.Bytes) != null))
        {
            return;
        }

        try
        {
            using var document = new SKSvg();
            using var stream = new MemoryStream(read.Bytes);
            var picture = document.Load(stream);
            var bounds = picture?.CullRect ?? SKRect.Empty;
            if (picture == null || bounds.Width <= 0 || bounds.Height <= 0)
            {
                return;
            }

            var scale = layer.PixelHeight / bounds.Height;
            canvas.Save();
            canvas.Translate(layer.CenterX - (bounds.Width * scale / 2f), layer.CenterY - (layer.PixelHeight / 2f));
            canvas.Scale(scale);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
            canvas.Restore();
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException or InvalidOperationException or System.Xml.XmlException or NullReferenceException)
        {
            // As above: the rest of the room is still drawn.
        }
    }
}
