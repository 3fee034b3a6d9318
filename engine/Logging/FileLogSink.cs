using System.Text;
using Purrnook.Engine.Services;

namespace Purrnook.Engine.Logging;

/// Appends timestamped lines of information and above to a log file, each one written straight
/// through, so a crash loses nothing that was logged. The file stays bounded: past
/// <see cref="RotateBytes"/> it moves to "NAME.1" (replacing the older one) and a fresh file starts.
/// Logging never stops the game: while the file cannot be written (a full disk) lines are dropped,
/// the terminal is told once, and the first line that gets through again says how many were lost.
/// Lines are dropped the same way while the disk has less free than the saves may need.
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultRotateBytes = 1 << 20;

    private Stream? stream;
    private long size;
    private int dropped;
    private bool outage;
    private bool disposed;

    private readonly Func<string, Stream> open;

    public FileLogSink(string path, long rotateBytes = DefaultRotateBytes)
        : this(path, rotateBytes, OpenAppend)
    {
    }

    /// With the way the file is opened given, so a test can stand in a disk that fills up.
    internal FileLogSink(string path, long rotateBytes, Func<string, Stream> open)
    {
        Path = path;
        RotateBytes = rotateBytes;
        this.open = open;
        TryOpen();
    }

    public string Path { get; }

    public string RotatedPath => Path + ".1";

    public long RotateBytes { get; }

    public bool IsOpen => stream != null;

    public LogLevel Threshold { get; set; } = LogLevel.Info;

    public void WritePlain(LogLevel level, string message) => Write(level, message);

    public void Write(LogLevel level, string message)
    {
        if (level < Threshold || disposed)
        {
            return;
        }

        var line = Encoding.UTF8.GetBytes($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{LogFormat.LevelName(level)}] {message}\n");
        if (stream == null && !TryOpen())
        {
            dropped++;
            return;
        }

        try
        {
            if (dropped > 0)
            {
                var note = Encoding.UTF8.GetBytes($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [warning] {dropped} log line(s) were dropped while the log file could not be written.\n");
                Append(note);
                dropped = 0;
            }

            if (size > 0 && size + line.Length > RotateBytes)
            {
                Rotate();
            }

            // The saves come first: on a disk this full the log would take the space they need.
            if (!WriteOutage.MayTakeSpace(System.IO.Path.GetDirectoryName(Path)!, line.Length, WriteOutage.SpaceKeptForLines))
            {
                throw new IOException("the disk is nearly full and its space is kept for the saved game");
            }

            Append(line);
            outage = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Fail(e.Message);
            dropped++;
        }
    }

    public void Dispose()
    {
        disposed = true;
        Close();
    }

    private void Append(byte[] bytes)
    {
        stream!.Write(bytes);
        size += bytes.Length;
    }

    private void Rotate()
    {
        Close();
        FileSteps.Real.Move(Path, RotatedPath);
        stream = open(Path);
        size = 0;
    }

    private bool TryOpen()
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            stream = open(Path);
            size = stream.Length;
            if (size >= RotateBytes)
            {
                Rotate();
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Fail(e.Message);
            return false;
        }
    }

    // Said once per outage: the terminal would otherwise repeat it for every line that follows.
    private void Fail(string reason)
    {
        if (!outage)
        {
            outage = true;
            SafeConsole.Error($"[warning] Cannot write the log file {Path} ({reason}); log lines are dropped until it can.");
        }

        Close();
    }

    private void Close()
    {
        try
        {
            stream?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The bytes it still held are the ones that could not be written; they are counted as dropped.
        }

        stream = null;
    }

    // Unbuffered, so a failed write leaves nothing behind that a later flush or close could throw on;
    // a pipe or a device at the log's name is refused rather than waited on.
    private static Stream OpenAppend(string path) => AtomicFile.OpenAppend(path);
}
