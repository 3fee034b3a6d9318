using Purrnook.Engine.Audio;
using Purrnook.Engine.Audio.Synthesis;

namespace Purrnook.Game.Gameplay.Audio.Clips;

/// The level's loop: 16 bars in C major at 108 beats a minute (35.6 s), lighter and more rhythmic than
/// the home loop: electric-piano chord stabs, a walking plucked bass, soft kick and brushes. The first
/// eight bars are accompaniment only; the second eight add a melody and borrow a few chords (E7, Fm6,
/// A7) so the ear has somewhere to go before the turnaround leads back to the top.
internal static class GameMusic
{
    // 108 beats a minute is exactly 24,500 samples a beat.
    private const int SamplesPerBeat = 24_500;

    private static readonly Chord[] Progression =
    [
        new(0, 4, 36, [52, 55, 59, 64]), // Cmaj7
        new(4, 4, 45, [52, 55, 57, 60]), // Am7
        new(8, 4, 38, [53, 57, 60, 62]), // Dm7
        new(12, 2, 43, [53, 55, 60, 62]), // G7sus4
        new(14, 2, 43, [53, 55, 59, 62]), // G7
        new(16, 4, 40, [52, 55, 59, 62]), // Em7
        new(20, 4, 45, [52, 55, 57, 60]), // Am7
        new(24, 4, 41, [52, 53, 57, 60]), // Fmaj7
        new(28, 4, 43, [53, 55, 59, 62]), // G7
        new(32, 4, 36, [52, 55, 59, 64]), // Cmaj7
        new(36, 4, 40, [52, 56, 59, 62]), // E7
        new(40, 4, 45, [52, 55, 57, 60]), // Am7
        new(44, 4, 36, [52, 55, 58, 60]), // C7
        new(48, 4, 41, [52, 53, 57, 60]), // Fmaj7
        new(52, 4, 41, [50, 53, 56, 60]), // Fm6
        new(56, 2, 40, [52, 55, 59, 62]), // Em7
        new(58, 2, 45, [52, 55, 57, 61]), // A7
        new(60, 2, 38, [53, 57, 60, 62]), // Dm7
        new(62, 2, 43, [53, 55, 59, 62]), // G7
    ];

    // Chord stabs: (beat within the chord, length in beats).
    private static readonly (float Beat, float Beats)[] Stabs = [(0f, 0.6f), (1.5f, 0.4f), (3f, 0.7f)];

    private static readonly (float Beat, int Note, float Beats)[] Melody =
    [
        (32f, 76, 1.5f), (33.5f, 79, 0.5f), (34f, 74, 1f), (35f, 76, 1f),
        (36f, 71, 1.5f), (37.5f, 74, 0.5f), (38f, 76, 2f),
        (40f, 72, 1f), (41f, 76, 1f), (42f, 81, 1.5f), (43.5f, 79, 0.5f),
        (44f, 79, 1.5f), (45.5f, 76, 0.5f), (46f, 70, 2f),
        (48f, 69, 1f), (49f, 72, 1f), (50f, 76, 1.5f), (51.5f, 77, 0.5f),
        (52f, 68, 1.5f), (53.5f, 72, 0.5f), (54f, 74, 2f),
        (56f, 76, 1f), (57f, 79, 1f), (58f, 73, 1f), (59f, 76, 1f),
        (60f, 77, 1.5f), (61.5f, 76, 0.5f), (62f, 74, 1f), (63f, 71, 1f),
    ];

    public static AudioClip Create()
    {
        var loop = new MusicLoop(SamplesPerBeat, bars: 16);
        loop.Layers(
            pads => loop.Pads(pads, Progression, 0.05f),
            keys =>
            {
                Comp(loop, keys);
                loop.Melody(keys, Melody, 0.26f, Instruments.ElectricPiano, 0.1f);
            },
            rhythm =>
            {
                loop.Bass(rhythm, Progression, [(0f, 1f, 0), (1.5f, 0.5f, 0), (2f, 1f, 7), (3f, 0.5f, 12), (3.5f, 0.5f, 7)], 0.3f);
                loop.Kicks(rhythm, [0f, 2f], 0.3f);
                loop.Brushes(rhythm, [1f, 3f], 0.14f, 0.045f);
            });
        return loop.Finish("music_game");
    }

    // Chord stabs: the top three notes of the voicing, an octave up, light enough to sit under the melody.
    private static void Comp(MusicLoop loop, SynthMixer keys)
    {
        foreach (var chord in Progression)
        {
            foreach (var (beat, beats) in Stabs)
            {
                if (beat >= chord.Beats)
                {
                    continue;
                }

                for (var n = 1; n < chord.Voicing.Length; n++)
                {
                    Instruments.ElectricPiano(keys, loop.At(chord.Beat + beat), chord.Voicing[n] + 12, beats * loop.BeatSeconds, 0.13f, (n - 2) * 0.25f);
                }
            }
        }
    }
}
