using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;

namespace Purrnook.Desktop.Host;

/// The native libraries a run calls into, tried before any of them is used: a library the system
/// cannot load would otherwise surface as an unhandled exception (and a core dump) at the first call,
/// somewhere in the middle of the start.
internal static class NativeLibraries
{
    /// What a run loads, by the name the bindings import it under: the picture library always (the art
    /// is rasterised even without a window), the window library only for a window.
    public static IEnumerable<(string Import, string What, Assembly Bindings)> Needed(bool window)
    {
        yield return ("libSkiaSharp", "SkiaSharp, the picture library", typeof(SKObject).Assembly);
        if (window)
        {
            yield return ("raylib", "raylib 5.5, the window library", typeof(Raylib).Assembly);
        }
    }

    /// Null when every needed library loads, else the one line naming the first that does not.
    public static string? Missing(bool window) => Missing(Needed(window), Loads);

    public static string? Missing(IEnumerable<(string Import, string What, Assembly Bindings)> needed, Func<string, Assembly, bool> loads) =>
        needed.Where(library => !loads(library.Import, library.Bindings))
            .Select(library => $"cannot start: the native library {FileName(library.Import)} ({library.What}) is missing or cannot be loaded on {RuntimeInformation.RuntimeIdentifier}; install it, or use a release that bundles it for this system")
            .FirstOrDefault();

    /// The file the system's loader looks for under an import name.
    public static string FileName(string import)
    {
        if (OperatingSystem.IsWindows())
        {
            return import + ".dll";
        }

        var unix = import.StartsWith("lib", StringComparison.Ordinal) ? import : "lib" + import;
        return unix + (OperatingSystem.IsMacOS() ? ".dylib" : ".so");
    }

    // The same search the bindings' own imports make: beside the game first, then the system's paths.
    // The library stays loaded; the bindings' first call finds it so.
    private static bool Loads(string import, Assembly bindings) => NativeLibrary.TryLoad(import, bindings, null, out _);
}
