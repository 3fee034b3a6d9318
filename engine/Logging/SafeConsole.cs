namespace Purrnook.Engine.Logging;

/// The terminal as the log sees it: a closed or full output (a redirect to a full disk) loses the line
/// and nothing else, since a log line is never worth stopping the game for.
internal static class SafeConsole
{
    public static void Out(string line) => Try(Console.Out, line);

    public static void Error(string line) => Try(Console.Error, line);

    private static void Try(TextWriter writer, string line)
    {
        try
        {
            writer.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // Nowhere left to say it.
        }
    }
}
