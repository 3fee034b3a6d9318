using Purrnook.Engine.Logging;
using Purrnook.Engine.Rendering;

namespace Purrnook.Engine.Animation;

/// Skeletal animation of a tree of parts: named animations from <see cref="Data"/> play on numbered
/// tracks (higher tracks are applied last, so they win where they overlap). Each track has a current
/// entry and a queue; a queued entry starts when the one before it ends, plus its delay.
public abstract class SkeletonAnimator : Component
{
    // Few tracks, kept sorted by number; a list, so stepping them allocates nothing.
    private readonly List<(int Track, TrackEntry Entry)> tracks = [];
    private ClipBinding? binding;

    public SkeletonData? Data { get; set; }

    public float TimeScale { get; set; } = 1f;

    public bool UnscaledTime { get; set; }

    /// Replaces whatever the track plays (and its queue) with the animation, from its start.
    public TrackEntry? SetAnimation(int track, string animation, bool loop)
    {
        var clip = Find(animation);
        if (clip == null)
        {
            return null;
        }

        var entry = new TrackEntry(clip, loop, 0f);
        Put(track, entry);
        Apply(entry);
        return entry;
    }

    /// Queues the animation after the last one on the track; an empty track starts it after the delay.
    public TrackEntry? AddAnimation(int track, string animation, bool loop, float delay)
    {
        var clip = Find(animation);
        if (clip == null)
        {
            return null;
        }

        var entry = new TrackEntry(clip, loop, Math.Max(0f, delay));
        var last = GetCurrent(track);
        if (last == null)
        {
            // Nothing playing: it waits out its delay as if it followed an empty animation.
            entry.TrackTime = -entry.Delay;
            Put(track, entry);
            return entry;
        }

        while (last.Next != null)
        {
            last = last.Next;
        }

        last.Next = entry;
        return entry;
    }

    public void ClearTrack(int track) => tracks.RemoveAll(t => t.Track == track);

    public void ClearTracks() => tracks.Clear();

    public TrackEntry? GetCurrent(int track)
    {
        foreach (var (number, entry) in tracks)
        {
            if (number == track)
            {
                return entry;
            }
        }

        return null;
    }

    protected internal override void OnUpdate()
    {
        var delta = (UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * TimeScale;
        for (var i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i].Entry;
            if (Advance(entry, delta))
            {
                tracks[i] = (tracks[i].Track, entry.Next!);
                Apply(entry.Next!);
            }
        }
    }

    // True when the entry has run its course and the next queued one takes over.
    private bool Advance(TrackEntry entry, float delta)
    {
        entry.TrackTime += delta;
        if (entry.TrackTime < 0f)
        {
            return false;
        }

        var duration = entry.Animation.Duration;
        var loops = duration > 0f ? (int)(entry.TrackTime / duration) : 1;
        while (entry.CompletedLoops < loops && (entry.Loop || entry.CompletedLoops == 0))
        {
            entry.CompletedLoops++;
            entry.RaiseComplete();
        }

        Apply(entry);
        return entry.Next != null && entry.TrackTime >= duration + entry.Next.Delay;
    }

    private void Put(int track, TrackEntry entry)
    {
        for (var i = 0; i < tracks.Count; i++)
        {
            if (tracks[i].Track == track)
            {
                tracks[i] = (track, entry);
                return;
            }

            if (tracks[i].Track > track)
            {
                tracks.Insert(i, (track, entry));
                return;
            }
        }

        tracks.Add((track, entry));
    }

    private void Apply(TrackEntry entry)
    {
        binding ??= new ClipBinding(Transform);
        var duration = entry.Animation.Duration;
        var time = Math.Max(0f, entry.TrackTime);
        if (duration > 0f)
        {
            time = entry.Loop ? time % duration : Math.Min(time, duration);
        }

        if (entry.PosesPerSecond is > 0f and var rate)
        {
            time = MathF.Floor(time * rate) / rate;
        }

        binding.Apply(entry.Animation, time);
    }

    private AnimationClip? Find(string animation)
    {
        var clip = Data?.Find(animation);
        if (clip == null)
        {
            EngineLog.Error($"Animation '{animation}' is not in skeleton '{Data?.Name ?? "(none)"}' of '{SceneObject.Name}'.");
        }

        return clip;
    }
}

/// The world form: parts are sprite renderers under the object. Like a single skeleton renderer, it
/// takes one sorting layer and order for all of its parts (a zone's animation sorts where the zone
/// does); between themselves the parts draw in hierarchy order.
public class SkeletonAnimation : SkeletonAnimator
{
    private int sortingOrder;
    private string sortingLayerName = "Default";

    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            ApplySorting();
        }
    }

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value;
            ApplySorting();
        }
    }

    // Parts added by the builder after the order was set take it when the skeleton is created.
    protected internal override void OnCreated() => ApplySorting();

    private void ApplySorting()
    {
        foreach (var part in SceneObject.FindAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            part.SortingLayerName = sortingLayerName;
            part.SortingOrder = sortingOrder;
        }
    }
}

/// The interface form: parts are UI images under the object, drawn by its canvas.
public class SkeletonGraphic : SkeletonAnimator
{
}
