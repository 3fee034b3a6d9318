namespace Purrnook.Desktop.Launch;

/// The folders are tried once at start, by writing a small file: a game that cannot keep its save
/// must say so before play begins, and a cache that cannot be written is replaced, not fatal.
internal static class FolderCheck
{
    /// Null when the data folder can hold the saved game, else the one line to show.
    public static string? DataFolder(string folder) =>
        Writable(folder) is { } reason ? $"cannot keep the saved game in {folder}: {reason}" : null;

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
            File.WriteAllBytes(probe, [1]);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e is UnauthorizedAccessException ? "permission denied" : e.Message;
        }
    }
}
