using System.Collections.Concurrent;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;

namespace Purrnook.Platform.Analytics;

/// An append-only file of one JSON object per line. Records are queued, and turned into their lines
/// and written by a pooled worker, so the frame that logs an event neither formats it nor waits on the
/// disk; each batch is flushed and the file closed
/// again, and when the file would pass its size limit it moves aside to "NAME.1" (replacing an older
/// one) and a fresh file starts. A disk failure drops the lines it could not write (they stay in
/// memory above), is logged once, and the first write that gets through again says how many were lost.
public sealed class JsonLineFile<T>(string path, long limitBytes, Func<T, string> format) : IDisposable
{
    private readonly ConcurrentQueue<T> pending = new();
    private int draining;
    private volatile bool failed;
    private int dropped;

    public string Path { get; } = path;

    public string RotatedPath => Path + ".1";

    public void Append(T record)
    {
        pending.Enqueue(record);
        if (Interlocked.CompareExchange(ref draining, 1, 0) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static file => file.Drain(), this, preferLocal: false);
        }
    }

    /// Waits until every line appended so far is on disk (for checks, and before the game closes).
    public void Flush()
    {
        var spin = new SpinWait();
        while (!pending.IsEmpty || Volatile.Read(ref draining) == 1)
        {
            spin.SpinOnce(sleep1Threshold: 10);
        }
    }

    public void Dispose() => Flush();

    private void Drain()
    {
        while (true)
        {
            WriteBatch();
            Volatile.Write(ref draining, 0);

            // A line queued after the batch ended but before the flag dropped would wait for the next
            // append; take it now unless another worker already has.
            if (pending.IsEmpty || Interlocked.CompareExchange(ref draining, 1, 0) != 0)
            {
                return;
            }
        }
    }

    private void WriteBatch()
    {
        Stream? stream = null;
        var lost = 0;
        try
        {
            while (pending.TryDequeue(out var record))
            {
                lost++;
                var bytes = System.Text.Encoding.UTF8.GetBytes(format(record) + "\n");
                stream ??= Open();
                if (stream.Length > 0 && stream.Length + bytes.Length > limitBytes)
                {
                    Close(stream);
                    FileSteps.Real.Move(Path, RotatedPath);
                    stream = Open();
                }

                // The saves come first: on a disk this full the lines would take the space they need.
                if (!WriteOutage.MayTakeSpace(System.IO.Path.GetDirectoryName(Path)!, bytes.Length, WriteOutage.SpaceKeptForLines))
                {
                    throw new IOException("the disk is nearly full and its space is kept for the saved game");
                }

                stream.Write(bytes);
                lost = 0;
                if (dropped > 0)
                {
                    EngineLog.Warning($"{Path} is written again; {dropped} line(s) were dropped while it could not be.");
                    dropped = 0;
                    failed = false;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk: the lines of this batch are dropped (they stay in memory above), and the
            // next batch tries the file again.
            var remaining = 0;
            while (pending.TryDequeue(out _))
            {
                remaining++;
            }

            dropped += lost + remaining;
            if (!failed)
            {
                failed = true;
                EngineLog.Warning($"Could not write {Path}: {e.Message}; events stay in memory only until it can be written.");
            }
        }
        finally
        {
            Close(stream);
        }
    }

    // Written unbuffered, so closing has nothing left to flush and cannot fail a second time.
    private static void Close(Stream? stream)
    {
        try
        {
            stream?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing is left in the stream to lose.
        }
    }

    // A pipe or a device at the file's name is refused like a full disk, never waited on.
    private Stream Open()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        return AtomicFile.OpenAppend(Path);
    }
}
