using System.Runtime.CompilerServices;
using Purrnook.Engine;

namespace Tarnvel.Utils;

/// Lets code await a running web request. The continuation runs once, on the main thread, at the start
/// of the frame in which the request's result arrives.
public sealed class WebRequestAwaiter : INotifyCompletion
{
    private readonly WebRequest request;
    private Action? continuation;

    public WebRequestAwaiter(WebRequest request)
    {
        this.request = request;
        request.Completed += OnDone;
    }

    public bool IsCompleted => request.IsDone;

    public void OnCompleted(Action continuation)
    {
        if (request.IsDone)
        {
            continuation();
            return;
        }

        this.continuation = continuation;
    }

    public void GetResult()
    {
    }

    private void OnDone(WebRequest done)
    {
        done.Completed -= OnDone;
        var next = continuation;
        continuation = null;
        next?.Invoke();
    }
}
