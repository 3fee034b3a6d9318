namespace Purrnook.Engine;

/// Extension points of the frame for systems that live beside the component model
/// (input backends, the tween engine, the renderer). Each runs once per frame at its stage.
public sealed class FrameHooks
{
    /// First in the frame: backends feed input and the event system routes pointer events.
    public event Action? Input;

    /// After each physics step's components (overlap bookkeeping).
    public event Action? PhysicsStep;

    /// After routines and delayed calls: automatically updated tweens advance here.
    public event Action? Tweens;

    /// After the after-update hooks: the renderer reads the finished frame.
    public event Action? Draw;

    internal void RunInput() => Input?.Invoke();

    internal void RunPhysicsStep() => PhysicsStep?.Invoke();

    internal void RunTweens() => Tweens?.Invoke();

    internal void RunDraw() => Draw?.Invoke();
}
