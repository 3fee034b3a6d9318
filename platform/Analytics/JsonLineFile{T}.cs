using System.Collections.Concurrent;
using Purrnook.Engine.Logging;

namespace Purrnook.Platform.Analytics;

/// An append-only file of one JSON object per line. Records are queued, and turned into their lines
/// and written by a pooled worker, so the frame that logs an event neither formats it nor waits on the
/// disk; each batch is flushed and the file closed
/// again, and when the file would pass its size limit it moves aside to "NAME.1" (replacing an older
/// one) and a fresh file starts. A disk failure is logged once; the lines stay in memory above.
public sealed class JsonLineFile<T>(string path, long limitBytes, Func<T, string> format) : IDisposable
{
    private readonly ConcurrentQueue<T> pending = new();
    private int draining;
    private volatile bool failed;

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
        FileStream? stream = null;
        try
        {
            while (pending.TryDequeue(out var record))
            {
                if (failed)
                {
                    continue;
                }

                var bytes = System.Text.Encoding.UTF8.GetBytes(format(record) + "\n");
                stream ??= Open();
                if (stream.Length > 0 && stream.Length + bytes.Length > limitBytes)
                {
                    stream.Dispose();
                    File.Move(Path, RotatedPath, overwrite: true);
                    stream = Open();
                }

                stream.Write(bytes);
            }

            stream?.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed = true;
            EngineLog.Warning($"Could not write {Path}: {e.Message}; events stay in memory only.");
        }
        finally
        {
            Close(stream);
        }
    }

    // Closing writes what the stream still buffers, and on a full disk that fails again; this runs on a
    // pool thread, where an escaping exception would end the whole game.
    private static void Close(FileStream? stream)
    {
        try
        {
            stream?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        return new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
    }
}
