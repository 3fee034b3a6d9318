using System.Diagnostics;
using Purrnook.Engine.Services;
using Tarnvel.DataStorage;

namespace Purrnook.Desktop.Tests;

/// The real game played through by the built-in player on a disk of 256 KB that is full from the
/// start: each kind of write that fails is said once, the caches take none of the space, and once
/// space is freed during the run the next save gets through and says so.
public sealed class FullDiskTests : IDisposable
{
    // What the full disk leaves: room for the start's folder check, not for a save once logs land.
    private const int LeftFree = 12 * 1024;

    private readonly string disk = Directory.CreateTempSubdirectory("purrnook-full-").FullName;
    private bool mounted;

    public void Dispose()
    {
        // A lazy unmount as the fallback: a mount left behind would outlive the test run.
        if (mounted && Run("umount", disk).Code != 0)
        {
            Run("umount", "-l", disk);
        }

        Directory.Delete(disk, recursive: true);
    }

    [SkippableFact]
    [Trait("Category", "Slow")]
    public void AWholeRunSaysEachFailureOnceAndTheFirstSaveAfterSpaceIsFreedGetsThrough()
    {
        var (code, output) = Environment.UserName == "root" ? Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", disk) : (1, "not run as root");
        Skip.If(code != 0, $"a small disk cannot be mounted here ({output.Trim()}); the throttling is covered by the write outage's own tests");
        mounted = true;
        var filler = Path.Combine(disk, "filler");
        File.WriteAllBytes(filler, new byte[new DriveInfo(disk).AvailableFreeSpace - LeftFree]);

        var lines = new List<string>();
        var said = new List<string>();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "purrnook.dll"), "--headless", "--autoplay", "--fixed-dt", "0.02", "--data-dir", disk })
        {
            start.ArgumentList.Add(arg);
        }

        using var game = Process.Start(start)!;
        game.OutputDataReceived += (_, e) =>
        {
            lock (said)
            {
                said.Add(e.Data ?? "");
            }
        };
        game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null)
            {
                return;
            }

            lock (lines)
            {
                lines.Add(e.Data);
            }

            // Space comes back while the game plays on, as when the player deletes something.
            if (e.Data.Contains("Could not save the game", StringComparison.Ordinal) && File.Exists(filler))
            {
                File.Delete(filler);
            }
        };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        if (!game.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("the autoplayed run did not end within five minutes");
        }

        game.WaitForExit();
        var told = lines.Where(l => !l.Contains(" ad ", StringComparison.Ordinal)).ToList();
        var all = string.Join("\n", told);
        Assert.True(game.ExitCode == 0, all);
        Assert.True(told.Count < 10, all);
        Assert.Single(told, l => l.Contains("Could not save the game", StringComparison.Ordinal));
        Assert.Contains(said, l => l.Contains("The saved game can be written again", StringComparison.Ordinal));
        using (var saved = File.OpenRead(Path.Combine(disk, "data", "data.dat")))
        {
            Assert.NotNull(DataStorage.Deserialize(saved));
        }

        // Far less than a cache may ever leave for the saves: not one picture was cached.
        Assert.True(new DriveInfo(disk).AvailableFreeSpace < WriteOutage.SpaceKeptForSaves);
        Assert.Empty(Directory.Exists(Path.Combine(disk, "cache")) ? Directory.GetFiles(Path.Combine(disk, "cache"), "*", SearchOption.AllDirectories) : []);
    }

    private static (int Code, string Output) Run(string program, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            var error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, error);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (1, e.Message);
        }
    }
}
