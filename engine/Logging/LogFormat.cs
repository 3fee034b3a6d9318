/*
 * Turns a level into the word that log lines carry; any unlisted value reads as "error".
 */
namespace Purrnook.Engine.Logging;

internal static class LogFormat
{
    public static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };
}
