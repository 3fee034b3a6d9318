using Purrnook.Engine.Audio.Synthesis;

namespace Purrnook.Game.Gameplay.Audio.Clips;

/// The voices the game's sounds are played on. Each renders one note into the mix at a time in seconds;
/// timbres are kept soft (few, falling harmonics; filters closing after the strike) so that music heard
/// for a long while does not tire the ear.
internal static class Instruments
{
    /// Mellow electric piano: a sine carried by a sine modulator whose depth falls after the strike, so the
    /// note starts with a light bark and settles to a round tone; higher notes die away sooner.
    public static void ElectricPiano(SynthMixer mix, double at, int note, float held, float gain, float pan = 0f)
    {
        var frequency = Pitch.Frequency(note);
        var envelope = new Envelope(0.003f, 1.4f * MathF.Pow(262f / frequency, 0.35f), 0f, 0.18f);
        var output = Strike(mix, envelope, held);
        var step = Oscillator.Step(frequency, mix.SampleRate);
        var phase = 0u;
        var bark = 0.9f;
        var fade = MathF.Exp(-1f / (0.18f * mix.SampleRate));
        for (var i = 0; i < output.Length; i++, phase += step)
        {
            // Modulation depth in cycles: up to about a sixth of a cycle at the strike.
            var modulator = Oscillator.Sine(phase) * (bark + 0.12f) * 0.16f;
            bark *= fade;
            var carrier = phase + (uint)(int)(modulator * 4294967296f);
            output[i] *= Oscillator.Sine(carrier) + (0.08f * Oscillator.Sine(phase * 2));
        }

        mix.Mix(at, output, gain, pan);
    }

    /// A soft pad: two slightly detuned triangles and a sine under them, low-passed, fading in slowly.
    public static void Pad(SynthMixer mix, double at, int note, float held, float gain, float pan = 0f)
    {
        var frequency = Pitch.Frequency(note);
        var envelope = new Envelope(0.45f, 1f, 1f, 0.4f);
        var output = Strike(mix, envelope, held);
        var filter = new OnePoleFilter(700f + frequency, mix.SampleRate);
        var (step, up, down) = (Oscillator.Step(frequency, mix.SampleRate), Oscillator.Step(frequency * 1.0035, mix.SampleRate), Oscillator.Step(frequency * 0.9965, mix.SampleRate));
        var (phase, high, low) = (0u, 0u, Oscillator.Phase(0.37));
        for (var i = 0; i < output.Length; i++, phase += step, high += up, low += down)
        {
            var tone = (0.35f * Oscillator.Triangle(high)) + (0.35f * Oscillator.Triangle(low)) + (0.4f * Oscillator.Sine(phase));
            output[i] *= filter.LowPass(tone);
        }

        mix.Mix(at, output, gain, pan);
    }

    /// Plucked bass: a sine with some triangle for body, through a low-pass that closes after the pluck.
    public static void Bass(SynthMixer mix, double at, int note, float held, float gain)
    {
        var frequency = Pitch.Frequency(note);
        var envelope = new Envelope(0.004f, 0.45f, 0.35f, 0.07f);
        var output = Strike(mix, envelope, held);
        var rate = mix.SampleRate;
        var filter = new OnePoleFilter(1200f, rate);
        var step = Oscillator.Step(frequency, rate);
        var phase = 0u;
        var closing = 1100f;
        var close = MathF.Exp(-1f / (0.08f * rate));
        for (var i = 0; i < output.Length; i++, phase += step)
        {
            // The cutoff only needs to move every few samples to sound continuous.
            if ((i & 15) == 0)
            {
                filter.SetCutoff(250f + closing, rate);
            }

            closing *= close;
            output[i] *= filter.LowPass((0.8f * Oscillator.Sine(phase)) + (0.45f * Oscillator.Triangle(phase)));
        }

        mix.Mix(at, output, gain);
    }

    /// A warm chime: a sine with a little of its octave and a faint inharmonic partial, which the ear
    /// hears as a small bell, the upper partials dying first.
    public static void Bell(SynthMixer mix, double at, int note, float held, float gain, float pan = 0f)
    {
        var frequency = Pitch.Frequency(note);
        var envelope = new Envelope(0.002f, 0.55f, 0f, 0.25f);
        var output = Strike(mix, envelope, held);
        var step = Oscillator.Step(frequency, mix.SampleRate);
        var partial = Oscillator.Step(frequency * 4.16, mix.SampleRate);
        var (phase, bright) = (0u, 0u);
        var upper = 1f;
        var fade = MathF.Exp(-1f / (0.12f * mix.SampleRate));
        for (var i = 0; i < output.Length; i++, phase += step, bright += partial)
        {
            output[i] *= Oscillator.Sine(phase) + (upper * ((0.3f * Oscillator.Sine(phase * 2)) + (0.12f * Oscillator.Sine(bright))));
            upper *= fade;
        }

        mix.Mix(at, output, gain, pan);
    }

    /// A brush on a snare, or a shaker when short: band-passed noise with a soft, swept onset.
    public static void Brush(SynthMixer mix, double at, float length, float gain, float pan, uint seed, float centre = 5000f)
    {
        var envelope = new Envelope(0.012f, length, 0f, length);
        var output = Strike(mix, envelope, 0.012f);
        var noise = new Noise(seed);
        var filter = new StateVariableFilter(centre, 0.8f, mix.SampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            output[i] *= filter.Process(noise.Next()).Band;
        }

        mix.Mix(at, output, gain, pan);
    }

    /// A soft kick: a sine falling quickly in pitch, felt more than heard.
    public static void Kick(SynthMixer mix, double at, float gain)
    {
        var envelope = Envelope.Percussive(0.003f, 0.09f);
        var output = Strike(mix, envelope, 0.003f);
        var rate = mix.SampleRate;
        var phase = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = (float)i / rate;
            phase += (48f + (70f * MathF.Exp(-t / 0.025f))) / rate;
            output[i] *= Oscillator.Sine(phase);
        }

        mix.Mix(at, output, gain);
    }

    // The note's scratch buffer, holding its envelope; the voice multiplies its tone in.
    private static Span<float> Strike(SynthMixer mix, Envelope envelope, float held)
    {
        var output = mix.Scratch(envelope.Length(held));
        envelope.Fill(output, held, mix.SampleRate);
        return output;
    }
}
