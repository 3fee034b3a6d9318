using Purrnook.Engine.Audio;
using Purrnook.Engine.Audio.Synthesis;

namespace Purrnook.Game.Gameplay.Audio.Clips;

/// A stereo music loop of whole bars in 4/4 at a tempo whose beat is a whole number of samples, so the
/// loop's length is exact and its end meets its start. Parts are placed by beat; everything rings on
/// across the loop point into the start. Layers render side by side, each into its own buffer, and are
/// summed in a fixed order, so the result is the same sample for sample however the threads ran.
internal sealed class MusicLoop
{
    public const int Rate = 44100;

    public MusicLoop(int samplesPerBeat, int bars)
    {
        SamplesPerBeat = samplesPerBeat;
        Beats = bars * 4;
        Mix = new SynthMixer(samplesPerBeat * Beats, Rate, channels: 2, looping: true);
    }

    public SynthMixer Mix { get; }

    public int SamplesPerBeat { get; }

    public int Beats { get; }

    public float BeatSeconds => (float)SamplesPerBeat / Rate;

    public double At(float beat) => beat * (double)SamplesPerBeat / Rate;

    /// Renders each layer into a buffer of its own, concurrently, then adds them to the mix in order.
    public void Layers(params Action<SynthMixer>[] layers)
    {
        var buffers = new SynthMixer[layers.Length];
        Parallel.For(0, layers.Length, i =>
        {
            buffers[i] = new SynthMixer(Mix.Frames, Rate, Mix.Channels, looping: true);
            layers[i](buffers[i]);
        });

        var sum = Mix.Samples;
        foreach (var buffer in buffers)
        {
            var layer = buffer.Samples;
            for (var i = 0; i < sum.Length; i++)
            {
                sum[i] += layer[i];
            }
        }
    }

    /// Each chord's voicing held on the pad, spread a little across the stereo field.
    public void Pads(SynthMixer mix, IEnumerable<Chord> chords, float gain)
    {
        foreach (var chord in chords)
        {
            for (var n = 0; n < chord.Voicing.Length; n++)
            {
                var pan = ((n % 2 == 0 ? -1f : 1f) * 0.35f) + (0.05f * n);
                Instruments.Pad(mix, At(chord.Beat), chord.Voicing[n], (chord.Beats * BeatSeconds) - 0.1f, gain, pan);
            }
        }
    }

    /// A pattern of (beat within the chord, length in beats, step) for the bass, where step 0 is the
    /// root, 7 its fifth and 12 its octave.
    public void Bass(SynthMixer mix, IEnumerable<Chord> chords, (float Beat, float Beats, int Step)[] pattern, float gain)
    {
        foreach (var chord in chords)
        {
            foreach (var (beat, beats, step) in pattern)
            {
                if (beat < chord.Beats)
                {
                    Instruments.Bass(mix, At(chord.Beat + beat), chord.Bass + step, beats * BeatSeconds * 0.9f, gain);
                }
            }
        }
    }

    public void Melody(SynthMixer mix, (float Beat, int Note, float Beats)[] notes, float gain, Action<SynthMixer, double, int, float, float, float> voice, float pan)
    {
        foreach (var (beat, note, beats) in notes)
        {
            voice(mix, At(beat), note, beats * BeatSeconds * 0.9f, gain, pan);
        }
    }

    /// Brushes: a soft stroke on the given beats of every bar and a shaker on the eighths between,
    /// every hit's level and colour a little different (seeded, so the same on every run).
    public void Brushes(SynthMixer mix, float[] strokes, float strokeGain, float shakerGain)
    {
        for (var bar = 0; bar < Beats / 4; bar++)
        {
            foreach (var beat in strokes)
            {
                Instruments.Brush(mix, At((bar * 4) + beat), 0.09f, strokeGain, 0.2f, (uint)(bar * 16 + (int)(beat * 2) + 1), 3800f);
            }

            for (var eighth = 0; eighth < 8; eighth++)
            {
                var accent = eighth % 2 == 0 ? 1f : 0.65f;
                Instruments.Brush(mix, At((bar * 4) + (eighth * 0.5f)), 0.025f, shakerGain * accent, -0.3f, (uint)(bar * 8 + eighth + 1000), 7500f);
            }
        }
    }

    public void Kicks(SynthMixer mix, float[] beatsOfBar, float gain)
    {
        for (var bar = 0; bar < Beats / 4; bar++)
        {
            foreach (var beat in beatsOfBar)
            {
                Instruments.Kick(mix, At((bar * 4) + beat), gain);
            }
        }
    }

    public AudioClip Finish(string name)
    {
        new Reverb(0.82f, 0.4f, 0.22f).Apply(Mix);
        Mix.Normalize(0.8f);
        return Mix.ToClip(name);
    }
}
