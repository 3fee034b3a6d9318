namespace Purrnook.Desktop.Audio;

/// A gain that moves in a straight line to its target over a set time, so music comes in and goes
/// out without a cut. Advanced by the seconds that really passed, whatever the frame rate.
internal struct Fade(float gain)
{
    private float target = gain;
    private float perSecond;

    public float Gain { get; private set; } = gain;

    /// Faded all the way out: the voice can stop.
    public readonly bool IsSilent => Gain <= 0f && target <= 0f;

    public void To(float wanted, float seconds)
    {
        target = Math.Clamp(wanted, 0f, 1f);
        perSecond = seconds > 0f ? MathF.Abs(target - Gain) / seconds : float.PositiveInfinity;
        if (float.IsPositiveInfinity(perSecond))
        {
            Gain = target;
        }
    }

    public void Advance(float seconds)
    {
        if (Gain == target)
        {
            return;
        }

        var step = perSecond * Math.Max(0f, seconds);
        Gain = Gain < target ? MathF.Min(target, Gain + step) : MathF.Max(target, Gain - step);
    }
}
