using System.Runtime.InteropServices;
using Purrnook.Engine.Services;

namespace Purrnook.Desktop.Host;

/// On Linux and the BSDs a window needs a display server, and the window library ends the process
/// without a word when none answers; so the start asks first, the X server (DISPLAY) or the Wayland
/// compositor (WAYLAND_DISPLAY), through the client library that speaks to it. Windows and macOS
/// always have their window system, and go straight to the window.
internal static class DisplayProbe
{
    public const string NoDisplay = "cannot open a window: no display; use --headless, or run inside a desktop session";

    /// Whether this system's windows come from a display server that may be missing.
    public static bool NeedsDisplayServer => !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS();

    /// The line when only a Wayland compositor answers and the window library cannot speak to it.
    public const string WaylandOnly = "cannot open a window: DISPLAY is not set and this build's window library speaks only X11; enable XWayland, or use --headless";

    /// Null when a window can be opened, else the one line to show.
    public static string? Problem(Func<string, string?> environment) =>
        NeedsDisplayServer ? Problem(environment, XServerAnswers, CompositorAnswers, WindowLibrarySpeaksWayland) : null;

    /// The same question with the servers' answers and the window library's reach given, so each case
    /// can be tried without them.
    public static string? Problem(Func<string, string?> environment, Func<string, bool> xServerAnswers, Func<string, bool> compositorAnswers, Func<bool> librarySpeaksWayland)
    {
        var x = environment("DISPLAY");
        if (!string.IsNullOrWhiteSpace(x) && xServerAnswers(x))
        {
            return null;
        }

        var wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrWhiteSpace(wayland) || !compositorAnswers(wayland))
        {
            return NoDisplay;
        }

        return librarySpeaksWayland() ? null : WaylandOnly;
    }

    // The window library loads its display clients by name when it starts, so a build that can use
    // Wayland names the Wayland client library inside. A library found nowhere beside the game is the
    // system's own, which may speak either: the window then answers for itself.
    private static bool WindowLibrarySpeaksWayland()
    {
        var rid = RuntimeInformation.RuntimeIdentifier;
        var bundled = new[] { Path.Combine(AppContext.BaseDirectory, "libraylib.so"), Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native", "libraylib.so") }
            .FirstOrDefault(File.Exists);
        if (bundled == null)
        {
            return true;
        }

        try
        {
            // The library is a few megabytes; a far larger file at its name is not the one we ship.
            return BoundedFile.ReadAll(bundled, 256L << 20).AsSpan().IndexOf("libwayland-client.so"u8) >= 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static bool XServerAnswers(string name)
    {
        try
        {
            var display = XOpenDisplay(name);
            if (display == 0)
            {
                return false;
            }

            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static bool CompositorAnswers(string name)
    {
        // A socket name is looked for in the runtime folder; without one the client library would only
        // print its own complaint beside ours.
        if (!Path.IsPathRooted(name) && string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")))
        {
            return false;
        }

        try
        {
            var display = wl_display_connect(name);
            if (display == 0)
            {
                return false;
            }

            wl_display_disconnect(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libwayland-client.so.0", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern nint wl_display_connect(string name);

    [DllImport("libwayland-client.so.0")]
    private static extern void wl_display_disconnect(nint display);
}
