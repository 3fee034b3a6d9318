/*
 * Starts the real executable headless over a throwaway data folder holding one hostile or
 * malformed file. Each case names the file and what it holds; the test puts it in place, runs 120
 * frames through ExecutableTests.Run, and judges the exit code, the output and what is left on
 * disk.
 */
using Purrnook.Testing;

namespace Purrnook.Desktop.Tests;

/// The real game started over a data folder in which one file is not what the game wrote: it starts,
/// says one line about that file, never a stack trace, and leaves the file (or a set-aside copy) there.
[Collection(ProgramCollections.HostileDataFiles)]
public sealed class HostileDataFilesTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("purrnook-hostile-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The second value is either one of three marker words, which the switch below turns into a
    /// special file, or the literal text to write.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "data/notifications.json", "pipe" },
        { "data/notifications.json", """{ "Granted": null, "Scheduled": [null] }""" },
        { "data/store-receipts.json", "endless" },
        { "data/store-receipts.json", "oversized" },
        { "config/preferences.json", "endless" },
        { "data/data.dat", "\0\u0001 torn" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheGameStartsAndSaysOneLineAboutTheFile(string file, string content)
    {
        var path = Path.Combine(root, file);
        switch (content)
        {
            case "pipe":
                HostileFiles.Make(path, HostileKind.Pipe);
                break;
            case "endless":
                HostileFiles.Make(path, HostileKind.EndlessDevice);
                break;
            case "oversized":
                HostileFiles.Make(path, HostileKind.Oversized);
                break;
            default:
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllText(path, content);
                break;
        }

        var (code, stdout, stderr) = ExecutableTests.Run(["--headless", "--frames", "120", "--fixed-dt", "0.02"],
            environment: new Dictionary<string, string?> { ["PURRNOOK_DATA_DIR"] = root });

        Assert.True(code == 0, stderr);
        // A printed .NET stack frame starts with these spaces and "at".
        Assert.DoesNotContain("   at ", stdout + stderr);
        var about = stderr.Split('\n').Where(line => line.Contains(Path.GetFileName(file), StringComparison.Ordinal)).ToList();
        // Content starting with a brace is readable JSON, even with nulls inside, so the game must
        // say nothing about it. Each other case must give exactly one line naming the file.
        var valid = content.StartsWith('{');
        Assert.True(valid ? about.Count == 0 : about.Count == 1, stderr);
        Assert.NotEmpty(HostileFiles.Beside(path));
    }
}
