using Purrnook.Engine;

namespace Purrnook.Platform;

/// Continuations of the services' tasks, brought back to the engine's main thread: they run at the start
/// of the next frame of the runtime that was current when they were attached.
public static class MainThread
{
    public static Task ContinueWithOnMainThread(this Task task, Action<Task> continuation)
    {
        var runtime = Runtime.Current ?? throw new InvalidOperationException("No engine runtime is running.");
        return task.ContinueWith(t => runtime.Post(() => continuation(t)), TaskScheduler.Default);
    }

    public static Task ContinueWithOnMainThread<T>(this Task<T> task, Action<Task<T>> continuation)
    {
        var runtime = Runtime.Current ?? throw new InvalidOperationException("No engine runtime is running.");
        return task.ContinueWith(t => runtime.Post(() => continuation(t)), TaskScheduler.Default);
    }
}
