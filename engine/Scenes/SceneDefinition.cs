namespace Purrnook.Engine;

/// A scene as the game registers it: a builder that makes the scene's root objects, and the assets
/// an asynchronous load prepares in the background before the scene may activate.
public sealed class SceneDefinition(string name, Action build, IReadOnlyList<SceneAsset>? assets = null)
{
    public string Name { get; } = name;

    public Action Build { get; } = build;

    public IReadOnlyList<SceneAsset> Assets { get; } = assets ?? [];
}

/// Preparation of one asset (decoding, rasterising). Called on the main thread when the load starts; it
/// returns at once with a task and does its heavy work on the thread pool, never touching scene objects.
public sealed record SceneAsset(string Name, Func<CancellationToken, Task> Prepare);
