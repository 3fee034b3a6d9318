using System.Runtime.InteropServices;

namespace Purrnook.Desktop.Host;

/// Asks the X server whether it is there before the window library tries: that library ends the
/// process without a word when no display answers.
internal static class DisplayProbe
{
    public const string NoDisplay = "cannot open a window: no display; use --headless, or run inside a desktop session";

    /// Null when a window can be opened, else the one line to show.
    public static string? Problem(Func<string, string?> environment)
    {
        var name = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(name))
        {
            return NoDisplay;
        }

        try
        {
            var display = XOpenDisplay(name);
            if (display == 0)
            {
                return NoDisplay;
            }

            XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return NoDisplay;
        }
    }

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
