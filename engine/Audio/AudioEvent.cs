namespace Purrnook.Engine.Audio;

public enum AudioEventKind
{
    Play,
    Stop,
    OneShot,
}

/// Something a source asked the sound device to do; a backend drains these each frame.
public readonly record struct AudioEvent(AudioEventKind Kind, AudioSource Source, AudioClip? Clip, float Volume);
