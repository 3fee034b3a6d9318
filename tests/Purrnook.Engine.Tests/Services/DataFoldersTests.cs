/*
 * Tests where an application's data, config, state and cache folders are placed.
 * DataFolders.Resolve takes an identity, a function that looks up environment variables, an
 * optional explicit directory and an optional system convention. Env supplies the variables from a
 * fixed list, so these cases don't depend on the machine's own settings. The last two tests start
 * a real Runtime and check that its App folder and preference path follow the same rules.
 */
using Purrnook.Engine.Services;

namespace Purrnook.Engine.Tests.Services;

public sealed class DataFoldersTests
{
    /// <summary>
    /// The first name is used for folders on Windows and macOS, the second on XDG systems, and the
    /// third is the variable that overrides them all.
    /// </summary>
    private static readonly AppIdentity Tidy = new("Tidy", "tidy", "TIDY_DATA_DIR");

    [Fact]
    public void OverrideVariablePutsEveryFolderUnderIt()
    {
        var folders = DataFolders.Resolve(Tidy, Env(("TIDY_DATA_DIR", "/tmp/pn"), ("XDG_DATA_HOME", "/elsewhere"), ("HOME", "/home/cat")));

        // Under the override the folders are plain "data", "config" and so on, without the
        // application's name, and the XDG variable has no say.
        Assert.Equal("/tmp/pn/data", folders.Data);
        Assert.Equal("/tmp/pn/config", folders.Config);
        Assert.Equal("/tmp/pn/state", folders.State);
        Assert.Equal("/tmp/pn/cache", folders.Cache);
    }

    [Fact]
    public void ExplicitDirectoryBeatsTheVariable()
    {
        // An explicit directory wins over the variable, and gets the same subfolders.
        var folders = DataFolders.Resolve(Tidy, Env(("TIDY_DATA_DIR", "/tmp/pn")), "/tmp/cli");
        Assert.Equal("/tmp/cli/data", folders.Data);
    }

    [Fact]
    public void XdgFoldersWithRelativeValuesIgnored()
    {
        var folders = DataFolders.Resolve(Tidy, Env(("HOME", "/home/cat"), ("XDG_DATA_HOME", "/xdg/data"), ("XDG_CONFIG_HOME", "relative/config")));

        Assert.Equal("/xdg/data/tidy", folders.Data);
        // "relative/config" is not an absolute path, so it is passed over and the folder falls
        // back to HOME plus ".config". State and cache have no variable set and fall back the same
        // way.
        Assert.Equal("/home/cat/.config/tidy", folders.Config);
        Assert.Equal("/home/cat/.local/state/tidy", folders.State);
        Assert.Equal("/home/cat/.cache/tidy", folders.Cache);
    }

    // Each system's own places, worked out here from the variables that system sets.
    [Theory]
    [InlineData(FolderConvention.Windows, "APPDATA=C:\\Users\\cat\\AppData\\Roaming;LOCALAPPDATA=C:\\Users\\cat\\AppData\\Local;HOME=/home/cat",
        "C:\\Users\\cat\\AppData\\Roaming\\Tidy", "C:\\Users\\cat\\AppData\\Roaming\\Tidy", "C:\\Users\\cat\\AppData\\Local\\Tidy\\Logs", "C:\\Users\\cat\\AppData\\Local\\Tidy\\Cache")]
    [InlineData(FolderConvention.Windows, "USERPROFILE=D:\\Profiles\\cat\\",
        "D:\\Profiles\\cat\\AppData\\Roaming\\Tidy", "D:\\Profiles\\cat\\AppData\\Roaming\\Tidy", "D:\\Profiles\\cat\\AppData\\Local\\Tidy\\Logs", "D:\\Profiles\\cat\\AppData\\Local\\Tidy\\Cache")]
    [InlineData(FolderConvention.MacOS, "HOME=/Users/cat;XDG_DATA_HOME=/xdg/data",
        "/Users/cat/Library/Application Support/Tidy", "/Users/cat/Library/Application Support/Tidy", "/Users/cat/Library/Logs/Tidy", "/Users/cat/Library/Caches/Tidy")]
    [InlineData(FolderConvention.Xdg, "HOME=/home/cat;APPDATA=C:\\Roaming",
        "/home/cat/.local/share/tidy", "/home/cat/.config/tidy", "/home/cat/.local/state/tidy", "/home/cat/.cache/tidy")]
    public void EachSystemKeepsTheFoldersItsPlayersExpect(FolderConvention convention, string variables, string data, string config, string state, string cache)
    {
        // Splits at the first "=" only, so a value may contain one itself, but not a ";".
        // "HOME=/Users/cat" becomes the pair ("HOME", "/Users/cat").
        var pairs = variables.Split(';').Select(v => v.Split('=', 2)).Select(v => (v[0], v[1])).ToArray();

        // The convention is passed in, so rows for all three systems can run on one machine. The
        // rows also mix in foreign variables, such as APPDATA under XDG, which must be ignored,
        // and a USERPROFILE ending in a backslash, which must not be doubled.
        var folders = DataFolders.Resolve(Tidy, Env(pairs), null, convention);

        Assert.Equal(new DataFolders(data, config, state, cache), folders);
    }

    [Theory]
    [InlineData(FolderConvention.Windows)]
    [InlineData(FolderConvention.MacOS)]
    public void TheOverrideHoldsEveryFolderOnEverySystem(FolderConvention convention)
    {
        var fromVariable = DataFolders.Resolve(Tidy, Env(("TIDY_DATA_DIR", "/tmp/pn"), ("APPDATA", "C:\\Roaming"), ("HOME", "/Users/cat")), null, convention);
        var fromCommandLine = DataFolders.Resolve(Tidy, Env(("TIDY_DATA_DIR", "/tmp/pn")), "/tmp/cli", convention);

        // Even under the Windows convention the override's path keeps its forward slashes and
        // lower-case subfolder names.
        Assert.Equal(new DataFolders("/tmp/pn/data", "/tmp/pn/config", "/tmp/pn/state", "/tmp/pn/cache"), fromVariable);
        Assert.Equal("/tmp/cli/data", fromCommandLine.Data);
    }

    [Fact]
    public void RuntimeHonoursTheOverrideVariable()
    {
        using var runtime = new Runtime(new RuntimeOptions { App = Tidy, Environment = Env(("TIDY_DATA_DIR", "/tmp/pn-runtime")) });
        // App is read while the runtime is alive, since the runtime is what sets its folders.
        Assert.Equal("/tmp/pn-runtime/data", App.DataFolder);
        Assert.Equal("/tmp/pn-runtime/config/preferences.json", runtime.Preferences.FilePath);
    }

    [Fact]
    public void ARuntimeWhoseHostNamesNoApplicationIgnoresTheGamesVariable()
    {
        var home = Directory.CreateTempSubdirectory("purrnook-home-").FullName;
        using (new Runtime(new RuntimeOptions { Environment = Env(("TIDY_DATA_DIR", "/tmp/pn-runtime"), ("HOME", home)) }))
        {
            // With no identity given, the folder is called "game" and TIDY_DATA_DIR means nothing,
            // so the path comes from HOME alone.
            Assert.Equal(Path.Combine(home, ".local/share/game"), App.DataFolder);
        }

        Directory.Delete(home, recursive: true);
    }

    private static Func<string, string?> Env(params (string Name, string Value)[] values)
    {
        var map = values.ToDictionary(v => v.Name, v => v.Value);
        // A name not in the list gives null, as an unset variable does. Names must be unique,
        // because ToDictionary throws on a repeated key.
        return name => map.GetValueOrDefault(name);
    }
}
