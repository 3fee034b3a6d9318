namespace Purrnook.Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
