using System.Numerics;

namespace Purrnook.Engine.Tweening;

/// Makes tweens and controls them. Every tween made here starts on the next tween update, from the
/// value it finds then, and belongs to (has as target) the object it animates unless told otherwise.
public static class Tween
{
    /// What "default easing" means in this game.
    public const Ease DefaultEase = Ease.OutQuad;

    // Transforms.

    public static PropertyTween<Vector3> Move(Transform transform, Vector3 to, float duration) =>
        Motion(new PropertyTween<Vector3>(() => transform.Position, v => transform.Position = v, to, duration, ValueMaths.Vector3, transform));

    /// <summary>
    /// Each write reads the position again and replaces X alone, so tweens on different axes of one
    /// transform can run together. Move writes the whole vector and would overwrite them.
    /// </summary>
    public static PropertyTween<float> MoveX(Transform transform, float to, float duration) =>
        Axis(transform, to, duration, static t => t.Position.X, static (t, v) => t.Position = t.Position with { X = v });

    public static PropertyTween<float> MoveY(Transform transform, float to, float duration) =>
        Axis(transform, to, duration, static t => t.Position.Y, static (t, v) => t.Position = t.Position with { Y = v });

    public static PropertyTween<float> MoveZ(Transform transform, float to, float duration) =>
        Axis(transform, to, duration, static t => t.Position.Z, static (t, v) => t.Position = t.Position with { Z = v });

    public static PropertyTween<Vector3> MoveLocal(Transform transform, Vector3 to, float duration) =>
        Motion(new PropertyTween<Vector3>(() => transform.LocalPosition, v => transform.LocalPosition = v, to, duration, ValueMaths.Vector3, transform));

    public static PropertyTween<float> MoveLocalX(Transform transform, float to, float duration) =>
        Axis(transform, to, duration, static t => t.LocalPosition.X, static (t, v) => t.LocalPosition = t.LocalPosition with { X = v });

    public static PropertyTween<float> MoveLocalY(Transform transform, float to, float duration) =>
        Axis(transform, to, duration, static t => t.LocalPosition.Y, static (t, v) => t.LocalPosition = t.LocalPosition with { Y = v });

    public static PropertyTween<float> MoveLocalZ(Transform transform, float to, float duration) =>
        Axis(transform, to, duration, static t => t.LocalPosition.Z, static (t, v) => t.LocalPosition = t.LocalPosition with { Z = v });

    public static PropertyTween<Vector3> Scale(Transform transform, Vector3 to, float duration) =>
        Motion(new PropertyTween<Vector3>(() => transform.LocalScale, v => transform.LocalScale = v, to, duration, ValueMaths.Vector3, transform));

    /// <summary>
    /// One factor for all three axes: 2 becomes (2, 2, 2).
    /// </summary>
    public static PropertyTween<Vector3> Scale(Transform transform, float to, float duration) => Scale(transform, new Vector3(to), duration);

    /// Local rotation to Euler angles in degrees, the short way round on each axis.
    public static PropertyTween<Vector3> RotateLocal(Transform transform, Vector3 toEuler, float duration) =>
        Motion(new PropertyTween<Vector3>(() => transform.LocalEulerAngles, v => transform.LocalRotation = EulerAngles.ToQuaternion(v), toEuler, duration, ValueMaths.Euler, transform));

    public static PropertyTween<Vector3> Rotate(Transform transform, Vector3 toEuler, float duration) =>
        Motion(new PropertyTween<Vector3>(() => transform.WorldEulerAngles, v => transform.Rotation = EulerAngles.ToQuaternion(v), toEuler, duration, ValueMaths.Euler, transform));

    // Rectangles, fades and colours.

    public static PropertyTween<Vector2> Anchor(IAnchoredPositionTarget rect, Vector2 to, float duration) =>
        Motion(new PropertyTween<Vector2>(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, to, duration, ValueMaths.Vector2, rect as EngineObject));

    public static PropertyTween<float> AnchorX(IAnchoredPositionTarget rect, float to, float duration) =>
        Motion(new PropertyTween<float>(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, to, duration, ValueMaths.Float, rect as EngineObject));

    public static PropertyTween<float> AnchorY(IAnchoredPositionTarget rect, float to, float duration) =>
        Motion(new PropertyTween<float>(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, to, duration, ValueMaths.Float, rect as EngineObject));

    public static PropertyTween<float> Fade(IAlphaTarget target, float to, float duration) =>
        Add(new PropertyTween<float>(() => target.Alpha, v => target.Alpha = v, to, duration, ValueMaths.Float, target as EngineObject));

    public static PropertyTween<Color> Tint(IColorTarget target, Color to, float duration) =>
        Add(new PropertyTween<Color>(() => target.Color, v => target.Color = v, to, duration, ValueMaths.Color, target as EngineObject));

