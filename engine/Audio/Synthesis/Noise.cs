namespace Purrnook.Engine.Audio.Synthesis;

/// White noise from a fixed seed (xorshift), so a synthesised sound is the same on every run and machine.
public struct Noise(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// The next sample, uniform in -1..1.
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state * (2f / uint.MaxValue)) - 1f;
    }
}
