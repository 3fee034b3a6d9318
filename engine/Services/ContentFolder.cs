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
        if (IsComplete(beside))
        {
            return beside;
        }

        for (var folder = new DirectoryInfo(baseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (IsComplete(candidate))
            {
                return candidate;
            }
        }

        return beside;
    }

    // Build outputs can hold a partial copy (one project's settings files, folders left by a build):
    // only a folder with the art and the English table is the real one.
    private static bool IsComplete(string folder) =>
        Directory.Exists(Path.Combine(folder, "art")) && File.Exists(Path.Combine(folder, "locales", "en.json"));
}
