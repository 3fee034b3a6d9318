namespace Purrnook.Engine;

/// Game code's view of the runtime's time. Inside a physics step, <see cref="DeltaTime"/> is the fixed step.
public static class Time
{
    public static float DeltaTime
    {
        get
        {
            var clock = Runtime.Require().Clock;
            return clock.InPhysicsStep ? Clock.FixedDeltaTime : clock.DeltaTime;
        }
    }

    public static float UnscaledDeltaTime => Runtime.Require().Clock.UnscaledDeltaTime;

    public static float FixedDeltaTime => Clock.FixedDeltaTime;

    /// Scaled seconds since the runtime started.
    public static float SinceStart => (float)Runtime.Require().Clock.SinceStart;

    public static float UnscaledSinceStart => (float)Runtime.Require().Clock.UnscaledSinceStart;

    public static long FrameCount => Runtime.Require().Clock.FrameCount;

    /// 1 is real time, 0 freezes scaled time (physics steps, scaled waits and tweens); unscaled time runs on.
    public static float Scale
    {
        get => Runtime.Require().Clock.Scale;
        set => Runtime.Require().Clock.Scale = value;
    }

    /// Frames per second the window loop aims for; -1 lets it run at the display's pace.
    public static int TargetFrameRate
    {
        get => Runtime.Require().Clock.TargetFrameRate;
        set => Runtime.Require().Clock.TargetFrameRate = value;
    }
}
