namespace Purrnook.Desktop.Tests;

/// The real executable over a player's folder that an earlier run filled: a look at one state or level,
/// and the built-in player started from a launcher, leave the saved game as it was unless the command
/// line named the folder. A class of its own so these long runs go beside the other executable runs.
[Collection(ProgramCollections.PlayersSave)]
public sealed class PlayersSaveRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("purrnook-exe-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("--preview", "win")]
    [InlineData("--preview", "booster")]
    [InlineData("--level", "3")]
    public void ALookAtOneStateOrLevelNeverChangesThePlayersSave(params string[] look)
    {
        Assert.Equal(0, ExecutableTests.Run(["--headless", "--autoplay", "--frames", "2500", "--fixed-dt", "0.02", "--data-dir", folder]).Code);
        var before = SavedFiles();
        Assert.Contains(Path.Combine("data", "data.dat"), before.Keys);

        var (code, _, stderr) = ExecutableTests.Run([.. look, "--headless", "--frames", "300", "--data-dir", folder]);

        Assert.True(code == 0, stderr);
        Assert.Equal(before, SavedFiles());
    }

    // The player's own folder reached as a player's run finds it (the data-folder variable), so only
    // --data-dir names it on the command line.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AutoplayFromLaunchPlaysOnAScratchCopyUnlessDataDirNamesTheFolder(bool named, bool changes)
    {
        Assert.Equal(0, ExecutableTests.Run(["--headless", "--autoplay", "--frames", "1500", "--fixed-dt", "0.02", "--data-dir", folder]).Code);
        var before = SavedFiles();

        string[] args = ["--headless", "--autoplay", "--frames", "1500", "--fixed-dt", "0.02"];
        var (code, stdout, stderr) = ExecutableTests.Run(named ? [.. args, "--data-dir", folder] : args, environment: new Dictionary<string, string?> { ["PURRNOOK_DATA_DIR"] = folder });

        Assert.True(code == 0, stderr);
        Assert.Matches(@"autoplay: [1-9]\d* level\(s\) won", stdout);
        Assert.Equal(changes, !before.OrderBy(f => f.Key).SequenceEqual(SavedFiles().OrderBy(f => f.Key)));
    }

    // The saved game and the preferences, file by file.
    private Dictionary<string, string> SavedFiles() =>
        new[] { "data", "config" }
            .SelectMany(sub => Directory.EnumerateFiles(Path.Combine(folder, sub)))
            .ToDictionary(f => Path.GetRelativePath(folder, f), f => Convert.ToBase64String(File.ReadAllBytes(f)));
}
