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
        audioSource.Volume = audioClip.volume;
        audioSource.Loop = true;
        audioSource.Play();
    }
}
