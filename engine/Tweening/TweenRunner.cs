namespace Purrnook.Engine.Tweening;

/// The live tweens of one runtime. New tweens wait in a pending list until the next update pass, so
/// creating, completing or killing tweens from inside callbacks is always safe. Allocates nothing per
/// frame once the lists have grown to their working size.
internal sealed class TweenRunner
{
    private readonly List<Tweener> active = [];
    private readonly List<Tweener> pending = [];

    public int Count
    {
        get
        {
            var count = 0;
            foreach (var tween in active)
            {
                count += tween.IsActive && !tween.InSequence ? 1 : 0;
            }

            foreach (var tween in pending)
            {
                count += tween.IsActive && !tween.InSequence ? 1 : 0;
            }

            return count;
        }
    }

    /// The game's answer to "is motion reduced?"; null, as in the engine's own scenes, means never.
    public Func<bool>? ReducedMotion { get; set; }

    public bool IsMotionReduced => ReducedMotion?.Invoke() == true;

    public void Add(Tweener tween) => pending.Add(tween);

    /// The engine's tween stage: scaled tweens by the scaled delta, unscaled ones by the real delta.
    public void UpdateAutomatic(float delta, float unscaledDelta) => Run(delta, unscaledDelta, manual: false);

    public void UpdateManual(float delta, float unscaledDelta) => Run(delta, unscaledDelta, manual: true);

    public void ForEach<TState>(TState state, Func<Tweener, TState, bool> matches, bool complete)
    {
        // Counts are read first: tweens made by completion callbacks are not touched by this call.
        var activeCount = active.Count;
        var pendingCount = pending.Count;
        for (var i = 0; i < activeCount && i < active.Count; i++)
        {
            KillIf(active[i], state, matches, complete);
        }

        for (var i = 0; i < pendingCount && i < pending.Count; i++)
        {
            KillIf(pending[i], state, matches, complete);
        }
    }

    public bool Any<TState>(TState state, Func<Tweener, TState, bool> matches)
    {
        foreach (var tween in active)
        {
            if (tween.IsActive && !tween.InSequence && matches(tween, state))
            {
                return true;
            }
        }

        foreach (var tween in pending)
        {
            if (tween.IsActive && !tween.InSequence && matches(tween, state))
            {
                return true;
            }
        }

        return false;
    }

    private static void KillIf<TState>(Tweener tween, TState state, Func<Tweener, TState, bool> matches, bool complete)
    {
        if (tween.IsActive && !tween.InSequence && matches(tween, state))
        {
            tween.Kill(complete);
        }
    }

    private void Run(float delta, float unscaledDelta, bool manual)
    {
        if (pending.Count > 0)
        {
            active.AddRange(pending);
            pending.Clear();
        }

        var count = active.Count;
        var anyEnded = false;
        var reduced = count > 0 && IsMotionReduced;
        for (var i = 0; i < count; i++)
        {
            var tween = active[i];
            if (!tween.IsActive || tween.InSequence)
            {
                anyEnded = true;
                continue;
            }

            var isManual = tween.Clock == TweenClock.Manual;
            if (isManual == manual && reduced && tween.IsMotion)
            {
                tween.SkipMotion();
            }
            else if (isManual == manual)
            {
                tween.Advance(tween.Clock == TweenClock.Unscaled ? unscaledDelta : delta);
            }

            anyEnded |= !tween.IsActive;
        }

        if (anyEnded)
        {
            Compact();
        }
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var tween = active[i];
            if (tween.IsActive && !tween.InSequence)
            {
                active[kept++] = tween;
            }
        }

        active.RemoveRange(kept, active.Count - kept);
    }
}
