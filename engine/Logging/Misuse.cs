namespace Purrnook.Engine.Logging;

/// A programming error in code that uses the engine (destroying a transform, starting a routine on an
/// inactive object, ...): debug builds throw, so tests and development stop at the culprit; release
/// builds log an error and carry on, so a player's game does not end over it.
public static class Misuse
{
    /// True in debug builds of the engine, where misuse throws.
    public static bool Throws =>
#if DEBUG
        true;
#else
        false;
#endif

    /// Throws <see cref="InvalidOperationException"/> in debug builds; logs <paramref name="message"/> as an error otherwise.
    public static void Report(string message)
    {
        if (Throws)
        {
            throw new InvalidOperationException(message);
        }

        EngineLog.Error(message);
    }
}
