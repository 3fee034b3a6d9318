/*
 * Tests how the data, config, state and cache folders are chosen from a supplied environment. An
 * explicit directory comes first, then the variable named by the application identity, then the
 * XDG variables, and last the defaults under HOME. Two further tests start a Runtime to see the
 * same rules reach App and the preferences file.
 */
using Purrnook.Engine.Services;

namespace Purrnook.Engine.Tests.Services;

public sealed class DataFoldersTests
{
    /// <summary>
    /// The second value becomes the folder name under the XDG and HOME locations; the third is the
    /// override variable.
    /// </summary>
    private static readonly AppIdentity Tidy = new("Tidy", "tidy", "TIDY_DATA_DIR");

    [Fact]
    public void OverrideVariablePutsEveryFolderUnderIt()
    {
        var folders = DataFolders.Resolve(Tidy, Env(("TIDY_DATA_DIR", "/tmp/pn"), ("XDG_DATA_HOME", "/elsewhere"), ("HOME", "/home/cat")));

        // Under an override the application's folder name is not added: /tmp/pn/data, not
        // /tmp/pn/data/tidy.
        Assert.Equal("/tmp/pn/data", folders.Data);
        Assert.Equal("/tmp/pn/config", folders.Config);
        Assert.Equal("/tmp/pn/state", folders.State);
        Assert.Equal("/tmp/pn/cache", folders.Cache);
    }

    [Fact]
    public void ExplicitDirectoryBeatsTheVariable()
    {
        var folders = DataFolders.Resolve(Tidy, Env(("TIDY_DATA_DIR", "/tmp/pn")), "/tmp/cli");
        Assert.Equal("/tmp/cli/data", folders.Data);
    }

    [Fact]
    public void XdgFoldersWithRelativeValuesIgnored()
    {
        // XDG_CONFIG_HOME is not absolute, so config falls back to HOME, as do state and cache,
        // whose variables are not set here.
        var folders = DataFolders.Resolve(Tidy, Env(("HOME", "/home/cat"), ("XDG_DATA_HOME", "/xdg/data"), ("XDG_CONFIG_HOME", "relative/config")));

        Assert.Equal("/xdg/data/tidy", folders.Data);
        Assert.Equal("/home/cat/.config/tidy", folders.Config);
        Assert.Equal("/home/cat/.local/state/tidy", folders.State);
        Assert.Equal("/home/cat/.cache/tidy", folders.Cache);
    }

    [Fact]
    public void RuntimeHonoursTheOverrideVariable()
    {
        using var runtime = new Runtime(new RuntimeOptions { App = Tidy, Environment = Env(("TIDY_DATA_DIR", "/tmp/pn-runtime")) });
        Assert.Equal("/tmp/pn-runtime/data", App.DataFolder);
        Assert.Equal("/tmp/pn-runtime/config/preferences.json", runtime.Preferences.FilePath);
    }

    [Fact]
    public void ARuntimeWhoseHostNamesNoApplicationIgnoresTheGamesVariable()
    {
        var home = Directory.CreateTempSubdirectory("purrnook-home-").FullName;
        // No App is given, so TIDY_DATA_DIR has no effect and the folder name falls back to game.
        // The block ends the runtime before its home directory is deleted.
        using (new Runtime(new RuntimeOptions { Environment = Env(("TIDY_DATA_DIR", "/tmp/pn-runtime"), ("HOME", home)) }))
        {
            Assert.Equal(Path.Combine(home, ".local/share/game"), App.DataFolder);
        }

        Directory.Delete(home, recursive: true);
    }

    /// <summary>
    /// Replaces the process environment with a lookup. Names not listed give null, as an unset
    /// variable would; a repeated name makes ToDictionary throw.
    /// </summary>
    private static Func<string, string?> Env(params (string Name, string Value)[] values)
    {
        var map = values.ToDictionary(v => v.Name, v => v.Value);
        return name => map.GetValueOrDefault(name);
    }
}
