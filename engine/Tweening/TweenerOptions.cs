namespace Purrnook.Engine.Tweening;

/// Settings applied right after a tween is made; each returns the same tween so they chain.
public static class TweenerOptions
{
    public static T WithEase<T>(this T tween, Ease ease)
        where T : Tweener
    {
        tween.Ease = ease;
        return tween;
    }

    public static T WithDelay<T>(this T tween, float seconds)
        where T : Tweener
    {
        tween.Delay = Math.Max(0f, seconds);
        return tween;
    }

    /// Plays <paramref name="count"/> loops in all; -1 loops forever.
    public static T Looping<T>(this T tween, int count, LoopMode mode = LoopMode.Restart)
        where T : Tweener
    {
        tween.Loops = count < 0 ? -1 : Math.Max(1, count);
        tween.LoopMode = mode;
        return tween;
    }

    public static T Forever<T>(this T tween, LoopMode mode = LoopMode.Restart)
        where T : Tweener => tween.Looping(-1, mode);

    public static T OnClock<T>(this T tween, TweenClock clock)
        where T : Tweener
    {
        tween.Clock = clock;
        return tween;
    }

    /// Runs on real time, so it moves while the game's time scale is 0.
    public static T Unscaled<T>(this T tween)
        where T : Tweener => tween.OnClock(TweenClock.Unscaled);

    public static T WithId<T>(this T tween, object id)
        where T : Tweener
    {
        tween.Id = id;
        return tween;
    }

    /// The owner that kills by target match; a destroyed owner also ends the tween.
    public static T BelongsTo<T>(this T tween, object target)
        where T : Tweener
    {
        tween.Target = target;
        return tween;
    }

    /// The end value is added to the start value instead of replacing it.
    public static T Relative<T>(this T tween, bool relative = true)
        where T : Tweener
    {
        tween.IsRelative = relative;
        return tween;
    }

    /// Rounds the tweened value to whole numbers.
    public static T Snapping<T>(this T tween, bool snap = true)
        where T : Tweener
    {
        tween.Snapping = snap;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action callback)
        where T : Tweener
    {
        tween.StartCallback = TweenCallback.Of(callback);
        return tween;
    }

    public static T OnStep<T>(this T tween, Action callback)
        where T : Tweener
    {
        tween.StepCallback = TweenCallback.Of(callback);
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action callback)
        where T : Tweener
    {
        tween.CompleteCallback = TweenCallback.Of(callback);
        return tween;
    }

    public static T OnComplete<T, TState>(this T tween, TState state, Action<TState> callback)
        where T : Tweener
    {
        tween.CompleteCallback = TweenCallback.Of(state, callback);
        return tween;
    }

    public static T OnKill<T>(this T tween, Action callback)
        where T : Tweener
    {
        tween.KillCallback = TweenCallback.Of(callback);
        return tween;
    }

    /// This tween, then <paramref name="next"/>, as one sequence (extending it if this is already a sequence).
    public static Sequence Then(this Tweener tween, Tweener next)
    {
        if (tween is Sequence sequence && !sequence.HasStarted)
        {
            return sequence.Append(next);
        }

        return Tween.Sequence().Append(tween).Append(next);
    }
}
