/*
 * Checks that a file watcher hands a path out only once its writes have been quiet for
 * SettleSeconds. One test drives the clock by hand through the now field and calls Report itself;
 * the other watches a real temporary folder and polls, because system events arrive in their own
 * time.
 */
using Purrnook.Engine.Services;

namespace Purrnook.Engine.Tests.Services;

public sealed class FileWatchTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("purrnook-watch-").FullName;
    private double now;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AFileIsHandedOutOnceAfterItsLastWriteHasSettled()
    {
        using var watch = new FileWatch(() => now) { SettleSeconds = 0.25 };
        var file = Path.Combine(folder, "room.json");

        watch.Report(file);
        now = 0.2;
        // The second report restarts the wait: at 0.4 only 0.2 s have passed, under 0.25, but at
        // 0.5 it is 0.3 s.
        watch.Report(file);
        now = 0.4;
        var early = watch.TakeSettled();
        now = 0.5;
        var settled = watch.TakeSettled();
        var again = watch.TakeSettled();

        Assert.Empty(early);
        Assert.Equal([Path.GetFullPath(file)], settled);
        Assert.Empty(again);
    }

    [Fact]
    public void TheSystemWatcherReportsAWriteAndARenameOverAFile()
    {
        var file = Path.Combine(folder, "sub", "art.svg");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "<svg/>");
        using var watch = new FileWatch(folder) { SettleSeconds = 0.05 };

        File.WriteAllText(file + "-tmp", "<svg></svg>");
        File.Move(file + "-tmp", file, overwrite: true);

        var seen = new List<string>();
        // Gives up after 100 tries of 50 ms, about 5 s.
        for (var tries = 0; tries < 100 && !seen.Contains(file); tries++)
        {
            Thread.Sleep(50);
            seen.AddRange(watch.TakeSettled());
        }

        Assert.Contains(file, seen);
    }
}
