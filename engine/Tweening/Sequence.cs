/*
 * Plays child tweens and timed callbacks from one moving time. The building calls record start
 * times and stretch Duration; after that ApplyAt folds the position into a loop and a time within
 * it, and MoveTo seeks the children from the last time to the new one. lastTime and lastLoop carry
 * over between updates, so the order of moves matters.
 */
namespace Purrnook.Engine.Tweening;

/// Tweens and callbacks laid out on one timeline. Appended tweens run one after another, joined ones
/// alongside the last appended, inserted ones at a given time. A tween handed to a sequence is driven by
/// it alone. Callbacks fire when the timeline passes their time going forward.
public sealed class Sequence : Tweener
{
    private readonly List<(Tweener Tween, float Start)> children = [];
    private readonly List<(float At, TweenCallback Callback)> callbacks = [];
    private float lastAppendStart;
    private int lastLoop;
    private float lastTime = -1f;

    internal Sequence()
        : base(0f, null)
    {
    }

    public int Count => children.Count;

    public Sequence Append(Tweener tween)
    {
        // Taken before Insert grows Duration, so that Join gets this tween's start and not its
        // end.
        lastAppendStart = Duration;
        return Insert(Duration, tween);
    }

    /// Starts alongside the most recently appended tween.
    public Sequence Join(Tweener tween) => Insert(lastAppendStart, tween);

    public Sequence Insert(float at, Tweener tween)
    {
        if (HasStarted)
        {
            throw new InvalidOperationException("A sequence cannot be changed once it has started.");
        }

        if (tween.InSequence || !tween.IsActive)
        {
            throw new InvalidOperationException("A tween can join one sequence, and only while it is still active.");
        }

        tween.InSequence = true;
        children.Add((tween, at));
        // An inserted tween may end inside the timeline: with Duration 2, a span of 1 at 0.5
        // leaves 2, while at 1.5 it gives 2.5.
        Duration = Math.Max(Duration, at + tween.SpanInSequence);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence AppendCallback<T>(T state, Action<T> callback)
    {
        callbacks.Add((Duration, TweenCallback.Of(state, callback)));
        return this;
    }

    public Sequence InsertCallback(float at, Action callback)
    {
        callbacks.Add((at, TweenCallback.Of(callback)));
        return this;
    }

    protected override void Capture()
    {
        // Each child reads its own start value when the timeline first reaches it.
    }

    protected override void ApplyAt(float position)
    {
        if (Duration <= 0f)
        {
            ApplyFinal();
            return;
        }

        // With Duration 2, position 2.5 gives loop 1 and local 0.5; Yoyo plays that odd loop
        // backwards, so time becomes 1.5.
        var loop = (int)MathF.Floor(position / Duration);
        var local = position - loop * Duration;
        var time = LoopMode == LoopMode.Yoyo && loop % 2 == 1 ? Duration - local : local;
        if (loop != lastLoop && LoopMode == LoopMode.Restart)
        {
            // Play out the loop that ended, rewind, then play into the new one.
            MoveTo(Duration);
            MoveTo(0f);
            // The rewind left lastTime at 0; a value below zero lets callbacks at time 0 fire
            // again in the new loop.
            lastTime = -1f;
        }

        lastLoop = loop;
        MoveTo(time);
    }

    /// <summary>
    /// An even count of Yoyo loops ends back at 0; otherwise the timeline rests at its end.
    /// </summary>
    protected override void ApplyFinal() => MoveTo(LoopMode == LoopMode.Yoyo && Loops > 0 && Loops % 2 == 0 ? 0f : Duration);

    private protected override void End()
    {
        base.End();
        foreach (var (tween, _) in children)
        {
            tween.EndFromSequence();
        }
    }

    private void MoveTo(float time)
    {
        var previous = lastTime;
        if (time >= previous)
        {
            for (var i = 0; i < children.Count; i++)
            {
                Seek(children[i], previous, time, forward: true);
            }

            FireCallbacks(previous, time);
        }
        else
        {
            for (var i = children.Count - 1; i >= 0; i--)
            {
                Seek(children[i], previous, time, forward: false);
            }
        }

        lastTime = time;
    }

    private static void Seek((Tweener Tween, float Start) child, float previous, float time, bool forward)
    {
        var (tween, start) = child;
        if (!tween.IsActive || tween.IsGone)
        {
            return;
        }

        var end = start + tween.SpanInSequence;
        // Going forward, a child is skipped if not yet reached or already over at the previous
        // time; backward mirrors this. A child spanning 1 to 2 is skipped from 2 to 3 but sought
        // from 1.5 to 3, so it still reaches its end.
        var unchanged = forward ? time < start || previous >= end : previous <= start || time >= end;
        if (unchanged)
        {
            return;
        }

        tween.SeekInSequence(time - start - tween.Delay, forward);
    }

    private void FireCallbacks(float previous, float time)
    {
        foreach (var (at, callback) in callbacks)
        {
            // Open at the previous time and closed at the new one, so a callback exactly where two
            // forward moves meet fires once.
            if (at > previous && at <= time)
            {
                TweenCallback.Run(callback, this, "sequence");
            }
        }
    }
}
