/*
 * Turns audio events into raylib playback, with Handle recording what each source should be doing
 * and Update carrying it forward every frame. Start has to run first, since without a ready device
 * the other entry points return at once. A looping source moves through three tables: it waits
 * until its clip is rendered, then streams, then fades among the leaving voices until silent.
 * Other clips play as whole sounds, either on the clip's main voice, tied to the source, or on an
 * alias that nothing tracks afterwards. Converted samples and loaded sounds are cached per clip
 * until Dispose.
 */
using Purrnook.Engine.Audio;
using Purrnook.Engine.Logging;
using Raylib_cs;

namespace Purrnook.Desktop.Audio;

/// Plays the mixer's events through raylib's audio device. Clips become raylib sounds on first use;
/// one-shots play on a small ring of aliases per clip so they overlap; looping sources stream their
/// clip end to start without a gap, fade in, and fade out when another clip takes over. A clip still
/// rendering on a worker thread is waited for: music starts when it is ready, a one-shot only if it is
/// ready soon enough to still belong to its moment. Without a device the game runs silent after one
/// warning.
internal sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>
    /// Voices per clip: a fifth shot in quick succession takes the first alias again and restarts
    /// it.
    /// </summary>
    private const int OneShotVoices = 4;

    // A one-shot heard later than this after its cause would sound like a mistake; it is dropped.
    private const double LateShotSeconds = 0.3;

    private readonly Dictionary<AudioClip, Voices> sounds = [];
    /// <summary>
    /// Holds non-looping plays only; an entry stays after its sound ends, until the source is
    /// stopped or played again.
    /// </summary>
    private readonly Dictionary<AudioSource, (Sound Sound, float Volume)> playing = [];
    private readonly Dictionary<AudioSource, LoopingVoice> loops = [];
    private readonly Dictionary<AudioSource, AudioClip> waitingLoops = [];
    /// <summary>
    /// Keeps the volume from the moment of stopping, because the source's own volume may by then
    /// belong to its next clip. A source can appear here more than once.
    /// </summary>
    private readonly List<(AudioSource Source, LoopingVoice Voice, float Volume)> leaving = [];
    /// <summary>
    /// Times are seconds on the clock started in Start, the same scale Update passes to
    /// PlayReadyShots.
    /// </summary>
    private readonly List<(AudioEvent Shot, double At)> waitingShots = [];
    private readonly Dictionary<AudioClip, short[]> pcmOf = [];
    private readonly System.Diagnostics.Stopwatch clock = new();
    private double lastUpdate;

    public bool IsReady { get; private set; }

    public void Start()
    {
        // Must come before the device is opened, as the probing that prints diagnostics happens
        // there.
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        IsReady = Raylib.IsAudioDeviceReady();
        clock.Start();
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

        var source = audioEvent.Source;
        switch (audioEvent.Kind)
        {
            case AudioEventKind.Play when source.Loop:
                // Moves any current loop to the leaving list first, so the old music fades out
                // while the new fades in.
                StopSource(source);
                audioEvent.Clip.Prepare();
                waitingLoops[source] = audioEvent.Clip;
                // A clip that is already rendered starts within this call; otherwise Update tries
                // again each frame.
                StartReadyLoops(masterVolume);
                break;
            case AudioEventKind.Play:
                StopSource(source);
                var voices = VoicesFor(audioEvent.Clip);
                Raylib.SetSoundVolume(voices.Main, source.Mute ? 0f : audioEvent.Volume * masterVolume);
                Raylib.PlaySound(voices.Main);
                playing[source] = (voices.Main, audioEvent.Volume);
                break;
            case AudioEventKind.Stop:
                StopSource(source);
                break;
            // One-shots skip StopSource, so they sound over whatever the source is already
            // playing.
            case AudioEventKind.OneShot when audioEvent.Clip.IsReady:
                PlayShot(audioEvent, masterVolume);
                break;
            case AudioEventKind.OneShot:
                audioEvent.Clip.Prepare();
                waitingShots.Add((audioEvent, clock.Elapsed.TotalSeconds));
                break;
        }
    }

    /// Once per frame: music whose clip has finished rendering starts, fades move on, loops are
    /// topped up, and volume or mute changes reach the device.
    public void Update(float masterVolume)
    {
        if (!IsReady)
        {
            return;
        }

        var now = clock.Elapsed.TotalSeconds;
        var elapsed = (float)(now - lastUpdate);
        lastUpdate = now;
        StartReadyLoops(masterVolume);
        PlayReadyShots(masterVolume, now);
        foreach (var (source, loop) in loops)
        {
            if (!source.IsDestroyed && source.IsPlaying)
            {
                loop.Update(source.Mute ? 0f : source.Volume * masterVolume, elapsed);
            }
        }

        // Walks backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = leaving.Count - 1; i >= 0; i--)
        {
            var (source, voice, volume) = leaving[i];
            // A destroyed or muted source gets volume 0, yet its fade still advances, so the voice
            // reaches silence and its stream is released.
            voice.Update(source.IsDestroyed || source.Mute ? 0f : volume * masterVolume, elapsed);
            if (voice.IsSilent)
            {
                voice.Stop();
                voice.Dispose();
                leaving.RemoveAt(i);
            }
        }

        foreach (var (source, (sound, _)) in playing)
        {
            if (source.IsDestroyed || !source.IsPlaying)
            {
                continue;
            }

            Raylib.SetSoundVolume(sound, source.Mute ? 0f : source.Volume * masterVolume);
            // Entries begin as non-looping, so this restarts a sound whose source was switched to
            // looping during play.
            if (source.Loop && !Raylib.IsSoundPlaying(sound))
            {
                Raylib.PlaySound(sound);
            }
        }
    }

    private void StartReadyLoops(float masterVolume)
    {
        // Dictionary allows Remove while it is being enumerated, but adding an entry to
        // waitingLoops inside this loop would make the enumeration throw.
        foreach (var (source, clip) in waitingLoops)
        {
            // The source may have been stopped or given another clip during the wait; its old
            // request is then dropped.
            if (source.IsDestroyed || !source.IsPlaying || source.Clip != clip)
            {
                waitingLoops.Remove(source);
            }
            else if (clip.IsReady)
            {
                waitingLoops.Remove(source);
                var loop = new LoopingVoice(Pcm(clip), clip.SampleRate, clip.Channels);
                loop.Start(source.Mute ? 0f : source.Volume * masterVolume);
                loops[source] = loop;
            }
        }
    }

    private void PlayReadyShots(float masterVolume, double now)
    {
        for (var i = waitingShots.Count - 1; i >= 0; i--)
        {
            var (shot, at) = waitingShots[i];
            // A clip ready 0.2 s after its event still plays; at 0.35 s it is dropped even if
            // ready. A destroyed source's shot stays unplayed until that limit removes it.
            if (shot.Clip!.IsReady && now - at <= LateShotSeconds && !shot.Source.IsDestroyed)
            {
                PlayShot(shot, masterVolume);
                waitingShots.RemoveAt(i);
            }
            else if (now - at > LateShotSeconds)
            {
                waitingShots.RemoveAt(i);
            }
        }
    }

    private void PlayShot(AudioEvent shot, float masterVolume)
    {
        var voice = VoicesFor(shot.Clip!).NextAlias();
        // Volume is fixed here for the whole shot, since Update does not touch aliases.
        Raylib.SetSoundVolume(voice, shot.Source.Mute ? 0f : shot.Volume * masterVolume);
        Raylib.PlaySound(voice);
    }

    public void Dispose()
    {
        if (!IsReady)
        {
            return;
        }

        // Streams and sounds are unloaded before the device that plays them is closed.
        foreach (var loop in loops.Values)
        {
            loop.Dispose();
        }

        foreach (var (_, voice, _) in leaving)
        {
            voice.Dispose();
        }

        foreach (var voices in sounds.Values)
        {
            // Aliases share the main sound's sample data, so they go before it.
            foreach (var alias in voices.Aliases)
            {
                Raylib.UnloadSoundAlias(alias);
            }

            Raylib.UnloadSound(voices.Main);
        }

        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// Cuts a plain sound at once but lets a loop fade out through the leaving list. One-shots
    /// already sounding are not in these tables and play on.
    /// </summary>
    private void StopSource(AudioSource source)
    {
        if (playing.Remove(source, out var current))
        {
            Raylib.StopSound(current.Sound);
        }

        waitingLoops.Remove(source);
        if (loops.Remove(source, out var loop))
        {
            loop.FadeOut();
            leaving.Add((source, loop, source.Volume));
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
        // The array is pinned only for the load, during which raylib copies the samples into its
        // own buffer. The frame count divides by channels: 88,200 stereo samples make 44,100
        // frames.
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
            // Without the clamp, a sample of 1.2 would become 39,320, beyond a short's range. As
            // written, 1 maps to 32,767, -1 to -32,767 and 0.5 to 16,383.
            pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        }

        // Shared by sounds and looping voices, which only read it, so a clip used both ways is
        // converted once.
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
            // Steps 0, 1, 2, 3 and back to 0, without checking whether the alias is still
            // sounding.
            next = (next + 1) % Aliases.Length;
            return alias;
        }
    }
}
