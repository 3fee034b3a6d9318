namespace Purrnook.Engine.Audio.Synthesis;

/// Equal-tempered pitch by note number: 69 is the A at 440 Hz, 60 is middle C, one step a semitone.
public static class Pitch
{
    public static float Frequency(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);
}
