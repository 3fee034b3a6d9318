namespace Purrnook.Desktop.Host;

/// The size a window opens at: what was asked, shrunk to the monitor keeping its shape.
internal static class WindowSize
{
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
