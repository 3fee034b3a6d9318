namespace Purrnook.Engine;

/// What a routine yields. <c>yield return null</c> waits one frame; a nested IEnumerator runs to its end
/// first; a <see cref="Routine"/> or any <see cref="IWaitCondition"/> is waited on. The time waits read
/// their length when yielded, so one instance may be cached and yielded again and again.
public static class Wait
{
    public static readonly object? Frame = null;

    public static WaitEndOfFrame EndOfFrame { get; } = new();

    public static WaitSeconds Seconds(float seconds) => new(seconds);

    public static WaitUnscaledSeconds UnscaledSeconds(float seconds) => new(seconds);

    public static WaitUntil Until(Func<bool> condition) => new(condition);

    public static WaitWhile While(Func<bool> condition) => new(condition);
}

/// Waits the given seconds of scaled time (frozen while the time scale is 0).
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// Waits the given seconds of unscaled time (runs on while the time scale is 0).
public sealed class WaitUnscaledSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// Resumes after this frame's drawing, before deferred destroys.
public sealed class WaitEndOfFrame
{
    internal WaitEndOfFrame()
    {
    }
}

public sealed class WaitUntil(Func<bool> condition) : IWaitCondition
{
    public bool KeepWaiting => !condition();
}

public sealed class WaitWhile(Func<bool> condition) : IWaitCondition
{
    public bool KeepWaiting => condition();
}
