namespace Purrnook.Engine;

/// A running asynchronous scene load. Progress climbs to 0.9 while the assets are prepared and stays
/// there until <see cref="AllowActivation"/> is true; activation then happens at the end of a frame,
/// progress becomes 1, and <see cref="Completed"/> is raised on the main thread.
public sealed class SceneLoad : IWaitCondition
{
    internal SceneLoad(SceneDefinition definition, int assetCount)
    {
        Definition = definition;
        AssetCount = assetCount;
    }

    public string SceneName => Definition.Name;

    public float Progress { get; internal set; }

    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    public event Action<SceneLoad>? Completed;

    internal SceneDefinition Definition { get; }

    internal int AssetCount { get; }

    internal int AssetsReady;

    internal bool AssetsPrepared => Volatile.Read(ref AssetsReady) >= AssetCount;

    bool IWaitCondition.KeepWaiting => !IsDone;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
