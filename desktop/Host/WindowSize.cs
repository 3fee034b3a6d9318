using System.Globalization;

namespace Purrnook.Desktop.Host;

/// The size a window opens at: what was asked (or the last window's size, or one sized to the
/// monitor), shrunk to the monitor keeping its shape.
internal static class WindowSize
{
    /// The preference that keeps the last window's size, as "WIDTHxHEIGHT" in window coordinates.
    public const string PreferenceKey = "WindowSize";

    /// When nothing else says: a 16:10 landscape window two thirds of the monitor wide (1280x800 on a
    /// 1920x1080 screen), never taller than 85 % of it; 1280x800 when the monitor's size is unknown.
    public static (int Width, int Height) Default(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return (1280, 800);
        }

        var width = monitorWidth * 2.0 / 3.0;
        width = Math.Min(width, monitorHeight * 0.85 * 1.6);
        var w = Math.Max(768, (int)Math.Round(width / 16.0) * 16);
        return (w, w * 10 / 16);
    }

    /// The smallest window the game lets itself be made (the portrait layout at a quarter of its size).
    public const int MinimumWidth = 270;

    public const int MinimumHeight = 480;

    /// The remembered size, or null when there is none or it is not a size a window could have.
    public static (int Width, int Height)? Remembered(string stored)
    {
        var parts = stored.Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) &&
            w >= MinimumWidth && h >= MinimumHeight && w <= 16384 && h <= 16384)
        {
            return (w, h);
        }

        return null;
    }

    public static string Stored(int width, int height) => string.Create(CultureInfo.InvariantCulture, $"{width}x{height}");

    /// A monitor of unknown size (zero) leaves the asked size alone.
    public static (int Width, int Height) FitTo(int width, int height, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0 || (width <= monitorWidth && height <= monitorHeight))
        {
            return (width, height);
        }

        var scale = Math.Min((double)monitorWidth / width, (double)monitorHeight / height);
        return (Math.Max(1, (int)Math.Floor(width * scale)), Math.Max(1, (int)Math.Floor(height * scale)));
    }
}
