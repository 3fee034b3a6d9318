namespace Purrnook.Game.Gameplay.Audio.Clips;

/// One chord of a progression: from which beat of the loop, for how many beats, its bass note and the
/// notes of its voicing (low to high, note numbers of <see cref="Purrnook.Engine.Audio.Synthesis.Pitch"/>).
internal readonly record struct Chord(float Beat, float Beats, int Bass, int[] Voicing);
