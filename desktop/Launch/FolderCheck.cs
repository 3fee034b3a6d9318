using Purrnook.Engine.Services;

namespace Purrnook.Desktop.Launch;

/// The folders are tried once at start, by writing a small file: a game that cannot keep its save
/// must say so before play begins, and a cache that cannot be written is replaced, not fatal.
internal static class FolderCheck
{
    /// The saved game's file and the two it is written through; a folder under any of these names
    /// would make every save fail.
    private static readonly string[] SaveFiles = ["data.dat", "data.dat-tmp", "data.dat-bak"];

    /// Null when the data folder can hold the saved game, else the one line to show.
    public static string? DataFolder(string folder)
    {
        var reason = Writable(folder) ?? SaveFiles.Where(name => Directory.Exists(Path.Combine(folder, name)))
            .Select(name => $"{name} is a folder, not a file").FirstOrDefault();
        return reason != null ? $"cannot keep the saved game in {folder}: {reason}" : null;
    }

    /// Null when the saved game opens for reading (or there is none yet), else the one line to show. A
    /// save that is whole but cannot be opened (its permissions, a pipe or device at its name) stops the
    /// start: a fresh game in its place would be written over it at the first save. The backup counts
    /// only where the next start would recover from it.
    public static string? SavedGame(string folder)
    {
        var main = Path.Combine(folder, SaveFiles[0]);
        var file = File.Exists(main) || Directory.Exists(main) ? main : Path.Combine(folder, SaveFiles[2]);
        return BoundedFile.OpenProblem(file) is { } problem ? $"cannot read the saved game {file} ({problem}); it is left as it is" : null;
    }

    /// The cache folder to use: the asked one when writable, else a fresh temporary folder, else null
    /// (caches then live in memory only). <paramref name="warning"/> says which, once.
    public static string? CacheFolder(string folder, out string? warning)
    {
        warning = null;
        if (Writable(folder) is not { } reason)
        {
            return folder;
        }

        try
        {
            var temporary = Directory.CreateTempSubdirectory("purrnook-cache-").FullName;
            warning = $"The cache folder {folder} cannot be written ({reason}); caching in {temporary} for this run.";
            return temporary;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warning = $"The cache folder {folder} cannot be written ({reason}); this run caches nothing on disk.";
            return null;
        }
    }

    // Null when a file can be created and removed in the folder (made if needed), else the reason.
    private static string? Writable(string folder)
    {
        try
        {
            if (File.Exists(folder))
            {
                return "it is a file, not a folder";
            }

            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            AtomicFile.Write(probe, [1]);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e is UnauthorizedAccessException ? "permission denied" : e.Message;
        }
    }
}
