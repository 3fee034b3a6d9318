using Purrnook.Engine.Logging;
using Purrnook.Engine.Rendering;
using Raylib_cs;

namespace Purrnook.Desktop.Host;

/// Saves the window's picture as PNG. The folder is checked before the window opens, so a screenshot
/// that cannot be written is refused at once rather than after the whole run.
internal static class Screenshot
{
    /// Makes the file's folder; null when it can, else the one-line reason.
    public static string? Prepare(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full))
            {
                return $"cannot save the screenshot to {full}: it is a folder";
            }

            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot save the screenshot to {path}: {e.Message}";
        }
    }

    public static bool Save(string path) => Save(path, null, default);

    /// Saves the window, or only <paramref name="region"/> of the engine's screen (pixels, y up), which
    /// sits at <paramref name="playArea"/> in the window (render pixels from the bottom left).
    public static bool Save(string path, RectangleF? region, RectangleF playArea)
    {
        // The last quads may still wait in the batch; the screen only holds what has been flushed.
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        var image = Raylib.LoadImageFromScreen();
        if (region is { Width: >= 1f, Height: >= 1f } part)
        {
            var crop = Crop(part, new System.Numerics.Vector2(Screen.Width, Screen.Height), playArea, image.Width, image.Height);
            Raylib.ImageCrop(ref image, new Rectangle(crop.X, crop.Y, crop.Width, crop.Height));
        }

        var saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (saved)
        {
            EngineLog.Info($"Screenshot saved to {full}.");
        }
        else
        {
            EngineLog.Error($"Could not save the screenshot to {full}.");
        }

        return saved;
    }

    /// The window rectangle (from the top left) that shows <paramref name="region"/> of the screen. An
    /// edge of the region on the screen's edge goes on to the window's: the world drawn past the play
    /// area in a wide window belongs to the picture; only what the region leaves out (an ad strip) goes.
    public static RectangleF Crop(RectangleF region, System.Numerics.Vector2 screen, RectangleF playArea, int windowWidth, int windowHeight)
    {
        var left = region.X <= 0f ? 0f : playArea.X + region.X;
        var right = region.XMax >= screen.X ? windowWidth : playArea.X + region.XMax;
        var bottom = region.Y <= 0f ? 0f : playArea.Y + region.Y;
        var top = region.YMax >= screen.Y ? windowHeight : playArea.Y + region.YMax;
        return new RectangleF(left, windowHeight - top, right - left, top - bottom);
    }
}
