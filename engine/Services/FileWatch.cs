using System.Collections.Concurrent;

namespace Purrnook.Engine.Services;

/// Tells the main thread which files under a folder changed on disk. Changes arrive from the system's
/// watcher thread (or from <see cref="Report"/>, the seam tests use) and are handed out by
/// <see cref="TakeSettled"/> only once a file has been quiet for <see cref="SettleSeconds"/>, so an editor
/// that writes a file in several steps is read once, after its last write; the reader still has to cope
/// with a file that does not parse, since a program may leave it half written for longer.
public sealed class FileWatch : IDisposable
{
    private readonly ConcurrentDictionary<string, double> lastChange = new(StringComparer.Ordinal);
    private readonly Func<double> clock;
    private readonly FileSystemWatcher? watcher;

    /// Watches nothing by itself: changes come only through <see cref="Report"/>.
    public FileWatch(Func<double> clock)
    {
        this.clock = clock;
    }

    /// Watches every file under the folder (and its subfolders) through the operating system, timed by
    /// the wall clock.
    public FileWatch(string folder)
        : this(WallClock)
    {
        watcher = new FileSystemWatcher(folder)
        {
            IncludeSubdirectories = true,
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.Size,
        };
        watcher.Changed += (_, e) => Report(e.FullPath);
        watcher.Created += (_, e) => Report(e.FullPath);
        // An editor that saves by renaming a temporary file over the old one shows up as a rename.
        watcher.Renamed += (_, e) => Report(e.FullPath);
        watcher.EnableRaisingEvents = true;
    }

    private static Func<double> WallClock
    {
        get
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            return () => watch.Elapsed.TotalSeconds;
        }
    }

    public double SettleSeconds { get; init; } = 0.25;

    /// Notes that the file changed now; any thread.
    public void Report(string path) => lastChange[Path.GetFullPath(path)] = clock();

    /// The files whose last change is at least the settle time old, each once; main thread.
    public IReadOnlyList<string> TakeSettled()
    {
        // Asked every frame: a quiet folder costs no allocation.
        if (lastChange.IsEmpty)
        {
            return [];
        }

        var now = clock();
        var settled = new List<string>();
        foreach (var (path, at) in lastChange)
        {
            if (now - at >= SettleSeconds && lastChange.TryRemove(new KeyValuePair<string, double>(path, at)))
            {
                settled.Add(path);
            }
        }

        settled.Sort(StringComparer.Ordinal);
        return settled;
    }

    public void Dispose() => watcher?.Dispose();
}
