using Dev.Scripts.Controller;
using Purrnook.Engine;
using Tarnvel.Scripts.Sound;

namespace Purrnook.Game.Gameplay.Audio;

/// The music a scene opens with, as authored on the scene: when the scene starts, the background-music
/// player plays it unless it already plays that clip (a loader that started it on the way in keeps its
/// place in the music). Scenes whose own code starts their music need none.
public sealed class SceneMusic : Component
{
    // set in the editor: the sound table's entry for this scene's music
    public AudioSfx music = null!;

    protected override void OnEnabled()
    {
        var player = SoundBG.Instance;
        if (player == null || !player.audioSource.IsLive() || music?.audio == null)
        {
            return;
        }

        if (player.audioSource.Clip != music.audio || !player.audioSource.IsPlaying)
        {
            player.PlayAudio(music);
        }
    }
}
