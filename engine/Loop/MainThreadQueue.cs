using System.Collections.Concurrent;
using Purrnook.Engine.Logging;

namespace Purrnook.Engine;

/// Work posted from other threads (web responses, background loads), run at the start of the next frame.
internal sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action work) => queue.Enqueue(work);

    public void Drain()
    {
        // Only what was queued before draining began, so work that posts more cannot stall the frame.
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var work); i++)
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, "Posted main-thread work threw");
            }
        }
    }
}
