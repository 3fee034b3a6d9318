namespace Purrnook.Desktop.Tests.Sound;

/// Measures over stretches of a mono recording, given in seconds from its start.
public static class Listening
{
    public static float Rms(float[] samples, double from, double to)
    {
        var (start, end) = Range(samples, from, to);
        var sum = 0d;
        for (var i = start; i < end; i++)
        {
            sum += samples[i] * samples[i];
        }

        return end > start ? (float)Math.Sqrt(sum / (end - start)) : 0f;
    }

    /// Whether a sound starts within the range: some 20 ms is louder than <paramref name="floor"/> and
    /// <paramref name="ratio"/> times the 20 ms a tenth of a second earlier. A fading tail never rises.
    public static bool RisesWithin(float[] samples, double from, double to, float ratio = 1.3f, float floor = 0.03f)
    {
        for (var at = from; at + 0.02 <= to; at += 0.01)
        {
            var now = Rms(samples, at, at + 0.02);
            if (now > floor && now > ratio * Rms(samples, at - 0.1, at - 0.08))
            {
                return true;
            }
        }

        return false;
    }

    public static float Peak(float[] samples, double from, double to)
    {
        var (start, end) = Range(samples, from, to);
        var peak = 0f;
        for (var i = start; i < end; i++)
        {
            peak = Math.Max(peak, Math.Abs(samples[i]));
        }

        return peak;
    }

    /// The largest change from one sample to the next: a click is a jump the music itself never makes.
    public static float LargestStep(float[] samples, double from, double to)
    {
        var (start, end) = Range(samples, from, to);
        var largest = 0f;
        for (var i = Math.Max(start, 1); i < end; i++)
        {
            largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
        }

        return largest;
    }

    /// Seconds from the start to the first sample louder than <paramref name="level"/>, or null.
    public static double? FirstAbove(float[] samples, float level, double from = 0)
    {
        for (var i = Range(samples, from, double.MaxValue).Start; i < samples.Length; i++)
        {
            if (Math.Abs(samples[i]) > level)
            {
                return (double)i / SoundServer.Rate;
            }
        }

        return null;
    }

    public static double Seconds(float[] samples) => (double)samples.Length / SoundServer.Rate;

    private static (int Start, int End) Range(float[] samples, double from, double to) =>
        ((int)Math.Clamp(from * SoundServer.Rate, 0, samples.Length), (int)Math.Clamp(to * SoundServer.Rate, 0, samples.Length));
}
