using Purrnook.Engine.Logging;

namespace Purrnook.Engine.Tweening;

/// A running tween or sequence: the handle game code keeps. Configure it right after creating it
/// (see <see cref="TweenerOptions"/>); it starts on the next tween update, reading its start value then.
/// Once finished or killed it stays finished: <see cref="IsActive"/> never turns true again.
public abstract class Tweener : IWaitCondition
{
    internal float Duration;
    internal float Delay;
    internal Ease Ease = Tween.DefaultEase;
    internal int Loops = 1;
    internal LoopMode LoopMode;
    internal TweenClock Clock;
    internal object? Id;
    internal object? Target;
    internal EngineObject? Subject;
    internal bool Snapping;
    internal bool IsRelative;
    internal TweenCallback? StartCallback;
    internal TweenCallback? StepCallback;
    internal TweenCallback? CompleteCallback;
    internal TweenCallback? KillCallback;
    internal bool InSequence;

    // Moves, scales or turns something: under reduced motion it skips to its end.
    internal bool IsMotion;

    // Double, so endless tweens keep their period over hours of play.
    private double elapsed;
    private bool isPlaying = true;
    private TaskCompletionSource? whenDone;

    internal Tweener(float duration, EngineObject? subject)
    {
        Duration = Math.Max(0f, duration);
        Subject = subject;
        Target = subject;
    }

    /// False once the tween completed or was killed.
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && isPlaying;

    public bool IsComplete { get; private set; }

    public bool HasStarted { get; private set; }

    /// Length of one loop in seconds, without the delay.
    public float LoopDuration => Duration;

    /// The owner that <see cref="Tween.KillTarget"/> matches; by default the animated object.
    public object? TargetObject => Target;

    public object? IdValue => Id;

    bool IWaitCondition.KeepWaiting => IsActive;

    internal float TotalDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    // A tween in a sequence plays its loops once through; endless loops count as one there.
    internal float SpanInSequence => Delay + Duration * Math.Max(1, Loops);

    public void Pause() => isPlaying = false;

    public void Play() => isPlaying = IsActive;

    /// Jumps to the end value, runs the completion callback once, then ends the tween.
    public void Complete()
    {
        if (InSequence && IsActive)
        {
            // Its sequence owns its time; completing the sequence completes it.
            Misuse.Report($"A tween of {Subject?.ToString() ?? Target?.ToString() ?? "no target"} belongs to a sequence and cannot be completed on its own; complete the sequence.");
            return;
        }

        if (!IsActive)
        {
            return;
        }

        EnsureStarted();
        if (!IsActive)
        {
            return;
        }

        ApplyFinal();
        Finish();
    }

    /// Ends the tween where it is, or at its end value (with its completion callback) when <paramref name="complete"/>.
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete && !InSequence)
        {
            Complete();
            return;
        }

        End();
    }

    /// A task that finishes when the tween completes or is killed; continuations run on the main thread.
    public Task WhenDone()
    {
        if (!IsActive)
        {
            return Task.CompletedTask;
        }

        whenDone ??= new TaskCompletionSource();
        return whenDone.Task;
    }

    public System.Runtime.CompilerServices.TaskAwaiter GetAwaiter() => WhenDone().GetAwaiter();

    internal bool IsGone => (Subject != null && Subject.IsDestroyed) || (Target is EngineObject owner && owner.IsDestroyed);

    /// One tick of the tween's own clock, for top-level tweens.
    internal void Advance(float delta)
    {
        if (!IsActive || !isPlaying)
        {
            return;
        }

        if (IsGone)
        {
            // The object it animates went away: stop quietly, with no error.
            End();
            return;
        }

        elapsed += delta;
        var exact = elapsed - Delay;
        if (exact < 0.0)
        {
            return;
        }

        // Endless loops only need the position within a pair of loops (which keeps the yoyo direction).
        var position = (float)(Loops < 0 && Duration > 0f ? exact % (2.0 * Duration) : exact);

        EnsureStarted();
        if (!IsActive)
        {
            return;
        }

        if (position >= TotalDuration)
        {
            ApplyFinal();
            Finish();
            return;
        }

        ApplyAt(position);
        TweenCallback.Run(StepCallback, this, "update");
    }

    /// Reduced motion: shows the end at once (with the completion callback), ignoring the delay; a tween
    /// that loops forever has no end, so it holds its start value and stops.
    internal void SkipMotion()
    {
        if (!IsActive || !isPlaying)
        {
            return;
        }

        if (IsGone)
        {
            End();
            return;
        }

        EnsureStarted();
        if (!IsActive)
        {
            return;
        }

        if (Loops < 0)
        {
            ApplyPhase(0f);
            End();
            return;
        }

        ApplyFinal();
        Finish();
    }

    /// Places a tween that belongs to a sequence at <paramref name="position"/> of its own time (delay excluded).
    internal void SeekInSequence(float position, bool forward)
    {
        var span = Duration * Math.Max(1, Loops);
        if (position <= 0f && !HasStarted)
        {
            return;
        }

        EnsureStarted();
        var clamped = Math.Clamp(position, 0f, span);
        if (clamped >= span)
        {
            ApplyFinal();
        }
        else
        {
            ApplyAt(clamped);
        }

        TweenCallback.Run(StepCallback, this, "update");
        if (forward && clamped >= span)
        {
            TweenCallback.Run(CompleteCallback, this, "completion");
        }
    }

    internal void EndFromSequence() => End();

    /// Reads the start value; runs once, when the tween first starts.
    protected abstract void Capture();

    /// Shows the tween at a position inside its loops (0 ≤ position &lt; total).
    protected virtual void ApplyAt(float position)
    {
        if (Duration <= 0f)
        {
            ApplyPhase(FinalPhase);
            return;
        }

        var loop = (int)MathF.Floor(position / Duration);
        var t = (position - loop * Duration) / Duration;
        ApplyPhase(LoopMode == LoopMode.Yoyo && loop % 2 == 1 ? 1f - t : t);
    }

    /// Shows the tween where it ends: the end value, or the start value after an even number of yoyo loops.
    protected virtual void ApplyFinal() => ApplyPhase(FinalPhase);

    /// Shows the tween at a linear phase 0..1 of one loop.
    protected virtual void ApplyPhase(float phase) => ApplyEased(Easing.Evaluate(Ease, phase));

    protected virtual void ApplyEased(float eased)
    {
    }

    private float FinalPhase => LoopMode == LoopMode.Yoyo && Loops > 0 && Loops % 2 == 0 ? 0f : 1f;

    private void EnsureStarted()
    {
        if (HasStarted)
        {
            return;
        }

        HasStarted = true;
        Capture();
        TweenCallback.Run(StartCallback, this, "start");
    }

    private void Finish()
    {
        IsComplete = true;
        TweenCallback.Run(CompleteCallback, this, "completion");
        End();
    }

    private protected virtual void End()
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        isPlaying = false;
        TweenCallback.Run(KillCallback, this, "kill");
        whenDone?.TrySetResult();
    }
}
