namespace Purrnook.Engine.Audio.Synthesis;

/// A small room: four damped feedback combs in parallel, then two all-passes, per channel, the right
/// channel's delays a little longer so the tail spreads across the stereo field. On a looping mix it runs
/// over the loop twice and keeps only the second pass, so the room rings from the loop's end into its
/// start exactly as it would if the music played on. Channels are independent and run side by side.
public sealed class Reverb(float roomSize = 0.8f, float damping = 0.35f, float wet = 0.2f)
{
    // Delays in samples at 44.1 kHz; mutually prime-ish so the combs' echoes do not pile up.
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356];
    private static readonly int[] AllPassDelays = [556, 441];
    private const int StereoSpread = 23;

    // The combs' gains add up; scaling their input keeps the room's level near the dry signal's.
    private const float InputGain = 0.15f;

    public void Apply(SynthMixer mix) => Parallel.For(0, mix.Channels, channel => Channel(mix, channel));

    private void Channel(SynthMixer mix, int channel)
    {
        var scale = mix.SampleRate / 44100f;
        var spread = channel * StereoSpread;
        var passes = mix.Looping ? 2 : 1;
        var length = mix.Frames * passes;
        var dry = new float[mix.Frames];
        var samples = mix.Samples;
        for (var f = 0; f < mix.Frames; f++)
        {
            dry[f] = samples[(f * mix.Channels) + channel] * InputGain;
        }

        // Each filter runs over the whole signal before the next: tight loops, one delay line in cache.
        var room = new float[length];
        foreach (var delay in CombDelays)
        {
            Comb(dry, room, (int)((delay + spread) * scale));
        }

        foreach (var delay in AllPassDelays)
        {
            AllPass(room, (int)((delay + spread) * scale));
        }

        var offset = length - mix.Frames;
        for (var f = 0; f < mix.Frames; f++)
        {
            samples[(f * mix.Channels) + channel] += room[offset + f] * wet;
        }
    }

    // Adds a damped feedback comb's output over the (looped) input to room.
    private void Comb(float[] input, float[] room, int delay)
    {
        var line = new float[Math.Max(1, delay)];
        var index = 0;
        var filtered = 0f;
        var frame = 0;
        for (var i = 0; i < room.Length; i++, frame++)
        {
            if (frame == input.Length)
            {
                frame = 0;
            }

            var output = line[index];
            filtered = (output * (1f - damping)) + (filtered * damping);
            line[index] = input[frame] + (filtered * roomSize);
            if (++index == line.Length)
            {
                index = 0;
            }

            room[i] += output;
        }
    }

    private static void AllPass(float[] signal, int delay)
    {
        var line = new float[Math.Max(1, delay)];
        var index = 0;
        for (var i = 0; i < signal.Length; i++)
        {
            var delayed = line[index];
            line[index] = signal[i] + (delayed * 0.5f);
            if (++index == line.Length)
            {
                index = 0;
            }

            signal[i] = delayed - signal[i];
        }
    }
}
