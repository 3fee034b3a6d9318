namespace Purrnook.Engine.Services;

/// Where the game keeps its files, following the XDG base directories: data (the saved game and its
/// siblings), config (preferences), state (logs) and cache (rasterised art), each in the application's
/// own folder. An override folder, from the application's data-folder variable or the command line,
/// holds all four as subfolders instead.
public sealed record DataFolders(string Data, string Config, string State, string Cache)
{
    public static DataFolders Resolve(AppIdentity app, Func<string, string?> environment, string? overrideDirectory = null)
    {
        var root = overrideDirectory ?? NonEmpty(environment(app.DataFolderVariable));
        if (root != null)
        {
            root = Path.GetFullPath(root);
            return new DataFolders(Path.Combine(root, "data"), Path.Combine(root, "config"), Path.Combine(root, "state"), Path.Combine(root, "cache"));
        }

        var home = NonEmpty(environment("HOME")) ?? System.Environment.GetFolderPath(System.Environment.SpecialFolder.UserProfile);
        return new DataFolders(
            Xdg(environment, "XDG_DATA_HOME", home, ".local/share", app.Folder),
            Xdg(environment, "XDG_CONFIG_HOME", home, ".config", app.Folder),
            Xdg(environment, "XDG_STATE_HOME", home, ".local/state", app.Folder),
            Xdg(environment, "XDG_CACHE_HOME", home, ".cache", app.Folder));
    }

    // Relative values are ignored, as the base-directory standard requires.
    private static string Xdg(Func<string, string?> environment, string variable, string home, string fallback, string appFolder)
    {
        var value = NonEmpty(environment(variable));
        var baseFolder = value != null && Path.IsPathRooted(value) ? value : Path.Combine(home, fallback);
        return Path.Combine(baseFolder, appFolder);
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
