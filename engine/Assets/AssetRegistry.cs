namespace Purrnook.Engine;

/// The game's shared data assets by id, each created once per run with its name equal to its id.
/// Registering the same id twice is an authoring mistake and throws, naming the id.
public sealed class AssetRegistry
{
    private readonly Dictionary<string, DataAsset> assets = [];

    public IReadOnlyCollection<DataAsset> All => assets.Values;

    /// Creates the asset, lets <paramref name="configure"/> set its authored values, then runs its after-load hook.
    public T Register<T>(string id, Action<T>? configure = null)
        where T : DataAsset, new()
    {
        if (assets.ContainsKey(id))
        {
            throw new InvalidOperationException($"A data asset with id '{id}' is already registered.");
        }

        var asset = new T { Name = id };
        configure?.Invoke(asset);
        asset.OnAfterLoad();
        assets.Add(id, asset);
        return asset;
    }

    /// Runs every asset's authoring check, in registration order, then checks that no asset left a
    /// [Wiring] member unset (a misuse, naming each asset and member).
    public void CheckAll()
    {
        var unwired = new List<string>();
        foreach (var asset in assets.Values)
        {
            asset.OnBeforeSave();
            WiringCheck.Unset(asset, $"{asset.GetType().Name} '{asset.Name}'", unwired);
        }

        if (unwired.Count > 0)
        {
            Logging.Misuse.Report($"The asset registry left wiring unset: {string.Join("; ", unwired)}.");
        }
    }

    public T Get<T>(string id)
        where T : DataAsset =>
        TryGet<T>(id, out var asset) ? asset : throw new KeyNotFoundException($"No data asset '{id}' of type {typeof(T).Name} is registered.");

    public bool TryGet<T>(string id, out T asset)
        where T : DataAsset
    {
        if (assets.TryGetValue(id, out var found) && found is T typed)
        {
            asset = typed;
            return true;
        }

        asset = null!;
        return false;
    }
}
