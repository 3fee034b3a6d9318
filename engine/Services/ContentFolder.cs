namespace Purrnook.Engine.Services;

/// Where our content (art, string tables, rooms) is read from: beside the executable, where the desktop
/// build copies it, or else the nearest `content/` folder above it, so tests and tools run from the
/// source tree find the same files without copying them.
public static class ContentFolder
{
    public static string Locate(string? start = null)
    {
        var baseDirectory = start ?? AppContext.BaseDirectory;
        var beside = Path.Combine(baseDirectory, "content");
        if (Directory.Exists(Path.Combine(beside, "art")) || Directory.Exists(Path.Combine(beside, "locales")))
        {
            return beside;
        }

        for (var folder = new DirectoryInfo(baseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "art")))
            {
                return candidate;
            }
        }

        return beside;
    }
}
