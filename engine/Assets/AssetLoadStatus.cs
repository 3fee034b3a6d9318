namespace Purrnook.Engine.Assets;

public enum AssetLoadStatus
{
    /// Never asked to load.
    None,
    Loading,
    Succeeded,
    Failed,
}
