namespace Purrnook.Engine.Audio.Synthesis;

/// A resonant two-pole filter (the trapezoidal state-variable form) that stays stable while its cutoff
/// sweeps, which a whoosh or a filter opening on a chord needs; low, band and high outputs at once, each
/// passing its own band at unit gain (the band-pass peaks at 1 at the cutoff, whatever the resonance).
public struct StateVariableFilter
{
    private float a1;
    private float a2;
    private float a3;
    private float k;
    private float ic1;
    private float ic2;

    public StateVariableFilter(float cutoff, float resonance, int sampleRate) => SetCutoff(cutoff, resonance, sampleRate);

    /// <paramref name="resonance"/> is the filter's Q: 0.707 is flat, higher rings at the cutoff.
    public void SetCutoff(float cutoff, float resonance, int sampleRate)
    {
        var g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10f, sampleRate * 0.45f) / sampleRate);
        k = 1f / Math.Max(resonance, 0.1f);
        a1 = 1f / (1f + (g * (g + k)));
        a2 = g * a1;
        a3 = g * a2;
    }

    public (float Low, float Band, float High) Process(float input)
    {
        var v3 = input - ic2;
        var v1 = (a1 * ic1) + (a2 * v3);
        var v2 = ic2 + (a2 * ic1) + (a3 * v3);
        ic1 = (2f * v1) - ic1;
        ic2 = (2f * v2) - ic2;
        return (v2, k * v1, input - (k * v1) - v2);
    }
}
