/*
 * Wraps an action, alone or with its state, in one type, so Tweener can store its start, step,
 * completion and kill callbacks alike and fire them through Run.
 */
using Purrnook.Engine.Logging;

namespace Purrnook.Engine.Tweening;

/// A stored callback, with or without a state argument; invoking it allocates nothing.
internal abstract class TweenCallback
{
    public static TweenCallback Of(Action action) => new Plain(action);

    public static TweenCallback Of<T>(T state, Action<T> action) => new WithState<T>(state, action);

    public abstract void Invoke();

    public static void Run(TweenCallback? callback, Tweener tween, string what)
    {
        if (callback == null)
        {
            return;
        }

        // An exception is logged and goes no further, so after a failed completion callback Finish
        // still reaches End and WhenDone tasks still finish.
        try
        {
            callback.Invoke();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"A tween's {what} callback threw");
        }
    }

    private sealed class Plain(Action action) : TweenCallback
    {
        public override void Invoke() => action();
    }

    private sealed class WithState<T>(T state, Action<T> action) : TweenCallback
    {
        public override void Invoke() => action(state);
    }
}
