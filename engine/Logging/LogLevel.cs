namespace Purrnook.Engine.Logging;

/// Ordered from the most talkative: a sink with a threshold keeps its level and those after it.
public enum LogLevel
{
    /// Diagnostic lines for a developer; the terminal shows them only when asked (--verbose).
    Debug,
    Info,
    Warning,
    Error,
}
