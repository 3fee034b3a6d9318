namespace Purrnook.Engine.Services;

/// Where the game keeps its files, following the XDG base directories: data (the saved game and its
/// siblings), config (preferences), state (logs) and cache (rasterised art). An override folder, from
/// PURRNOOK_DATA_DIR or the command line, holds all four as subfolders instead.
public sealed record DataFolders(string Data, string Config, string State, string Cache)
{
    public const string AppFolder = "purrnook";
    public const string OverrideVariable = "PURRNOOK_DATA_DIR";

    public static DataFolders Resolve(Func<string, string?> environment, string? overrideDirectory = null)
    {
        var root = overrideDirectory ?? NonEmpty(environment(OverrideVariable));
        if (root != null)
        {
            root = Path.GetFullPath(root);
            return new DataFolders(Path.Combine(root, "data"), Path.Combine(root, "config"), Path.Combine(root, "state"), Path.Combine(root, "cache"));
        }

        var home = NonEmpty(environment("HOME")) ?? System.Environment.GetFolderPath(System.Environment.SpecialFolder.UserProfile);
        return new DataFolders(
            Xdg(environment, "XDG_DATA_HOME", home, ".local/share"),
            Xdg(environment, "XDG_CONFIG_HOME", home, ".config"),
            Xdg(environment, "XDG_STATE_HOME", home, ".local/state"),
            Xdg(environment, "XDG_CACHE_HOME", home, ".cache"));
    }

    // Relative values are ignored, as the base-directory standard requires.
    private static string Xdg(Func<string, string?> environment, string variable, string home, string fallback)
    {
        var value = NonEmpty(environment(variable));
        var baseFolder = value != null && Path.IsPathRooted(value) ? value : Path.Combine(home, fallback);
        return Path.Combine(baseFolder, AppFolder);
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
