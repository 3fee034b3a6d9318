namespace Purrnook.Engine.Logging;

/// Receives every line the engine log accepts. Called under the log's lock, from any thread.
public interface ILogSink
{
    void Write(LogLevel level, string message);

    /// A line of details behind one already said plainly (an exception's message and stack): the
    /// terminal leaves it out, files and captures keep it.
    void WriteDetail(LogLevel level, string message) => Write(level, message);

    /// The plain line a player reads in place of such details. Only the terminal and the log file
    /// take it; a capture keeps the detailed lines its checks were written against.
    void WritePlain(LogLevel level, string message)
    {
    }
}
