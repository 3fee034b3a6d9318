using Purrnook.Engine.Services;

namespace Purrnook.Engine.Tests.Services;

public sealed class DataFoldersTests
{
    [Fact]
    public void OverrideVariablePutsEveryFolderUnderIt()
    {
        var folders = DataFolders.Resolve(Env(("PURRNOOK_DATA_DIR", "/tmp/pn"), ("XDG_DATA_HOME", "/elsewhere"), ("HOME", "/home/cat")));

        Assert.Equal("/tmp/pn/data", folders.Data);
        Assert.Equal("/tmp/pn/config", folders.Config);
        Assert.Equal("/tmp/pn/state", folders.State);
        Assert.Equal("/tmp/pn/cache", folders.Cache);
    }

    [Fact]
    public void ExplicitDirectoryBeatsTheVariable()
    {
        var folders = DataFolders.Resolve(Env(("PURRNOOK_DATA_DIR", "/tmp/pn")), "/tmp/cli");
        Assert.Equal("/tmp/cli/data", folders.Data);
    }

    [Fact]
    public void XdgFoldersWithRelativeValuesIgnored()
    {
        var folders = DataFolders.Resolve(Env(("HOME", "/home/cat"), ("XDG_DATA_HOME", "/xdg/data"), ("XDG_CONFIG_HOME", "relative/config")));

        Assert.Equal("/xdg/data/purrnook", folders.Data);
        Assert.Equal("/home/cat/.config/purrnook", folders.Config);
        Assert.Equal("/home/cat/.local/state/purrnook", folders.State);
        Assert.Equal("/home/cat/.cache/purrnook", folders.Cache);
    }

    [Fact]
    public void RuntimeHonoursTheOverrideVariable()
    {
        using var runtime = new Runtime(new RuntimeOptions { Environment = Env(("PURRNOOK_DATA_DIR", "/tmp/pn-runtime")) });
        Assert.Equal("/tmp/pn-runtime/data", App.DataFolder);
        Assert.Equal("/tmp/pn-runtime/config/preferences.json", runtime.Preferences.FilePath);
    }

    private static Func<string, string?> Env(params (string Name, string Value)[] values)
    {
        var map = values.ToDictionary(v => v.Name, v => v.Value);
        return name => map.GetValueOrDefault(name);
    }
}
