namespace Purrnook.Engine.Audio;

/// Plays one clip at a time (optionally looping) and any number of one-shots, which mix over it and
/// do not stop it. Playback runs on real time, so pausing the game's time scale does not pause sound.
public class AudioSource : Component
{
    private bool playing;
    private double startedAt;

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool PlayOnEnable { get; set; }

    /// Playing the clip (one-shots do not count), until a non-looping clip reaches its end.
    public bool IsPlaying => playing && Clip != null && (Loop || Now - startedAt < Clip.Length);

    /// Seconds into the clip.
    public float Time => IsPlaying ? (float)((Now - startedAt) % Math.Max(Clip!.Length, 1e-6f)) : 0f;

    public void Play()
    {
        if (Clip == null)
        {
            return;
        }

        playing = true;
        startedAt = Now;
        Mixer.Raise(new AudioEvent(AudioEventKind.Play, this, Clip, Volume));
    }

    public void Stop()
    {
        if (!playing)
        {
            return;
        }

        playing = false;
        Mixer.Raise(new AudioEvent(AudioEventKind.Stop, this, Clip, 0f));
    }

    /// Plays the clip once over whatever is playing, at <see cref="Volume"/> × <paramref name="volumeScale"/>.
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null)
        {
            return;
        }

        Mixer.Raise(new AudioEvent(AudioEventKind.OneShot, this, clip, Volume * volumeScale));
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisabled() => Stop();

    private static double Now => Runtime.Require().Clock.UnscaledSinceStart;

    private static AudioMixer Mixer => Runtime.Require().Audio;
}
