using Purrnook.Engine.Audio;
using Purrnook.Engine.Audio.Synthesis;

namespace Purrnook.Game.Gameplay.Audio.Clips;

/// The ten short effects. Each is mono, starts and ends on silence, and is normalised to its own peak
/// so that the frequent ones (tap, click) sit quieter than the rare ones (win).
internal static class Effects
{
    private const int Rate = 44100;

    /// An item leaving the box: a round bloop rising in pitch, with a breath of air at its start.
    public static AudioClip Pop()
    {
        var mix = SynthMixer.ForSeconds(0.2f, Rate);
        var output = mix.Scratch(0.2f);
        var envelope = Envelope.Percussive(0.002f, 0.028f);
        var air = new Noise(7);
        var airFilter = new OnePoleFilter(1800f, Rate);
        var phase = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = (float)i / Rate;
            phase += (240f + (420f * (1f - MathF.Exp(-t / 0.018f)))) / Rate;
            var tone = Oscillator.Sine(phase) + (0.15f * Oscillator.Sine(phase * 2));
            var breath = airFilter.LowPass(air.Next()) * Envelope.Percussive(0.001f, 0.006f).Level(t, 0.001f);
            output[i] = (tone * envelope.Level(t, 0.002f)) + (0.5f * breath);
        }

