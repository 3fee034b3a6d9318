using Purrnook.Engine;
using Purrnook.Engine.Audio;
using Tarnvel.Core;

namespace Tarnvel.Common;

/// One of a few clips, chosen at random; with playOneTime it plays once in the component's life.
public class PlayAudioRandom : BaseMono
{
    public AudioSource audioSource = null!;
    public AudioClip[] audioClips = [];
    public bool playOneTime;
    public bool playOnEnable;
    public bool played;

    public override void DoEnable()
    {
        if (playOnEnable)
        {
            PlayOneShot();
        }
    }

    public void PlayOneShot()
    {
        if (playOneTime && played)
        {
            return;
        }

        played = true;
        if (audioClips.Length == 0 || !audioSource.IsLive())
        {
            return;
        }

        audioSource.PlayOneShot(audioClips[Rand.IntExclusive(0, audioClips.Length)]);
    }
}
