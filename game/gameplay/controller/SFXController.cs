using _Root.Scripts.Pattern;
using Purrnook.Engine;
using Purrnook.Engine.Audio;

namespace Dev.Scripts.Controller;

/// Plays every one-shot effect on one source, so effects mix instead of cutting each other off.
public class SFXController : MonoSingleton<SFXController>
{
    public AudioSource mainAudio = null!;

    protected override void OnFirstFrame() => Scenes.KeepAlive(SceneObject);

    public void PlayAudioOneShot(AudioSfx audio)
    {
        if (audio?.audio == null || !mainAudio.IsLive())
        {
            return;
        }

        mainAudio.PlayOneShot(audio.audio, audio.volume);
    }
}
