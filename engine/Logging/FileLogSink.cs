namespace Purrnook.Engine.Logging;

/// Appends timestamped lines to a log file and flushes each one, so a crash loses nothing that was logged.
/// If the file cannot be opened the sink says so once on the console and stays silent afterwards.
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter? writer;

    public FileLogSink(string path)
    {
        Path = path;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[error] Cannot open the log file {path}: {e.Message}");
        }
    }

    public string Path { get; }

    public bool IsOpen => writer != null;

    public void Write(LogLevel level, string message)
    {
        writer?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{LogFormat.LevelName(level)}] {message}");
    }

    public void Dispose() => writer?.Dispose();
}
