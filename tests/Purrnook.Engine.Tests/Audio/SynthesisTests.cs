/*
 * Tests the synthesis parts on their own, without a running engine: oscillator, envelope, mixer,
 * filters, reverb, noise and WAV output. Most checks compare generated samples with values worked
 * out from the mathematics, within a tolerance. Filters are judged by Gain, which feeds in a sine
 * and measures the output peak. Stereo data is interleaved, left sample first, which the pan and
 * reverb checks rely on.
 */
using System.Buffers.Binary;
using Purrnook.Engine.Audio;
using Purrnook.Engine.Audio.Synthesis;

namespace Purrnook.Engine.Tests.Audio;

public sealed class SynthesisTests
{
    private const int Rate = 44100;

    [Fact]
    public void TableSineMatchesTheLibrarySineForBothPhaseForms()
    {
        var worst = 0.0;
        // Covers about -6.2 to 6.2 cycles, so negative phases and several wraps are checked as
        // well as the first cycle.
        for (var i = -5000; i < 5000; i++)
        {
            var cycles = i * 0.001237;
            var exact = Math.Sin(2 * Math.PI * cycles);
            worst = Math.Max(worst, Math.Abs(Oscillator.Sine(cycles) - exact));
            worst = Math.Max(worst, Math.Abs(Oscillator.Sine(Oscillator.Phase(cycles)) - exact));
        }

        Assert.InRange(worst, 0, 1e-5);
    }

    [Fact]
    public void AStepAdvancesTheFixedPointPhaseByOneSampleOfTheTone()
    {
        var step = Oscillator.Step(1000, Rate);
        var phase = 0u;
        for (var i = 0; i < Rate; i++)
        {
            // The full uint range stands for one cycle, so overflow is the wanted wrap to the next
            // cycle.
            phase += step;
        }

        // A 1 kHz tone completes a whole number of cycles in one second: the phase is back near zero.
        Assert.InRange(Math.Min(phase, uint.MaxValue - phase), 0u, 1u << 20);
        // Integer division gives 11 samples, or 11 × 1000 / 44100 = 0.2494 cycles. That is close
        // enough to a quarter for the sine to agree with 1 to four decimals.
        Assert.Equal(Math.Sin(2 * Math.PI * 0.25), Oscillator.Sine(step * (Rate / 4000u)), 4);
    }

    public static TheoryData<Envelope, float> Envelopes => new()
    {
        { new Envelope(0.01f, 0.2f, 0.5f, 0.1f), 0.3f },
        { new Envelope(0.003f, 1.4f, 0f, 0.18f), 0.05f },
        { new Envelope(0.45f, 1f, 1f, 0.4f), 0.2f }, // released before the attack is over
        { Envelope.Percussive(0.002f, 0.03f), 0.002f },
    };

    [Theory]
    [MemberData(nameof(Envelopes))]
    public void AnEnvelopeRisesFallsAndEndsOnExactlyZero(Envelope envelope, float held)
    {
        // Ten samples beyond the computed end let the test see that the envelope stays at zero
        // afterwards.
        var levels = new float[(int)Math.Ceiling(envelope.Length(held) * Rate) + 10];
        envelope.Fill(levels, held, Rate);

        Assert.Equal(0f, levels[0]);
        Assert.All(levels, level => Assert.InRange(level, 0f, 1f));
        for (var i = 0; i < levels.Length; i += 97)
        {
            // Fill and Level are two routes to the same curve and must agree; every 97th sample is
            // compared.
            Assert.InRange(levels[i] - envelope.Level((float)i / Rate, held), -1e-3f, 1e-3f);
        }

        var end = (int)Math.Ceiling(envelope.Length(held) * Rate);
        Assert.All(levels[end..], level => Assert.Equal(0f, level));
        Assert.True(levels[end - (Rate / 100)] > 0f, "the release should still sound 10 ms before its end");
        var peak = levels.Max();
        // A note released during the attack peaks early: held 0.2 s with a 0.45 s attack reaches
        // only 0.44. Longer notes reach 1.
        Assert.Equal(Math.Min(1f, held / envelope.Attack), peak, 2);
    }

    [Fact]
    public void ALoopingMixWrapsATailIntoItsStartAndAPlainMixDropsIt()
    {
        var note = Enumerable.Repeat(0.5f, 100).ToArray();
        var loop = new SynthMixer(1000, Rate, looping: true);
        var plain = new SynthMixer(1000, Rate);

        foreach (var mix in new[] { loop, plain })
        {
            mix.Mix(950.0 / Rate, note);
            // A negative start time is allowed: the first 20 samples of the note fall before the
            // mix begins.
            mix.Mix(-20.0 / Rate, note);
        }

        // The late note's last 50 samples and the early note's first 20 wrap around the loop point.
        Assert.Equal([1f, 0.5f, 0f, 0.5f, 1f], new[] { loop.Samples[10], loop.Samples[60], loop.Samples[90], loop.Samples[960], loop.Samples[990] });
        Assert.Equal([0.5f, 0.5f, 0f, 0.5f, 0.5f], new[] { plain.Samples[10], plain.Samples[60], plain.Samples[90], plain.Samples[960], plain.Samples[990] });
        // The plain mix keeps 50 samples of the late note and 80 of the early one, so the sum is
        // 130 × 0.5 = 65.
        Assert.Equal((50 + 80) * 0.5f, plain.Samples.ToArray().Sum(), 3);
    }

