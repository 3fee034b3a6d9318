namespace Purrnook.Engine.Audio;

/// Sound in memory: mono or stereo float samples in -1..1 at a sample rate. Our sounds are synthesised,
/// so a clip is usually made by <see cref="Synthesize"/>.
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        if (sampleRate <= 0 || channels is < 1 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), $"Clip '{name}' needs a positive rate and one or two channels.");
        }

        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public float Length => (float)Samples.Length / Channels / SampleRate;

    /// Whatever the backend keeps for this clip once loaded.
    public object? BackendHandle { get; set; }

    /// A mono clip of <paramref name="seconds"/> whose sample at time t (seconds) is <paramref name="wave"/>(t).
    public static AudioClip Synthesize(string name, float seconds, Func<double, float> wave, int sampleRate = 44100)
    {
        var samples = new float[Math.Max(1, (int)(seconds * sampleRate))];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Math.Clamp(wave((double)i / sampleRate), -1f, 1f);
        }

        return new AudioClip(name, samples, sampleRate);
    }

    public override string ToString() => $"AudioClip '{Name}' {Length:0.###} s";
}
