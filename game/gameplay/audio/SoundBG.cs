using Dev.Scripts.Controller;
using Purrnook.Engine;
using Purrnook.Engine.Audio;

namespace Tarnvel.Scripts.Sound;

/// The one background-music player; a second one (from the next scene) removes itself.
public class SoundBG : SoundMusic
{
    public static SoundBG? Instance { get; private set; }

    public AudioSource audioSource = null!;

    protected override void OnCreated()
    {
        if (Instance.IsLive() && Instance != this)
        {
            DestroyNow(this);
            return;
        }

        Instance = this;
        Scenes.KeepAlive(SceneObject);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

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
