namespace Purrnook.Engine.Logging;

/// The engine's log: plain lines at four levels, fanned out to the sinks that are attached; each sink
/// decides which levels it keeps.
/// Thread-safe, because background work (web requests, asset preparation) may report failures.
public static class EngineLog
{
    private static readonly object Gate = new();

    /// The terminal sink every run starts with; a host lowers its threshold for --verbose.
    public static readonly ConsoleLogSink Terminal = new();

    private static ILogSink[] sinks = [Terminal];

    /// A diagnostic line: kept by captures, shown on the terminal only with --verbose, not in the log file.
    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// Logs an exception that our code caught and survived, naming where it happened.
    public static void Exception(Exception exception, string context) =>
        Write(LogLevel.Error, $"{context}: {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");

    /// The details behind a plain line: for the log file and captures, never the terminal.
    public static void Detail(LogLevel level, string message)
    {
        lock (Gate)
        {
            foreach (var sink in sinks)
            {
                sink.WriteDetail(level, message);
            }
        }
    }

    /// One plain line for the terminal and the log file, said beside details logged with <see cref="Detail"/>.
    public static void Plain(LogLevel level, string message)
    {
        lock (Gate)
        {
            foreach (var sink in sinks)
            {
                sink.WritePlain(level, message);
            }
        }
    }

    public static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            foreach (var sink in sinks)
            {
                sink.Write(level, message);
            }
        }
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = [.. sinks, sink];
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = sinks.Where(s => !ReferenceEquals(s, sink)).ToArray();
        }
    }

    /// Replaces every sink, e.g. to silence the console in a benchmark.
    public static void SetSinks(params ILogSink[] newSinks)
    {
        lock (Gate)
        {
            sinks = newSinks.ToArray();
        }
    }
}
