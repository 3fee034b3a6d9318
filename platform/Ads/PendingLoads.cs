using Purrnook.Engine;

namespace Purrnook.Platform.Ads;

/// Requests in flight at the simulated networks, advanced on real (unscaled) time at the start of each
/// frame, so their results reach game code on the main thread like any other input. Nothing here
/// allocates per frame: due entries move into a reused list before their callbacks run, so a callback
/// may start a new request.
public sealed class PendingLoads
{
    private readonly List<(float Remaining, Action Done)> waiting = [];
    private readonly List<Action> due = [];

    public PendingLoads(Runtime runtime) => runtime.Hooks.Input += Advance;

    public int Count => waiting.Count;

    public void After(float seconds, Action done) => waiting.Add((seconds, done));

    private void Advance()
    {
        if (waiting.Count == 0)
        {
            return;
        }

        var delta = Time.UnscaledDeltaTime;
        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            var (remaining, done) = waiting[i];
            remaining -= delta;
            if (remaining > 0f)
            {
                waiting[i] = (remaining, done);
                continue;
            }

            waiting.RemoveAt(i);
            due.Add(done);
        }

        // Oldest first, as they were requested.
        for (var i = due.Count - 1; i >= 0; i--)
        {
            var done = due[i];
            due.RemoveAt(i);
            done();
        }
    }
}
