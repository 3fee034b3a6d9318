using Purrnook.Engine.Logging;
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

    public static bool Save(string path)
    {
        // The last quads may still wait in the batch; the screen only holds what has been flushed.
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        var image = Raylib.LoadImageFromScreen();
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
}
