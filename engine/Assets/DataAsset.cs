namespace Purrnook.Engine;

/// A shared object that belongs to no scene: channels, variables, pools, tables, configuration.
/// Made through <see cref="Create{T}"/> (or an <see cref="AssetRegistry"/>), which names it and then
/// runs its after-load hook, as loading a saved asset would.
public abstract class DataAsset : EngineObject
{
    public static T Create<T>(string name)
        where T : DataAsset, new()
    {
        var asset = new T { Name = name };
        asset.OnAfterLoad();
        return asset;
    }

    /// Runs once, right after the asset exists and has its name and authored values.
    protected internal virtual void OnAfterLoad() { }

    /// Runs when authored assets are checked (as an editor does before saving them); reports mistakes.
    protected internal virtual void OnBeforeSave() { }
}
