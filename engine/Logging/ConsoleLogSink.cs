namespace Purrnook.Engine.Logging;

/// Information to standard output, warnings and errors to standard error, so a caller can filter.
/// Debug lines are dropped unless <see cref="Threshold"/> is lowered to them.
public sealed class ConsoleLogSink : ILogSink
{
    public LogLevel Threshold { get; set; } = LogLevel.Info;

    public void WriteDetail(LogLevel level, string message)
    {
        // Details belong in the log file; the terminal already had the plain line.
    }

    public void WritePlain(LogLevel level, string message) => Write(level, message);

    public void Write(LogLevel level, string message)
    {
        if (level < Threshold)
        {
            return;
        }

        var line = $"[{LogFormat.LevelName(level)}] {message}";
        if (level <= LogLevel.Info)
        {
            SafeConsole.Out(line);
        }
        else
        {
            SafeConsole.Error(line);
        }
    }
}
