namespace Purrnook.Engine.Audio.Synthesis;

/// A float buffer, mono or stereo, that rendered notes are mixed into and that becomes an
/// <see cref="AudioClip"/>. A looping mix wraps whatever runs past its end back to its start (and a note
/// placed before zero into its end), so a tail crossing the loop point sounds at the top of the next pass
/// as if the music went on: the loop's end joins its start with no seam.
public sealed class SynthMixer
{
    private readonly float[] samples;
    private float[] scratch = [];

    public SynthMixer(int frames, int sampleRate = 44100, int channels = 1, bool looping = false)
    {
        if (frames <= 0 || sampleRate <= 0 || channels is < 1 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(frames), "A mix needs frames, a positive rate and one or two channels.");
        }

        Frames = frames;
        SampleRate = sampleRate;
        Channels = channels;
        Looping = looping;
        samples = new float[frames * channels];
    }

    public static SynthMixer ForSeconds(float seconds, int sampleRate = 44100, int channels = 1) =>
        new(Math.Max(1, (int)Math.Round(seconds * sampleRate)), sampleRate, channels);

    public int Frames { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public bool Looping { get; }

    /// Interleaved when stereo (left, right, left, ...).
    public Span<float> Samples => samples;

    /// A cleared buffer of that many seconds to render one note into before mixing it; reused by the
    /// next call, so render and mix one note at a time.
    public Span<float> Scratch(float seconds)
    {
        var frames = Math.Max(1, (int)Math.Ceiling(seconds * SampleRate));
        if (scratch.Length < frames)
        {
            scratch = new float[Math.Max(frames, scratch.Length * 2)];
        }

        var span = scratch.AsSpan(0, frames);
        span.Clear();
        return span;
    }

    /// Adds a mono signal from <paramref name="startSeconds"/> on, scaled by <paramref name="gain"/> and
    /// placed by <paramref name="pan"/> (-1 left, 0 centre, 1 right; equal power, ignored in mono).
    public void Mix(double startSeconds, ReadOnlySpan<float> mono, float gain = 1f, float pan = 0f)
    {
        var start = (long)Math.Round(startSeconds * SampleRate);
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        var left = Channels == 1 ? gain : gain * MathF.Cos(angle) * MathF.Sqrt(2f);
        var right = gain * MathF.Sin(angle) * MathF.Sqrt(2f);
        var first = 0;
        if (Looping)
        {
            start = ((start % Frames) + Frames) % Frames;
        }
        else
        {
            // Only the part of the signal that falls inside the buffer.
            first = (int)Math.Clamp(-start, 0, mono.Length);
            mono = mono[..(int)Math.Clamp(Frames - start, first, mono.Length)];
        }

        var frame = (int)(start + first);
        for (var i = first; i < mono.Length; i++, frame++)
        {
            if (frame == Frames)
            {
                frame = 0;
            }

            var at = frame * Channels;
            samples[at] += mono[i] * left;
            if (Channels == 2)
            {
                samples[at + 1] += mono[i] * right;
            }
        }
    }

    public float Peak()
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, MathF.Abs(sample));
        }

        return peak;
    }

    /// Scales the whole mix so its loudest sample is <paramref name="peak"/>; a silent mix stays silent.
    public void Normalize(float peak)
    {
        var current = Peak();
        if (current <= 0f)
        {
            return;
        }

        var scale = peak / current;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= scale;
        }
    }

    /// Fades the last <paramref name="seconds"/> to silence, for a one-shot whose effects ring past the
    /// end of its buffer. Meaningless for a loop, whose end must meet its start.
    public void FadeOut(float seconds)
    {
        var frames = Math.Min(Frames, (int)(seconds * SampleRate));
        for (var f = 0; f < frames; f++)
        {
            var level = (float)f / frames;
            var at = (Frames - 1 - f) * Channels;
            for (var c = 0; c < Channels; c++)
            {
                samples[at + c] *= level;
            }
        }
    }

    public AudioClip ToClip(string name) => new(name, (float[])samples.Clone(), SampleRate, Channels);
}
