using Purrnook.Engine.Logging;

namespace Purrnook.Engine.Assets;

/// One load of an asset reference: loading until its completion runs on the main thread, then
/// succeeded with a template or failed with a reason. A routine can yield it to wait.
public sealed class AssetLoad : IWaitCondition
{
    private List<Action<AssetLoad>>? completed = [];

    internal AssetLoad(AssetReference reference) => Reference = reference;

    public AssetReference Reference { get; }

    public AssetLoadStatus Status { get; private set; } = AssetLoadStatus.Loading;

    public bool IsDone => Status is AssetLoadStatus.Succeeded or AssetLoadStatus.Failed;

    /// Why the load failed; null otherwise.
    public string? Error { get; private set; }

    public Template? Result { get; private set; }

    bool IWaitCondition.KeepWaiting => !IsDone;

    /// Runs <paramref name="callback"/> on the main thread when the load completes, or at once if it has.
    public AssetLoad OnCompleted(Action<AssetLoad> callback)
    {
        if (completed != null)
        {
            completed.Add(callback);
        }
        else
        {
            Call(callback);
        }

        return this;
    }

    internal void Complete(Template? result, string? error)
    {
        Result = result;
        Error = error;
        Status = result != null ? AssetLoadStatus.Succeeded : AssetLoadStatus.Failed;
        var callbacks = completed!;
        completed = null;
        foreach (var callback in callbacks)
        {
            Call(callback);
        }
    }

    private void Call(Action<AssetLoad> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception e)
        {
            // A listener's fault stays its own: the other listeners and the frame go on.
            EngineLog.Exception(e, $"A completion listener of {Reference} threw");
        }
    }
}
