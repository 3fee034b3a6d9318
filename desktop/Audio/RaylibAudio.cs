using Purrnook.Engine.Audio;
using Purrnook.Engine.Logging;
using Raylib_cs;

namespace Purrnook.Desktop.Audio;

/// Plays the mixer's events through raylib's audio device. Clips become raylib sounds on first use;
/// one-shots play on a small ring of aliases per clip so they overlap; looping sources stream their
/// clip end to start without a gap. Without a device the game runs silent after one warning.
internal sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    private const int OneShotVoices = 4;

    private readonly Dictionary<AudioClip, Voices> sounds = [];
    private readonly Dictionary<AudioSource, (Sound Sound, float Volume)> playing = [];
    private readonly Dictionary<AudioSource, LoopingVoice> loops = [];
    private readonly Dictionary<AudioClip, short[]> pcmOf = [];

    public bool IsReady { get; private set; }

    public void Start()
    {
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        IsReady = Raylib.IsAudioDeviceReady();
        if (!IsReady)
        {
            EngineLog.Warning("No audio device could be opened; the game runs without sound.");
        }
    }

    public void Handle(AudioEvent audioEvent, float masterVolume)
    {
        if (!IsReady || audioEvent.Clip == null)
        {
            return;
        }

        var voices = VoicesFor(audioEvent.Clip);
        var source = audioEvent.Source;
        switch (audioEvent.Kind)
        {
            case AudioEventKind.Play when source.Loop:
                StopSource(source);
                var loop = new LoopingVoice(Pcm(audioEvent.Clip), audioEvent.Clip.SampleRate, audioEvent.Clip.Channels);
                loop.Start(source.Mute ? 0f : audioEvent.Volume * masterVolume);
                loops[source] = loop;
                break;
            case AudioEventKind.Play:
                StopSource(source);
                Raylib.SetSoundVolume(voices.Main, source.Mute ? 0f : audioEvent.Volume * masterVolume);
                Raylib.PlaySound(voices.Main);
                playing[source] = (voices.Main, audioEvent.Volume);
                break;
            case AudioEventKind.Stop:
                StopSource(source);
                break;
            case AudioEventKind.OneShot:
                var voice = voices.NextAlias();
                Raylib.SetSoundVolume(voice, source.Mute ? 0f : audioEvent.Volume * masterVolume);
                Raylib.PlaySound(voice);
                break;
        }
    }

    /// Once per frame: loops restart, and volume or mute changes reach the device.
    public void Update(float masterVolume)
    {
        if (!IsReady)
        {
            return;
        }

        foreach (var (source, loop) in loops)
        {
            if (!source.IsDestroyed && source.IsPlaying)
            {
                loop.Update(source.Mute ? 0f : source.Volume * masterVolume);
            }
        }

        foreach (var (source, (sound, _)) in playing)
        {
            if (source.IsDestroyed || !source.IsPlaying)
            {
                continue;
            }

            Raylib.SetSoundVolume(sound, source.Mute ? 0f : source.Volume * masterVolume);
            if (source.Loop && !Raylib.IsSoundPlaying(sound))
            {
                Raylib.PlaySound(sound);
            }
        }
    }

    public void Dispose()
    {
        if (!IsReady)
        {
            return;
        }

        foreach (var loop in loops.Values)
        {
            loop.Dispose();
        }

        foreach (var voices in sounds.Values)
        {
            foreach (var alias in voices.Aliases)
            {
                Raylib.UnloadSoundAlias(alias);
            }

            Raylib.UnloadSound(voices.Main);
        }

        Raylib.CloseAudioDevice();
    }

    private void StopSource(AudioSource source)
    {
        if (playing.Remove(source, out var current))
        {
            Raylib.StopSound(current.Sound);
        }

        if (loops.Remove(source, out var loop))
        {
            loop.Stop();
            loop.Dispose();
        }
    }

    private Voices VoicesFor(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var voices))
        {
            return voices;
        }

        var pcm = Pcm(clip);
        Sound main;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                // raylib counts frames here (one sample per channel), whatever the field is called.
                SampleCount = (uint)(pcm.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            main = Raylib.LoadSoundFromWave(wave);
        }

        var aliases = new Sound[OneShotVoices];
        for (var i = 0; i < aliases.Length; i++)
        {
            aliases[i] = Raylib.LoadSoundAlias(main);
        }

        voices = new Voices(main, aliases);
        sounds.Add(clip, voices);
        return voices;
    }

    // 16-bit PCM: the format every raylib audio backend takes.
    private short[] Pcm(AudioClip clip)
    {
        if (pcmOf.TryGetValue(clip, out var pcm))
        {
            return pcm;
        }

        pcm = new short[clip.Samples.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        }

        pcmOf.Add(clip, pcm);
        return pcm;
    }

    private sealed class Voices(Sound main, Sound[] aliases)
    {
        private int next;

        public Sound Main { get; } = main;

        public Sound[] Aliases { get; } = aliases;

        public Sound NextAlias()
        {
            var alias = Aliases[next];
            next = (next + 1) % Aliases.Length;
            return alias;
        }
    }
}
