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

    // Of a loop's first pass only this much is kept, for the all-passes to settle on: their echoes
    // halve every few hundred samples, so a second's history is all they remember.
    private const float SettleSeconds = 1f;

    public void Apply(SynthMixer mix) => Parallel.For(0, mix.Channels, channel => Channel(mix, channel));

    private void Channel(SynthMixer mix, int channel)
    {
        var scale = mix.SampleRate / 44100f;
        var spread = channel * StereoSpread;
        var passes = mix.Looping ? 2 : 1;
        var settle = mix.Looping ? Math.Min(mix.Frames, (int)(SettleSeconds * mix.SampleRate)) : 0;
        var dry = new float[mix.Frames];
        var samples = mix.Samples;
        for (var f = 0; f < mix.Frames; f++)
        {
            dry[f] = samples[(f * mix.Channels) + channel] * InputGain;
        }

        // Each filter runs over the whole signal before the next: tight loops, one delay line in cache.
        // room holds the combs' sum over the last settle frames of the first pass, then the second pass.
        var room = new float[settle + mix.Frames];
        foreach (var delay in CombDelays)
        {
            Comb(dry, room, passes, (int)((delay + spread) * scale));
        }

        foreach (var delay in AllPassDelays)
        {
            AllPass(room, (int)((delay + spread) * scale));
        }

        for (var f = 0; f < mix.Frames; f++)
        {
            samples[(f * mix.Channels) + channel] += room[settle + f] * wet;
        }
    }

    // Runs a damped feedback comb over the input, passes times round, and adds what it gives over the
    // last room.Length samples to room.
    private void Comb(float[] input, float[] room, int passes, int delay)
    {
        var line = new float[Math.Max(1, delay)];
        var index = 0;
        var filtered = 0f;
        var frame = 0;
        var total = input.Length * passes;
        var skipped = total - room.Length;
        for (var i = 0; i < total; i++, frame++)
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

            if (i >= skipped)
            {
                room[i - skipped] += output;
            }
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