    /// <summary>
    /// Equal power means left² + right² stays 1, so the centre has 0.7071 on each side rather than
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0f, 0.7071f, 0.7071f)]
    public void PanSplitsAMonoSignalAtEqualPower(float pan, float left, float right)
    {
        var mix = new SynthMixer(4, Rate, channels: 2);
        mix.Mix(0, [1f, 1f, 1f, 1f], gain: MathF.Sqrt(0.5f), pan);
        var clip = mix.ToClip("pan");

        Assert.Equal(2, clip.Channels);
        // The mixer's pan law carries a factor √2, so a centred signal keeps its gain on both
        // sides. A gain of √0.5 then brings a hard-panned signal to exactly 1.
        Assert.Equal(left * MathF.Sqrt(0.5f) * MathF.Sqrt(2f), clip.Samples[0], 3);
        Assert.Equal(right * MathF.Sqrt(0.5f) * MathF.Sqrt(2f), clip.Samples[1], 3);
    }

    [Theory]
    [InlineData(100f, 0.9f, 1.01f)]
    [InlineData(8000f, 0f, 0.1f)]
    public void TheOnePoleLowPassKeepsLowTonesAndDropsHighOnes(float tone, float least, float most)
    {
        var filter = new OnePoleFilter(500f, Rate);
        Assert.InRange(Gain(tone, filter.LowPass), least, most);
    }

    [Fact]
    public void TheStateVariableBandPassFavoursItsCentre()
    {
        // A filter carries state from sample to sample, so each tone gets a fresh one.
        var atCentre = new StateVariableFilter(2000f, 2f, Rate);
        var below = new StateVariableFilter(2000f, 2f, Rate);
        var above = new StateVariableFilter(2000f, 2f, Rate);

        var centre = Gain(2000f, x => atCentre.Process(x).Band);
        Assert.InRange(centre, 0.9f, 1.1f);
        Assert.True(Gain(200f, x => below.Process(x).Band) < centre / 5);
        Assert.True(Gain(15000f, x => above.Process(x).Band) < centre / 5);
    }

    [Fact]
    public void ReverbOnALoopRingsFromItsEndIntoItsStart()
    {
        var mix = new SynthMixer(Rate, Rate, channels: 2, looping: true);
        mix.Mix(0.99, [1f, -1f, 1f]);
        new Reverb().Apply(mix);

        // These 8820 interleaved values are the first 0.1 s. The three-sample click at 0.99 s ends
        // before the loop point, so anything heard here is reverb that wrapped around.
        var start = mix.Samples[..(Rate / 5)].ToArray();
        Assert.True(start.Max(MathF.Abs) > 1e-3f, "the room should still ring at the start of the loop");
        // Even indices are left and odd ones right; they must differ although the click itself was
        // mixed in the centre.
        Assert.NotEqual(start.Where((_, i) => i % 2 == 0), start.Where((_, i) => i % 2 == 1));
    }

    [Fact]
    public void NoiseIsTheSameForTheSameSeedAndStaysInRange()
    {
        var a = new Noise(42);
        var b = new Noise(42);
        var c = new Noise(43);
        var first = Enumerable.Range(0, 1000).Select(_ => a.Next()).ToArray();

        Assert.Equal(first, Enumerable.Range(0, 1000).Select(_ => b.Next()));
        Assert.NotEqual(first, Enumerable.Range(0, 1000).Select(_ => c.Next()));
        Assert.All(first, x => Assert.InRange(x, -1f, 1f));
        Assert.InRange(first.Average(), -0.1, 0.1);
    }

    [Fact]
    public void AWavFileHoldsTheClipAsSixteenBitPcm()
    {
        var clip = new AudioClip("tone", [0f, 0.5f, -1f, 1.5f], 22050, channels: 2);
        using var stream = new MemoryStream();
        WavFile.Write(clip, stream);
        var bytes = stream.ToArray();

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Bytes per second: sample rate × 2 channels × 2 bytes per sample.
        Assert.Equal(22050 * 2 * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        short[] samples = [.. Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + (2 * i))))];
        // Samples are scaled by 32767 and rounded, so 0.5 (16383.5) becomes 16384 and -1 becomes
        // -32767. The 1.5 is clamped to 32767 instead of overflowing.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767 }, samples);
    }

    // Steady-state amplitude of a filter's answer to a unit sine of that frequency.
    private static float Gain(float frequency, Func<float, float> filter)
    {
        var peak = 0f;
        for (var i = 0; i < Rate / 2; i++)
        {
            var output = filter(MathF.Sin(2 * MathF.PI * frequency * i / Rate));
            // The first quarter second is skipped, so that the filter's settling does not count
            // towards the peak.
            if (i > Rate / 4)
            {
                peak = Math.Max(peak, MathF.Abs(output));
            }
        }

        return peak;
    }
}
