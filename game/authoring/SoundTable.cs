using System.Collections.Concurrent;
using Dev.Scripts.Controller;
using Purrnook.Engine;
using Purrnook.Engine.Audio;
using Purrnook.Game.Gameplay.Audio.Clips;

namespace Purrnook.Game.Authoring;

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
        (nameof(SoundManager.WrongDrop), "nothere", 0.8f),
        (nameof(SoundManager.CountdownTick), "tick", 0.7f),
        (nameof(SoundManager.PutItem), "settle", 1f),
        (nameof(SoundManager.WinLevel), "win", 1f),
        (nameof(SoundManager.LoseLevel), "lose", 1f),
    ];

    // A design always renders to the same samples, and the music takes a moment to render; a run that
    // starts the game again (tests, tools) reuses them. Each run still gets clips of its own, since a
    // clip carries its audio backend's handle.
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Rendered = new();

    // Sounds are made by this assembly's code: a new build may sound different, so it renders afresh.
    private static readonly string DesignKey = typeof(GameSounds).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];

    /// Where rendered sounds are kept between starts (the desktop sets it); null renders every start.
    public static string? CacheFolder { get; set; }

    public static void Fill(SoundManager table)
    {
        Fill(table, Clip);
        // Nothing is rendered for a run without a sound device. With one, the short effects start
        // rendering now on worker threads, so the first tap has its sound; music renders (or is read
        // back) when it is first played, well after the first frame.
        if (Runtime.Current?.Audio.Backend != null)
        {
            foreach (var (entry, _, _) in Entries.Where(e => !e.Sound.StartsWith("music_", StringComparison.Ordinal)))
            {
                ((AudioSfx)typeof(SoundManager).GetField(entry)!.GetValue(table)!).audio.Prepare();
            }
        }
    }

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

    private static AudioClip Clip(string sound) =>
        AudioClip.Later(sound, Rendered.GetOrAdd(sound, static name => new Lazy<AudioClip>(() => ClipCache.GetOrRender(CacheFolder, name, DesignKey, () => GameSounds.Create(name)))));
}
