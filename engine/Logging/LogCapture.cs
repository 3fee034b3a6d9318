namespace Purrnook.Engine.Logging;

/// Records the lines logged while it is attached; tests read them to check the messages a failure produced.
/// Attaches on construction and detaches on dispose.
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<(LogLevel Level, string Message)> lines = [];
    private readonly List<string> plain = [];

    public LogCapture() => EngineLog.AddSink(this);

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (lines)
            {
                return lines.ToArray();
            }
        }
    }

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public IEnumerable<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    public IEnumerable<string> Debugs => Lines.Where(l => l.Level == LogLevel.Debug).Select(l => l.Message);

    public IEnumerable<string> Infos => Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message);

    public void Write(LogLevel level, string message)
    {
        lock (lines)
        {
            lines.Add((level, message));
        }
    }

    /// The plain lines a player reads on the terminal, kept apart from the detailed ones.
    public IReadOnlyList<string> Plain
    {
        get
        {
            lock (lines)
            {
                return plain.ToArray();
            }
        }
    }

    public void WritePlain(LogLevel level, string message)
    {
        lock (lines)
        {
            plain.Add(message);
        }
    }

    public void Clear()
    {
        lock (lines)
        {
            lines.Clear();
            plain.Clear();
        }
    }

    public void Dispose() => EngineLog.RemoveSink(this);
}
