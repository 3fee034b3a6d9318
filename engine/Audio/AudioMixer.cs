namespace Purrnook.Engine.Audio;

/// The audio model of a runtime: the events sources raised this frame, for the backend to carry out,
/// and a history of what was played (kept when no device plays it, for tests and headless runs).
public sealed class AudioMixer
{
    private readonly List<AudioEvent> pending = [];
    private readonly List<AudioEvent> history = [];

    /// Plays the events for real; null in a headless run.
    public IAudioBackend? Backend { get; set; }

    /// Everything played so far, in order (recorded only while no backend is attached).
    public IReadOnlyList<AudioEvent> History => history;

    /// Multiplies every source's volume (the settings' sound switch sets it to 0 or 1).
    public float MasterVolume { get; set; } = 1f;

    internal void Raise(AudioEvent audioEvent) => pending.Add(audioEvent);

    /// Hands this frame's events to the backend (or the history) in the order they happened.
    internal void Flush()
    {
        if (pending.Count == 0)
        {
            return;
        }

        foreach (var audioEvent in pending)
        {
            if (Backend != null)
            {
                Backend.Handle(audioEvent, MasterVolume);
            }
            else
            {
                history.Add(audioEvent);
            }
        }

        pending.Clear();
    }
}

/// A real sound device: plays what the mixer hands it and reads source settings (volume, mute) as they change.
public interface IAudioBackend
{
    void Handle(AudioEvent audioEvent, float masterVolume);
}
