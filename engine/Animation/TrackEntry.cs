namespace Purrnook.Engine.Animation;

/// One animation playing (or queued) on a track. <see cref="Complete"/> fires each time it reaches its
/// end (once per loop for looping entries).
public sealed class TrackEntry
{
    internal TrackEntry(AnimationClip animation, bool loop, float delay)
    {
        Animation = animation;
        Loop = loop;
        Delay = delay;
    }

    public AnimationClip Animation { get; }

    public string Name => Animation.Name;

    public bool Loop { get; }

    /// Seconds after the previous entry's end before this one starts.
    public float Delay { get; }

    public float TrackTime { get; internal set; }

    /// How many times a second the pose may change; null for every frame. A slow ambient motion posed
    /// a dozen times a second looks the same, and the frames in between stay unchanged, so a window
    /// showing only it can rest on them.
    public float? PosesPerSecond { get; set; }

    public int CompletedLoops { get; internal set; }

    public event Action<TrackEntry>? Complete;

    internal TrackEntry? Next { get; set; }

    internal void RaiseComplete() => Complete?.Invoke(this);
}
