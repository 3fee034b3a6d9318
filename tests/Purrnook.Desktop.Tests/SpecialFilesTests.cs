using System.Text.Json;
using Purrnook.Engine.Services;
using Purrnook.Testing;
using Tarnvel.DataStorage;

namespace Purrnook.Desktop.Tests;

/// The real game given a pipe or a device where it expects a file, or an empty name: it never waits
/// on the file, says one line about it, ends with a sensible code, and every other file of the
/// player's stays as it was.
[Trait("Category", "Slow")]
public sealed class SpecialFilesTests : IDisposable
{
    // Far longer than any of these runs takes; a run still going then is waiting on the file.
    private const int Seconds = 30;

    private static readonly byte[] Preferences = """{ "Ints": { "Music": 0 }, "Floats": {}, "Strings": {} }"""u8.ToArray();

    private readonly string root = Directory.CreateTempSubdirectory("purrnook-special-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    public static TheoryData<string, string, int, string> Cases => new()
    {
        // what stands where, the options after --data-dir, the exit code, what the one line says
        { "pipe data/data.dat", "", 1, "cannot read the saved game" },
        { "pipe data/data.dat-bak, no data/data.dat", "", 1, "cannot read the saved game" },
        { "pipe cache/art/*", "", 0, "" },
        { "pipe state/purrnook.log", "", 0, "Cannot write the log file" },
        { "pipe room.json", "--room ROOT/room.json", 1, "it is not a regular file" },
        { "", "--room /dev/zero", 1, "it is not a regular file" },
        { "pipe room.json", "--edit ROOT/room.json", 1, "it is not a regular file" },
        // Not a room file by its name: refused before it is opened, so it is never read at all.
        { "", "--edit /dev/zero", 1, "neither a level number nor a room file" },
        { "", "--room EMPTY", 2, "--room wants a file name" },
        { "", "--edit EMPTY", 2, "--edit wants a file name" },
        { "", "--export-icons EMPTY", 2, "--export-icons wants a folder name" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OneLineASensibleEndAndTheOtherFilesKept(string setup, string options, int code, string line)
    {
        var kept = Seed(setup);
        string[] args =
        [
            "--headless", "--frames", "120", "--fixed-dt", "0.02", "--data-dir", root,
            .. options.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(o => o == "EMPTY" ? "" : o.Replace("ROOT", root, StringComparison.Ordinal)),
        ];

        var (exit, stdout, stderr) = ExecutableTests.Run(args, seconds: Seconds);

        Assert.True(exit == code, $"exit {exit}: {stderr}");
        Assert.DoesNotContain("   at ", stdout + stderr);
        // The sample ad networks' own lines are not about files.
        var told = stderr.Split('\n').Where(l => l.Length > 0 && !l.Contains(" ad ", StringComparison.Ordinal)).ToList();
        if (line.Length == 0)
        {
            // A cache entry that is no file is only a cache miss: drawn again and written in its place.
            Assert.Empty(told);
            Assert.All(Directory.GetFiles(Path.Combine(root, "cache", "art")), file => Assert.Equal(FileKind.Regular, FileKinds.Of(file)));
        }
        else
        {
            Assert.Contains(line, Assert.Single(told));
        }

        // A refused start touches nothing; a run that played saved again, keeping what was there.
        foreach (var (file, bytes) in kept)
        {
            var now = File.ReadAllBytes(Path.Combine(root, file));
            if (exit != 0)
            {
                Assert.Equal(bytes, now);
            }
            else if (file.EndsWith("data.dat", StringComparison.Ordinal))
            {
                Assert.Equal(610, DataStorage.Deserialize(new MemoryStream(now))!.Get("coins_owned", 0));
            }
            else
            {
                Assert.Equal(0, JsonDocument.Parse(now).RootElement.GetProperty("Ints").GetProperty("Music").GetInt32());
            }
        }
    }

    [SkippableFact]
    public void ASaveOnlyItsPermissionsKeepUnreadStopsTheStartInOneLineNamingItAndStaysWhole()
    {
        // Root reads any file whatever its mode, so the game runs as nobody over a save nobody may read.
        Skip.IfNot(Environment.UserName == "root" && File.Exists("/usr/bin/setpriv"), "needs root and setpriv to run the game as another user");
        var kept = Seed("");
        var save = Path.Combine(root, "data", "data.dat");
        foreach (var entry in Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories).Append(root))
        {
            File.SetUnixFileMode(entry, Directory.Exists(entry) ? (UnixFileMode)0b111_111_111 : (UnixFileMode)0b110_110_110);
        }

        File.SetUnixFileMode(save, UnixFileMode.None);
        var start = new System.Diagnostics.ProcessStartInfo("/usr/bin/setpriv") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "--reuid=65534", "--regid=65534", "--clear-groups", "dotnet", Path.Combine(AppContext.BaseDirectory, "purrnook.dll"), "--headless", "--frames", "60", "--data-dir", root })
        {
            start.ArgumentList.Add(arg);
        }

        using var game = System.Diagnostics.Process.Start(start)!;
        var stderr = game.StandardError.ReadToEndAsync();
        var stdout = game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(Seconds)), "the start did not end");
        var told = stderr.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Skip.If(told.Any(l => l.Contains("dotnet", StringComparison.OrdinalIgnoreCase) && !l.Contains(root, StringComparison.Ordinal)), "the runtime cannot run as nobody here: " + stderr.Result);

        Assert.True(game.ExitCode == 1, stdout + stderr.Result);
        Assert.Equal($"purrnook: cannot read the saved game {save} (permission denied); it is left as it is.", Assert.Single(told));
        File.SetUnixFileMode(save, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(["data.dat"], Directory.GetFiles(Path.Combine(root, "data")).Select(Path.GetFileName));
        foreach (var (file, bytes) in kept)
        {
            Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(root, file)));
        }
    }

    // The player's files, with the special one in its place; returns the files that must not change.
    private Dictionary<string, byte[]> Seed(string setup)
    {
        var kept = new Dictionary<string, byte[]>
        {
            [Path.Combine("config", "preferences.json")] = Preferences,
            [Path.Combine("data", "data.dat")] = SavedGame(),
        };
        var parts = setup.Split(' ', 2);
        if (parts[0] == "pipe" && parts[1].EndsWith('*'))
        {
            // Whatever a start caches, as a first start left it: then each of those files a pipe.
            ExecutableTests.Run(["--headless", "--frames", "30", "--data-dir", root], seconds: Seconds);
            foreach (var cached in Directory.GetFiles(Path.Combine(root, parts[1].TrimEnd('*'))))
            {
                File.Delete(cached);
                HostileFiles.Make(cached, HostileKind.Pipe);
            }
        }
        else if (parts[0] == "pipe")
        {
            var file = parts[1].Split(',')[0];
            kept.Remove(file);
            if (setup.Contains("no data/data.dat", StringComparison.Ordinal))
            {
                kept.Remove(Path.Combine("data", "data.dat"));
            }

            HostileFiles.Make(Path.Combine(root, file), HostileKind.Pipe);
        }

        foreach (var (file, bytes) in kept)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(root, file))!);
            File.WriteAllBytes(Path.Combine(root, file), bytes);
        }

        return kept;
    }

    private static byte[] SavedGame()
    {
        var map = new PersistentData();
        map.Set("coins_owned", 610);
        using var stream = new MemoryStream();
        DataStorage.Serialize(map, stream);
        return stream.ToArray();
    }
}
