namespace Purrnook.Engine.Logging;

/// Information to standard output, warnings and errors to standard error, so a caller can filter.
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        var line = $"[{LogFormat.LevelName(level)}] {message}";
        if (level == LogLevel.Info)
        {
            Console.Out.WriteLine(line);
        }
        else
        {
            Console.Error.WriteLine(line);
        }
    }
}
