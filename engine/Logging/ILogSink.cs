namespace Purrnook.Engine.Logging;

/// Receives every line the engine log accepts. Called under the log's lock, from any thread.
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
