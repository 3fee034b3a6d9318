namespace Purrnook.Engine.Services;

/// Where the game keeps its files: data (the saved game and its siblings), config (preferences),
/// state (logs) and cache (rasterised art), in the places the running system expects:
/// - Linux and the BSDs: the XDG base directories, each with the application's own folder;
/// - Windows: the roaming application-data folder for saves and settings, the local one for logs and
///   caches (which have no business following the player to another machine);
/// - macOS: Application Support for saves and settings, Caches and Logs under the user's Library.
/// An override folder, from the application's data-folder variable or the command line, holds all four
/// as subfolders instead, on every system.
public sealed record DataFolders(string Data, string Config, string State, string Cache)
{
    /// The convention of the system this process runs on (under Wine the program sees Windows, and
    /// keeps its files where a Windows program would).
    public static FolderConvention SystemConvention =>
        OperatingSystem.IsWindows() ? FolderConvention.Windows
        : OperatingSystem.IsMacOS() ? FolderConvention.MacOS
        : FolderConvention.Xdg;

    public static DataFolders Resolve(AppIdentity app, Func<string, string?> environment, string? overrideDirectory = null) =>
        Resolve(app, environment, overrideDirectory, SystemConvention);

    /// The folders as <paramref name="convention"/> places them, reading only <paramref name="environment"/>
    /// (so one system's layout can be worked out, and checked, on another).
    public static DataFolders Resolve(AppIdentity app, Func<string, string?> environment, string? overrideDirectory, FolderConvention convention)
    {
        var root = overrideDirectory ?? NonEmpty(environment(app.DataFolderVariable));
        if (root != null)
        {
            root = Path.GetFullPath(root);
            return new DataFolders(Path.Combine(root, "data"), Path.Combine(root, "config"), Path.Combine(root, "state"), Path.Combine(root, "cache"));
        }

        return convention switch
        {
            FolderConvention.Windows => Windows(app, environment),
            FolderConvention.MacOS => MacOS(app, environment),
            _ => Xdg(app, environment),
        };
    }

    private static DataFolders Xdg(AppIdentity app, Func<string, string?> environment)
    {
        var home = NonEmpty(environment("HOME")) ?? System.Environment.GetFolderPath(System.Environment.SpecialFolder.UserProfile);
        return new DataFolders(
            XdgFolder(environment, "XDG_DATA_HOME", home, ".local/share", app.Folder),
            XdgFolder(environment, "XDG_CONFIG_HOME", home, ".config", app.Folder),
            XdgFolder(environment, "XDG_STATE_HOME", home, ".local/state", app.Folder),
            XdgFolder(environment, "XDG_CACHE_HOME", home, ".cache", app.Folder));
    }

    // Relative values are ignored, as the base-directory standard requires.
    private static string XdgFolder(Func<string, string?> environment, string variable, string home, string fallback, string appFolder)
    {
        var value = NonEmpty(environment(variable));
        var baseFolder = value != null && Path.IsPathRooted(value) ? value : Path.Combine(home, fallback);
        return Path.Combine(baseFolder, appFolder);
    }

    // Joined with the backslash whatever system works it out; the saved game and the preferences have
    // different names, so they share the one folder a player looks in.
    private static DataFolders Windows(AppIdentity app, Func<string, string?> environment)
    {
        var profile = NonEmpty(environment("USERPROFILE"));
        var roaming = NonEmpty(environment("APPDATA"))
            ?? (profile != null ? WindowsJoin(profile, "AppData", "Roaming") : System.Environment.GetFolderPath(System.Environment.SpecialFolder.ApplicationData));
        var local = NonEmpty(environment("LOCALAPPDATA"))
            ?? (profile != null ? WindowsJoin(profile, "AppData", "Local") : System.Environment.GetFolderPath(System.Environment.SpecialFolder.LocalApplicationData));
        var saves = WindowsJoin(roaming, app.Name);
        var machine = WindowsJoin(local, app.Name);
        return new DataFolders(saves, saves, WindowsJoin(machine, "Logs"), WindowsJoin(machine, "Cache"));
    }

    private static DataFolders MacOS(AppIdentity app, Func<string, string?> environment)
    {
        var home = NonEmpty(environment("HOME")) ?? System.Environment.GetFolderPath(System.Environment.SpecialFolder.UserProfile);
        var library = Path.Combine(home, "Library");
        var support = Path.Combine(library, "Application Support", app.Name);
        return new DataFolders(support, support, Path.Combine(library, "Logs", app.Name), Path.Combine(library, "Caches", app.Name));
    }

    private static string WindowsJoin(string first, params string[] rest) =>
        rest.Aggregate(first, (path, part) => path.TrimEnd('\\', '/') + "\\" + part);

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
