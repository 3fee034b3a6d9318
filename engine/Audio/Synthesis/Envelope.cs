namespace Purrnook.Engine.Audio.Synthesis;

/// Attack, decay, sustain, release, in seconds and a 0..1 sustain level. The attack rises linearly, decay
/// and release fall exponentially; the release is shaped to land exactly on zero at <see cref="Length"/>,
/// so a note cut there ends without a step (a click). The release is pulled to zero once it has fallen
/// 40 dB, where the rest of a mix covers it, which keeps tails (and rendering) short.
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    // Time constants of release before the level is pulled down to zero: e^-4.6 is -40 dB.
    private const float ReleaseSpan = 4.6f;
    private static readonly float ReleaseFloor = MathF.Exp(-ReleaseSpan);

    /// A struck sound: instant rise, then a fall to silence with the given time constant.
    public static Envelope Percussive(float attack, float decay) => new(attack, decay, 0f, decay);

    /// How long a note held for <paramref name="held"/> seconds sounds, its release included.
    public float Length(float held) => held + (Release * ReleaseSpan);

    /// The level at <paramref name="t"/> seconds after the note starts, the note being held (before its
    /// release begins) for <paramref name="held"/> seconds.
    public float Level(float t, float held)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t <= held)
        {
            return Held(t);
        }

        var after = (t - held) / Math.Max(Release, 1e-4f);
        if (after >= ReleaseSpan)
        {
            return 0f;
        }

        var fall = (MathF.Exp(-after) - ReleaseFloor) / (1f - ReleaseFloor);
        return Held(held) * fall;
    }

    /// Writes the level of every sample of <paramref name="levels"/> (sample i at i / rate seconds), the
    /// same values as <see cref="Level"/> within float rounding, by stepping the exponentials instead of
    /// computing each one: a voice then only multiplies its tone by the result.
    public void Fill(Span<float> levels, float held, int sampleRate)
    {
        var attackEnd = Math.Min(levels.Length, (int)MathF.Ceiling(Attack * sampleRate));
        var heldEnd = Math.Min(levels.Length, (int)MathF.Floor(held * sampleRate) + 1);
        var decayStep = MathF.Exp(-1f / (Math.Max(Decay, 1e-4f) * sampleRate));
        var releaseStep = MathF.Exp(-1f / (Math.Max(Release, 1e-4f) * sampleRate));
        if (levels.IsEmpty)
        {
            return;
        }

        var i = 0;
        levels[i++] = 0f;
        for (; i < Math.Min(attackEnd, heldEnd); i++)
        {
            levels[i] = (float)i / sampleRate / Attack;
        }

        var decayed = MathF.Exp(-(((float)i / sampleRate) - Attack) / Math.Max(Decay, 1e-4f));
        for (; i < heldEnd; i++)
        {
            levels[i] = Sustain + ((1f - Sustain) * decayed);
            decayed *= decayStep;
        }

        var from = Held(Math.Max(held, 0f));
        var fall = MathF.Exp(-(((float)i / sampleRate) - held) / Math.Max(Release, 1e-4f));
        var silent = Math.Min(levels.Length, (int)MathF.Ceiling(Length(held) * sampleRate));
        for (; i < silent; i++)
        {
            levels[i] = fall > ReleaseFloor ? from * (fall - ReleaseFloor) / (1f - ReleaseFloor) : 0f;
            fall *= releaseStep;
        }

        levels[i..].Clear();
    }

    private float Held(float t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }

        var decayed = MathF.Exp(-(t - Attack) / Math.Max(Decay, 1e-4f));
        return Sustain + ((1f - Sustain) * decayed);
    }
}
