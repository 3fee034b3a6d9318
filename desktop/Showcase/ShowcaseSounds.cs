/*
 * Renders short sounds from formulas of time, anew on each call.
 */
using Purrnook.Engine.Audio;

namespace Purrnook.Desktop.Showcase;

/// The showcase's sounds, synthesised: a soft pop and a two-note chime.
internal static class ShowcaseSounds
{
    public static AudioClip Pop() => AudioClip.Synthesize("pop", 0.18f, t =>
    {
        // Falls from 1420 at t = 0 towards 520.
        var pitch = 520 + 900 * Math.Exp(-t * 30);
        return (float)(Math.Sin(t * pitch * Math.Tau) * Math.Exp(-t * 22) * 0.6);
    });

    public static AudioClip Chime() => AudioClip.Synthesize("chime", 0.7f, t =>
    {
        var first = Math.Sin(t * 880 * Math.Tau) * Math.Exp(-t * 6);
        // Time shifted by 0.12 starts this sine at zero, so the note enters without a jump.
        var second = t > 0.12 ? Math.Sin((t - 0.12) * 1320 * Math.Tau) * Math.Exp(-(t - 0.12) * 5) : 0;
        return (float)((first + second) * 0.3);
    });
}
