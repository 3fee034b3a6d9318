using System.Collections;

namespace Purrnook.Engine;

/// A piece of behaviour on a scene object. Override the hooks you need; per-frame hooks that a class
/// does not override cost nothing. Hook order within a phase follows <see cref="RunOrderAttribute"/>,
/// then hierarchy order (for batches) or registration order (for per-frame lists).
public abstract class Component : EngineObject
{
    private bool enabled = true;

    internal ComponentTypeInfo TypeInfo { get; }

    internal ComponentState State;
    internal int UpdateListBits;
    internal long SortSequence;
    internal long ListSequence;
    internal int RoutineCount;

    protected Component()
    {
        TypeInfo = ComponentTypeInfo.Of(GetType());
    }

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// The rectangle of a component on an interface object; asking on a world object is a mistake that
    /// names the object.
    public UI.RectTransform RectTransform => Transform as UI.RectTransform
        ?? throw new InvalidOperationException($"'{SceneObject.Name}' has no rectangle transform: {GetType().Name} is not on an interface object.");

    /// A component is named after its scene object, as every log line and lookup expects.
    public override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    /// Turning a component off calls its disable hook and takes it out of the per-frame lists;
    /// turning it on again calls the enable hook (and the first-frame hook if it never ran).
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (!IsDestroyed && SceneObject.IsPlaced)
            {
                Runtime.Require().Lifecycle.RefreshComponent(this);
            }
        }
    }

    /// Enabled and on an object that is active in the hierarchy.
    public bool IsActiveAndEnabled => IsEnabledNow;

    internal bool IsCreated => State is ComponentState.Created or ComponentState.Enabled or ComponentState.Started or ComponentState.Stopped;

    internal bool IsEnabledNow => State is ComponentState.Enabled or ComponentState.Started;

    internal bool HasStarted => State is ComponentState.Started or ComponentState.Stopped;

    public T? Get<T>() where T : class => SceneObject.Get<T>();

    public bool TryGet<T>(out T found) where T : class => SceneObject.TryGet(out found);

    public T? FindInChildren<T>(bool includeInactive = false) where T : class => SceneObject.FindInChildren<T>(includeInactive);

    public List<T> FindAllInChildren<T>(bool includeInactive = false) where T : class => SceneObject.FindAllInChildren<T>(includeInactive);

    public T? FindInParents<T>(bool includeInactive = false) where T : class => SceneObject.FindInParents<T>(includeInactive);

    // Lifecycle hooks, in the order the engine calls them.

    /// Once, when the object is first active in the hierarchy (even if this component is disabled).
    protected internal virtual void OnCreated() { }

    /// Each time the component becomes enabled on an active object.
    protected internal virtual void OnEnabled() { }

    /// Once, before the first update this component receives.
    protected internal virtual void OnFirstFrame() { }

    /// Every frame while enabled.
    protected internal virtual void OnUpdate() { }

    /// Every physics step (fixed scaled time) while enabled.
    protected internal virtual void OnPhysicsStep() { }

    /// Every frame, after all updates, routines and automatic tweens.
    protected internal virtual void OnAfterUpdate() { }

    /// Each time the component stops being enabled on an active object, including just before destruction.
    protected internal virtual void OnDisabled() { }

    /// Once, when a component that was created is destroyed.
    protected internal virtual void OnDestroyed() { }

    /// The window lost focus or was minimised (true), or came back (false).
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// The application is closing; sent before the scenes are torn down.
    protected internal virtual void OnApplicationQuit() { }

    // Routines and delayed calls belong to this component and die with it.

    /// Runs the routine up to its first wait now, then steps it each frame; stops when the object is
    /// deactivated or destroyed. Starting one on an inactive object logs an error and returns a finished handle.
    public Routine StartRoutine(IEnumerator routine) => Runtime.Require().Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Runtime.Require().Routines.StopOwnedBy(this);

    /// Calls the parameterless method named <paramref name="method"/> (use nameof) after a delay in scaled seconds.
    public void CallLater(string method, float delay) => Runtime.Require().DelayedCalls.Schedule(this, method, delay, -1f);

    /// Calls the method after a delay, then again every <paramref name="interval"/> scaled seconds.
    public void CallRepeating(string method, float delay, float interval) =>
        Runtime.Require().DelayedCalls.Schedule(this, method, delay, interval);

    public void CancelCall(string method) => Runtime.Require().DelayedCalls.Cancel(this, method);

    public void CancelAllCalls() => Runtime.Require().DelayedCalls.Cancel(this, null);

    public bool IsCallPending(string method) => Runtime.Require().DelayedCalls.IsPending(this, method);

    public override string ToString() => $"{GetType().Name} on '{SceneObject?.Name}'";
}
