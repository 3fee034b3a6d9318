namespace Purrnook.Engine.Audio;

/// Sound in memory: mono or stereo float samples in -1..1 at a sample rate. Our sounds are synthesised,
/// so a clip is usually made by <see cref="Synthesize"/>, or by <see cref="Later"/> when its samples are
/// costly and only a real sound device will ever ask for them.
public sealed class AudioClip
{
    private readonly Lazy<AudioClip>? source;
    private float[]? samples;
    private readonly int sampleRate;
    private readonly int channels;
    private Task? rendering;

    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        if (sampleRate <= 0 || channels is < 1 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), $"Clip '{name}' needs a positive rate and one or two channels.");
        }

        Name = name;
        this.samples = samples;
        this.sampleRate = sampleRate;
        this.channels = channels;
    }

    private AudioClip(string name, Lazy<AudioClip> source)
    {
        Name = name;
        this.source = source;
    }

    public string Name { get; }

    /// The samples; a clip made by <see cref="Later"/> renders them here on first use (on the caller's
    /// thread, unless <see cref="Prepare"/> already started or finished it).
    public float[] Samples => samples ??= source!.Value.Samples;

    public int SampleRate => source == null ? sampleRate : source.Value.SampleRate;

    public int Channels => source == null ? channels : source.Value.Channels;

    public float Length => (float)Samples.Length / Channels / SampleRate;

    /// True once the samples exist: reading them will not render.
    public bool IsReady => samples != null || source!.IsValueCreated;

    /// Whatever the backend keeps for this clip once loaded.
    public object? BackendHandle { get; set; }

    /// A clip whose samples are the rendered clip's, made only when first needed. Clips sharing one
    /// <paramref name="render"/> share its result, so a second run reuses the first one's samples.
    public static AudioClip Later(string name, Lazy<AudioClip> render) => new(name, render);

    /// Starts rendering on a worker thread, once; <see cref="IsReady"/> turns true when done.
    public void Prepare()
    {
        if (source != null && !IsReady)
        {
            rendering ??= Task.Run(() => source.Value);
        }
    }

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

    public override string ToString() => $"AudioClip '{Name}'" + (IsReady ? $" {Length:0.###} s" : " (not rendered yet)");
}
