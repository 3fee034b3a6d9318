using Dev.Scripts.Controller;
using Purrnook.Engine;
using Purrnook.Engine.Audio;
using Tarnvel.Core;

namespace Tarnvel.Scripts.Sound;

/// The one background-music player; a second one (from the next scene) removes itself.
public class SoundBG : SoundMusic
{
    public static SoundBG? Instance => SingleInstance<SoundBG>.Current;

    public AudioSource audioSource = null!;

    // the settings' music volume, 0 to 1, over each clip's own volume
    private float level = 1f;
    private float clipVolume = 1f;

    /// Sets the music volume at once, also for the clip already playing.
    public void SetLevel(float value)
    {
        level = Math.Clamp(value, 0f, 1f);
        if (audioSource.IsLive())
        {
            audioSource.Volume = clipVolume * level;
        }
    }

    // The first one stays for the whole run; a copy a later scene brings removes itself.
    protected override void OnCreated() => SingleInstance<SoundBG>.ClaimFirst(this, keepAlive: true);

    protected override void OnDestroyed() => SingleInstance<SoundBG>.Release(this);

    /// Starts the clip from its beginning, also when it is the one already playing.
    public void PlayAudio(AudioSfx audioClip)
    {
        if (audioClip == null || !audioSource.IsLive())
        {
            return;
        }

        audioSource.Stop();
        audioSource.Clip = audioClip.audio;
        clipVolume = audioClip.volume;
        audioSource.Volume = clipVolume * level;
        audioSource.Loop = true;
        audioSource.Play();
    }
}