    // Plain values.

    /// A number from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onValue"/> each update.
    public static PropertyTween<float> Value(float from, float to, float duration, Action<float> onValue)
    {
        // There is no getter and no owner, so the start must come from SetFrom, and KillTarget
        // finds this tween only after BelongsTo sets a target.
        var tween = new PropertyTween<float>(null, onValue, to, duration, ValueMaths.Float, null);
        tween.SetFrom(from);
        return Add(tween);
    }

    /// As <see cref="Value(float, float, float, Action{float})"/>, with a state argument so a static lambda needs no capture.
    public static PropertyTween<float> Value<TState>(TState state, float from, float to, float duration, Action<TState, float> onValue)
    {
        // The state doubles as the owner when it is an EngineObject, so destroying it ends the
        // tween; for other states the cast gives null.
        var tween = new PropertyTween<float>(null, v => onValue(state, v), to, duration, ValueMaths.Float, state as EngineObject);
        tween.SetFrom(from);
        return Add(tween);
    }

    /// <summary>
    /// The sequence is queued like a tween and driven by the runner. Its members are flagged
    /// InSequence, so the runner skips them and drops them from its own list.
    /// </summary>
    public static Sequence Sequence() => Add(new Sequence());

    // Control.

    /// Tweens of the current runtime that are running (sequence members count as their sequence).
    public static int ActiveCount => Runner.Count;

    /// <summary>
    /// Matches with Equals, not by reference, so a target type that overrides Equals can match
    /// another instance. With complete set, a match jumps to its end value and runs its completion
    /// callback before the kill callback, all within this call.
    /// </summary>
    public static void KillTarget(object target, bool complete = false) =>
        Runner.ForEach(target, static (t, target) => Equals(t.Target, target), complete);

    /// <summary>
    /// Also covers tweens that are paused, delayed or not yet started: those capture their start
    /// value and run their start callback first.
    /// </summary>
    public static void CompleteTarget(object target) => KillTarget(target, complete: true);

    /// <summary>
    /// Ids compare by value even when boxed, so KillId(3) ends a tween given WithId(3).
    /// </summary>
    public static void KillId(object id, bool complete = false) =>
        Runner.ForEach(id, static (t, id) => Equals(t.Id, id), complete);

    /// <summary>
    /// The 0 only fills the state slot, since the match ignores it. Tweens on every clock are
    /// ended, manual ones included.
    /// </summary>
    public static void KillAll(bool complete = false) => Runner.ForEach(0, static (_, _) => true, complete);

    /// <summary>
    /// True as well for a tween that is still pending, paused or waiting out its delay, as only
    /// IsActive is checked.
    /// </summary>
    public static bool IsTweening(object target) => Runner.Any(target, static (t, target) => Equals(t.Target, target));

    public static bool IsTweeningId(object id) => Runner.Any(id, static (t, id) => Equals(t.Id, id));

    /// Advances the tweens on the manual clock; nothing else moves them.
    public static void UpdateManual(float delta, float unscaledDelta) => Runner.UpdateManual(delta, unscaledDelta);

    /// Reduced motion for every tween of the current runtime, asked once per tween update: while
    /// <paramref name="reduced"/> answers true, a tween that moves, scales or turns something (or slides a
    /// rectangle) shows its end at once, delay and all, and one that loops forever holds its start and
    /// stops. Fades, tints and plain values keep their time, so what the game waits on still ends as it
    /// would have.
    public static void ReduceMotionWhen(Func<bool> reduced) => Runner.ReducedMotion = reduced;

    /// Whether motion tweens of the current runtime skip to their end just now.
    public static bool IsMotionReduced => Runner.IsMotionReduced;

    /// <summary>
    /// Looked up on each use and not cached, so every call here acts on the tweens of whichever
    /// runtime is current.
    /// </summary>
    private static TweenRunner Runner => Runtime.Require().Tweens;

    private static PropertyTween<T> Motion<T>(PropertyTween<T> tween)
        where T : struct
    {
        tween.IsMotion = true;
        return Add(tween);
    }

    /// <summary>
    /// Returns the concrete type it was given, so option chains keep PropertyTween or Sequence
    /// instead of falling back to Tweener.
    /// </summary>
    private static TTween Add<TTween>(TTween tween)
        where TTween : Tweener
    {
        Runner.Add(tween);
        return tween;
    }

    private static PropertyTween<float> Axis(Transform transform, float to, float duration, Func<Transform, float> read, Action<Transform, float> write) =>
        Motion(new PropertyTween<float>(() => read(transform), v => write(transform, v), to, duration, ValueMaths.Float, transform));
}
