namespace Purrnook.Engine.Audio.Synthesis;

/// The gentlest filter: 6 dB per octave around its cutoff. Low-pass rounds off a bright tone; the
/// high-pass output (what the low-pass removes) thins out rumble.
public struct OnePoleFilter
{
    private float coefficient;
    private float state;

    public OnePoleFilter(float cutoff, int sampleRate) => SetCutoff(cutoff, sampleRate);

    /// Can change every sample (a closing filter on a plucked note) without a jump in the output.
    public void SetCutoff(float cutoff, int sampleRate) =>
        coefficient = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoff, 1f, sampleRate * 0.49f) / sampleRate);

    public float LowPass(float input) => state += coefficient * (input - state);

    public float HighPass(float input) => input - LowPass(input);
}
