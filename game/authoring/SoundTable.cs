using Dev.Scripts.Controller;
using Purrnook.Engine.Audio;

namespace Purrnook.Authoring;

/// Fills the sound table from the game's synthesised sounds, by name, with each entry's volume.
public static class SoundTable
{
    /// Table entry, sound name, volume.
    public static readonly (string Entry, string Sound, float Volume)[] Entries =
    [
        (nameof(SoundManager.HomeBG1), "music_home", 0.5f),
        (nameof(SoundManager.Button), "click", 1f),
        (nameof(SoundManager.PopupUI), "whoosh", 0.8f),
        (nameof(SoundManager.GameBG1), "music_game", 0.45f),
        (nameof(SoundManager.BoxDrop), "pop", 1f),
        (nameof(SoundManager.PopoutItem), "pop", 1f),
        (nameof(SoundManager.TapItem), "pickup", 0.9f),
        (nameof(SoundManager.PutItem), "settle", 1f),
        (nameof(SoundManager.WinLevel), "win", 1f),
        (nameof(SoundManager.LoseLevel), "lose", 1f),
    ];

    public static void Fill(SoundManager table, Func<string, AudioClip?> create)
    {
        var made = new Dictionary<string, AudioClip?>();
        foreach (var (entry, sound, volume) in Entries)
        {
            if (!made.TryGetValue(sound, out var clip))
            {
                clip = create(sound);
                made[sound] = clip;
            }

            var sfx = new AudioSfx { audio = clip!, volume = volume };
            typeof(SoundManager).GetField(entry)!.SetValue(table, sfx);
        }
    }

    /// A soft tone per effect, until the synthesised designs are in; music stays silent.
    public static AudioClip? StandIn(string sound)
    {
        if (sound.StartsWith("music", StringComparison.Ordinal))
        {
            return null;
        }

        var pitch = 440.0 + ((sound.Sum(static c => c) % 12) * 40.0);
        return AudioClip.Synthesize(sound, 0.12f, t => (float)(0.25 * Math.Sin(2 * Math.PI * pitch * t) * Math.Exp(-t * 30)));
    }
}
