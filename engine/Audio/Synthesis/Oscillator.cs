namespace Purrnook.Engine.Audio.Synthesis;

/// Periodic waveforms of a phase. A phase is either counted in cycles (a double; only the fraction
/// matters) or held as a 32-bit fraction of a cycle that wraps by itself: the second is what a voice
/// rendering seconds of music steps by <see cref="Step"/> each sample, and harmonics are plain products
/// of it. The sine is a table with linear interpolation, accurate to a few parts in ten million and
/// several times cheaper than the library's sine.
public static class Oscillator
{
    private const int TableBits = 12;
    private const int TableSize = 1 << TableBits;
    private const int FractionBits = 32 - TableBits;
    private const float FractionScale = 1f / (1 << FractionBits);
    private static readonly float[] SineTable = BuildSineTable();

    /// The per-sample phase increment of a tone of that frequency.
    public static uint Step(double frequency, int sampleRate) => (uint)(long)Math.Round(frequency / sampleRate * 4294967296.0);

    /// A phase in cycles (any real number) as a 32-bit fraction of a cycle.
    public static uint Phase(double cycles) => (uint)(long)Math.Round((cycles - Math.Floor(cycles)) * 4294967296.0);

    public static float Sine(uint phase)
    {
        var index = (int)(phase >> FractionBits);
        var fraction = (phase & ((1u << FractionBits) - 1)) * FractionScale;
        var a = SineTable[index];
        return a + ((SineTable[index + 1] - a) * fraction);
    }

    public static float Triangle(uint phase)
    {
        // Rises from -1 to 1 over the first half of the cycle and falls back over the second.
        var p = phase * (1f / 4294967296f);
        return 1f - (4f * MathF.Abs(p - 0.5f));
    }

    public static float Sine(double phase)
    {
        var position = (phase - Math.Floor(phase)) * TableSize;
        var index = (int)position;
        var fraction = (float)(position - index);
        var a = SineTable[index];
        return a + ((SineTable[index + 1] - a) * fraction);
    }

    public static float Triangle(double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        return 1f - (4f * MathF.Abs(p - 0.5f));
    }

    /// A sum of harmonics: partials[k] is the level of harmonic k + 1. Built from sines, a bright tone
    /// this way has no aliasing as long as its top harmonic stays under half the sample rate.
    public static float Harmonics(double phase, ReadOnlySpan<float> partials)
    {
        var sum = 0f;
        for (var k = 0; k < partials.Length; k++)
        {
            sum += partials[k] * Sine(phase * (k + 1));
        }

        return sum;
    }

    private static float[] BuildSineTable()
    {
        // One guard entry past the end, so interpolation at the last index needs no wrap.
        var table = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++)
        {
            table[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        }

        return table;
    }
}
