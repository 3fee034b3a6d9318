using System.Collections.Concurrent;
using Purrnook.Engine.Logging;

namespace Purrnook.Engine.Services;

/// One kind of write (the saved game, the preferences, the art cache...) that may start failing, as
/// on a full disk. Its first failure is said in one plain line; the failures after it go to the log
/// file's detail only, until a write of the same kind gets through, which is said in one line too. A
/// full disk fails every save of a run alike, and a line per attempt would bury everything else.
///
/// While any save is failing the caches stop writing (<see cref="CacheMayWrite"/>): what they would
/// store can be made again, a player's progress cannot.
public sealed class WriteOutage(string what, bool isSave)
{
    /// Free space a cache leaves untouched for the saves; far more than the saved game and the
    /// preferences take together.
    public const long SpaceKeptForSaves = 4L << 20;

    /// Free space the log and the event lines leave for the saves: their lines are small, and a save
    /// needs room for one more copy of each saved file beside the old one.
    public const long SpaceKeptForLines = 64L << 10;

    private static readonly ConcurrentDictionary<WriteOutage, byte> FailingSaves = new();

    private readonly object gate = new();
    private int failures;

    /// What fails, as the recovery line names it ("The saved game").
    public string What { get; } = what;

    // A cache that cannot be written costs time, not progress.
    private LogLevel Level => isSave ? LogLevel.Error : LogLevel.Warning;

    public bool IsFailing
    {
        get
        {
            lock (gate)
            {
                return failures > 0;
            }
        }
    }

    /// True while some save of the game cannot be written.
    public static bool SavesFailing => !FailingSaves.IsEmpty;

    /// Whether a cache may write <paramref name="bytes"/> into <paramref name="folder"/> now: never
    /// while a save fails, nor when it would leave less than <see cref="SpaceKeptForSaves"/> free.
    public static bool CacheMayWrite(string folder, long bytes) => !SavesFailing && MayTakeSpace(folder, bytes, SpaceKeptForSaves);

    /// Whether <paramref name="bytes"/> more may go into <paramref name="folder"/> now and still leave
    /// <paramref name="keep"/> free. The log asks it alone: a save may fail for its own folder's
    /// permissions, and the log is what tells why.
    public static bool MayTakeSpace(string folder, long bytes, long keep)
    {
        try
        {
            return FreeSpace(folder) is not { } free || free - bytes >= keep;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return true;
        }
    }

    /// Reports a failed write: <paramref name="line"/> reaches the terminal only when this is the
    /// first failure since the kind last worked; <paramref name="detail"/> always goes to the log file.
    public void Failed(string line, string? detail = null)
    {
        bool first;
        lock (gate)
        {
            first = failures++ == 0;
        }

        if (isSave)
        {
            FailingSaves[this] = 0;
        }

        if (first)
        {
            EngineLog.Plain(Level, line);
        }

        EngineLog.Detail(Level, detail ?? line);
    }

    /// Reports a write that got through; after failures, says once that the kind works again.
    public void Worked()
    {
        int failed;
        lock (gate)
        {
            (failed, failures) = (failures, 0);
        }

        if (failed == 0)
        {
            return;
        }

        FailingSaves.TryRemove(this, out _);
        EngineLog.Plain(LogLevel.Info, $"{What} can be written again ({failed} attempt(s) had failed).");
    }

    /// Forgets every failing save, for a runtime that ends: its stores go with it.
    public static void ForgetAll() => FailingSaves.Clear();

    // Null where the folder's drive cannot be asked (the caller then writes as before).
    private static long? FreeSpace(string folder)
    {
        for (var probe = Path.GetFullPath(folder); !string.IsNullOrEmpty(probe); probe = Path.GetDirectoryName(probe))
        {
            if (Directory.Exists(probe))
            {
                return new DriveInfo(probe).AvailableFreeSpace;
            }
        }

        return null;
    }
}
