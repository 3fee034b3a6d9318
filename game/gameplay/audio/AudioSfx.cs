using Purrnook.Engine.Audio;

namespace Dev.Scripts.Controller;

/// A sound effect as authored: the clip and its volume (0 to 2, default 1).
[Serializable]
public class AudioSfx
{
    public AudioClip audio = null!;
    public float volume = 1f;
}