        mix.Mix(0, output);
        return Finish(mix, "pop", 0.7f);
    }

    /// Picking an item up: a light, dry tap.
    public static AudioClip Pickup()
    {
        var mix = SynthMixer.ForSeconds(0.12f, Rate);
        var output = mix.Scratch(0.12f);
        var tap = Envelope.Percussive(0.001f, 0.014f);
        var tick = new Noise(11);
        var tickFilter = new StateVariableFilter(3200f, 1.2f, Rate);
        var phase = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = (float)i / Rate;
            phase += (640f + (360f * MathF.Exp(-t / 0.008f))) / Rate;
            var noise = tickFilter.Process(tick.Next()).Band * Envelope.Percussive(0.0005f, 0.003f).Level(t, 0.0005f);
            output[i] = (Oscillator.Sine(phase) * tap.Level(t, 0.001f)) + (0.6f * noise);
        }

        mix.Mix(0, output);
        return Finish(mix, "pickup", 0.5f);
    }

    /// An item settling into its place: two warm chime notes a fourth apart, the second overlapping.
    public static AudioClip Settle()
    {
        var mix = SynthMixer.ForSeconds(1.1f, Rate);
        Instruments.Bell(mix, 0.0, 76, 0.1f, 0.8f);
        Instruments.Bell(mix, 0.11, 81, 0.3f, 1f);
        new Reverb(0.7f, 0.4f, 0.18f).Apply(mix);
        mix.FadeOut(0.08f);
        return Finish(mix, "settle", 0.7f);
    }

    /// A win: a quick rising arpeggio into a bright held chord with a sparkle on top.
    public static AudioClip Win()
    {
        var mix = SynthMixer.ForSeconds(2f, Rate);
        int[] arpeggio = [72, 76, 79, 84];
        for (var i = 0; i < arpeggio.Length; i++)
        {
            Instruments.Bell(mix, i * 0.085, arpeggio[i], 0.08f, 0.7f);
        }

        foreach (var note in new[] { 84, 88, 91 })
        {
            Instruments.Bell(mix, 0.38, note, 0.5f, 0.45f);
        }

        foreach (var note in new[] { 60, 64, 67 })
        {
            Instruments.ElectricPiano(mix, 0.38, note, 0.6f, 0.35f);
        }

        Instruments.Bell(mix, 0.5, 96, 0.05f, 0.12f);
        Instruments.Bell(mix, 0.62, 100, 0.05f, 0.09f);
        new Reverb(0.78f, 0.35f, 0.22f).Apply(mix);
        mix.FadeOut(0.15f);
        return Finish(mix, "win", 0.8f);
    }

    /// A loss: a gentle falling phrase that comes to rest on the home note, a soft minor chord beneath.
    public static AudioClip Lose()
    {
        var mix = SynthMixer.ForSeconds(2.2f, Rate);
        int[] phrase = [67, 63, 62, 60];
        for (var i = 0; i < phrase.Length; i++)
        {
            var last = i == phrase.Length - 1;
            Instruments.ElectricPiano(mix, i * 0.3, phrase[i], last ? 0.9f : 0.25f, 0.8f);
        }

        foreach (var note in new[] { 48, 55, 63 })
        {
            Instruments.Pad(mix, 0.85, note, 0.6f, 0.18f);
        }

        new Reverb(0.78f, 0.4f, 0.2f).Apply(mix);
        mix.FadeOut(0.15f);
        return Finish(mix, "lose", 0.7f);
    }

    /// A button: a short soft click, a tiny blip of tone under a tick of noise.
    public static AudioClip Click()
    {
        var mix = SynthMixer.ForSeconds(0.06f, Rate);
        var output = mix.Scratch(0.06f);
        var body = Envelope.Percussive(0.0008f, 0.007f);
        var tick = new Noise(3);
        var tickFilter = new StateVariableFilter(2600f, 1.5f, Rate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (float)i / Rate;
            var noise = tickFilter.Process(tick.Next()).Band * Envelope.Percussive(0.0004f, 0.002f).Level(t, 0.0004f);
            output[i] = (0.7f * Oscillator.Sine(1500.0 * t) * body.Level(t, 0.0008f)) + noise;
        }

        mix.Mix(0, output);
        return Finish(mix, "click", 0.45f);
    }

    /// A popup arriving: air through a band-pass that sweeps up and back down as it swells and fades.
    public static AudioClip Whoosh()
    {
        const float length = 0.5f;
        var mix = SynthMixer.ForSeconds(length, Rate);
        var output = mix.Scratch(length);
        var noise = new Noise(5);
        var filter = new StateVariableFilter(400f, 1.1f, Rate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (float)i / Rate;
            var shape = MathF.Sin(MathF.PI * MathF.Pow(t / length, 0.7f));
            filter.SetCutoff(350f + (2200f * shape * shape), 1.1f, Rate);
            output[i] = filter.Process(noise.Next()).Band * shape * shape;
        }

        mix.Mix(0, output);
        return Finish(mix, "whoosh", 0.5f);
    }

    /// A drop that found no place: two soft, muted notes stepping down, round rather than buzzing, so
    /// it says "not here" without scolding.
    public static AudioClip NotHere()
    {
        var mix = SynthMixer.ForSeconds(0.32f, Rate);
        var output = mix.Scratch(0.32f);
        var filter = new OnePoleFilter(900f, Rate);
        var phase = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = (float)i / Rate;
            var second = t >= 0.11f;
            var local = second ? t - 0.11f : t;
            phase += (second ? 262f : 330f) / Rate;
            var level = Envelope.Percussive(0.006f, second ? 0.07f : 0.04f).Level(local, 0.006f);
            var tone = Oscillator.Sine(phase) + (0.25f * Oscillator.Sine(phase * 2));
            output[i] = filter.LowPass(tone * level);
        }

        mix.Mix(0, output);
        mix.FadeOut(0.03f);
        return Finish(mix, "nothere", 0.4f);
    }

    /// One of the last seconds of the countdown: a soft, dry wood-block tick, felt more than heard.
    public static AudioClip Tick()
    {
        var mix = SynthMixer.ForSeconds(0.09f, Rate);
        var output = mix.Scratch(0.09f);
        var body = Envelope.Percussive(0.0008f, 0.012f);
        var filter = new OnePoleFilter(2400f, Rate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (float)i / Rate;
            var tone = Oscillator.Sine(880.0 * t) + (0.3f * Oscillator.Sine(1320.0 * t));
            output[i] = filter.LowPass(tone * body.Level(t, 0.0008f));
        }

        mix.Mix(0, output);
        return Finish(mix, "tick", 0.35f);
    }

    private static AudioClip Finish(SynthMixer mix, string name, float peak)
    {
        mix.Normalize(peak);
        return mix.ToClip(name);
    }
}
