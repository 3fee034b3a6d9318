using Purrnook.Engine;

namespace Purrnook.Platform.Network;

/// One connectivity probe: a GET with a short timeout, run off the main thread; its result is set on
/// the main thread at the start of a frame, so a routine can wait on it.
public sealed class ProbeRequest : IWaitCondition
{
    private ProbeRequest()
    {
    }

    public bool IsDone { get; private set; }

    public bool Succeeded { get; private set; }

    public string? Error { get; private set; }

    bool IWaitCondition.KeepWaiting => !IsDone;

    public static ProbeRequest Start(string address, TimeSpan timeout)
    {
        var runtime = Runtime.Current ?? throw new InvalidOperationException("No engine runtime is running.");
        var probe = new ProbeRequest();
        _ = Task.Run(async () =>
        {
            string? error = null;
            try
            {
                await HttpFetch.GetStringAsync(address, timeout).ConfigureAwait(false);
            }
            catch (HttpFetchException e)
            {
                error = e.Message;
            }

            runtime.Post(() =>
            {
                probe.Error = error;
                probe.Succeeded = error == null;
                probe.IsDone = true;
            });
        });
        return probe;
    }
}
