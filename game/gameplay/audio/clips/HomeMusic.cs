using Purrnook.Engine.Audio;
using Purrnook.Engine.Audio.Synthesis;

namespace Purrnook.Game.Gameplay.Audio.Clips;

/// The home screen's loop: 8 bars in F major at 80 beats a minute (24 s), pad and broken electric-piano
/// chords over a plucked bass and brushes, a slow melody in the second half. The last bar's dominant
/// leads back into the first, so the loop point sounds like the next phrase rather than a restart.
internal static class HomeMusic
{
    // 80 beats a minute is exactly 33,075 samples a beat.
    private const int SamplesPerBeat = 33_075;

    private static readonly Chord[] Progression =
    [
        new(0, 4, 41, [53, 57, 60, 64]), // Fmaj7
        new(4, 4, 38, [53, 57, 60, 62]), // Dm7
        new(8, 4, 34, [53, 57, 58, 62]), // Bbmaj7
        new(12, 4, 36, [55, 58, 62, 65]), // Gm7 over C
        new(16, 4, 41, [53, 57, 60, 64]), // Fmaj7
        new(20, 4, 45, [55, 57, 60, 64]), // Am7
        new(24, 4, 43, [55, 58, 62, 65]), // Gm7
        new(28, 2, 36, [55, 58, 60, 65]), // C7sus4
        new(30, 2, 36, [55, 58, 60, 64]), // C7
    ];

    // (beat within the chord, length in beats, index into the voicing), an octave up.
    private static readonly (float Beat, float Beats, int Tone)[][] Arpeggios =
    [
        [(0f, 1.5f, 0), (0.5f, 1f, 1), (1f, 1f, 2), (1.5f, 1.5f, 3), (2.5f, 0.5f, 2), (3f, 1f, 1)],
        [(0f, 1f, 3), (1f, 0.5f, 2), (1.5f, 1f, 1), (2f, 1f, 0), (3f, 1f, 2)],
    ];

    private static readonly (float Beat, int Note, float Beats)[] Melody =
    [
        (16f, 81, 2f), (18f, 79, 1f), (19f, 77, 1f),
        (20f, 76, 3f), (23f, 72, 1f),
        (24f, 74, 1.5f), (25.5f, 77, 0.5f), (26f, 81, 2f),
        (28f, 79, 2f), (30f, 76, 2f),
    ];

    public static AudioClip Create()
    {
        var loop = new MusicLoop(SamplesPerBeat, bars: 8);
        loop.Layers(
            pads => loop.Pads(pads, Progression, 0.07f),
            keys =>
            {
                Arpeggiate(loop, keys);
                loop.Melody(keys, Melody, 0.13f, Instruments.Bell, 0.15f);
            },
            rhythm =>
            {
                loop.Bass(rhythm, Progression, [(0f, 2f, 0), (2f, 1.5f, 7)], 0.32f);
                loop.Kicks(rhythm, [0f], 0.22f);
                loop.Brushes(rhythm, [1f, 3f], 0.11f, 0.035f);
            });
        return loop.Finish("music_home");
    }

    // Broken chords on the electric piano, an octave above the pad, alternating two patterns by bar.
    private static void Arpeggiate(MusicLoop loop, SynthMixer keys)
    {
        foreach (var chord in Progression)
        {
            foreach (var (beat, beats, tone) in Arpeggios[(int)(chord.Beat / 4) % 2])
            {
                if (beat < chord.Beats)
                {
                    var pan = tone % 2 == 0 ? -0.2f : 0.2f;
                    Instruments.ElectricPiano(keys, loop.At(chord.Beat + beat), chord.Voicing[tone] + 12, beats * loop.BeatSeconds, 0.22f, pan);
                }
            }
        }
    }
}
