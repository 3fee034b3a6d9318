namespace Purrnook.Engine;

/// The runtime's time. Every frame's delta is clamped to <see cref="MaximumDelta"/> so a stall (a
/// minimised window, a debugger pause) cannot arrive as one giant step.
internal sealed class Clock
{
    public const float FixedDeltaTime = 0.02f;
    public const float MaximumDelta = 1f / 3f;

    private float scale = 1f;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public double SinceStart { get; private set; }

    public double UnscaledSinceStart { get; private set; }

    public long FrameCount { get; private set; }

    public bool InPhysicsStep { get; set; }

    public double PhysicsAccumulator { get; set; }

    public int TargetFrameRate { get; set; } = -1;

    public float Scale
    {
        get => scale;
        set
        {
            if (value < 0f || float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale cannot be negative.");
            }

            scale = value;
        }
    }

    public void BeginFrame(float delta)
    {
        var unscaled = Math.Clamp(float.IsFinite(delta) ? delta : 0f, 0f, MaximumDelta);
        UnscaledDeltaTime = unscaled;
        DeltaTime = unscaled * scale;
        SinceStart += DeltaTime;
        UnscaledSinceStart += unscaled;
        FrameCount++;
    }
}
