namespace Tarnvel.DataStorage;

/// The data file's map: string keys to values of the stored kinds, child maps included. It is the root
/// of the file and the type of every child map in it.
[Serializable]
public class PersistentData : AbstractPersistentData<string, object?>
{
    public T GetOrCreate<T>(string key)
        where T : new()
    {
        if (ContainsKey(key))
        {
            return Get<T>(key, default!);
        }

        var created = new T();
        Set(key, created);
        return created;
    }

    /// Into the target's child map (made if missing, added to if present), or into this map itself.
    public void Store(IDataPersistent target, bool root)
    {
        var map = root ? this : GetOrCreate<PersistentData>(target.Key);
        target.StoreData(map);
    }

    public void Load(IDataPersistent target, bool root)
    {
        var map = root ? this : Get<PersistentData?>(target.Key, null);
        if (map != null)
        {
            target.LoadData(map);
        }
    }

    /// Replaces the child map under <paramref name="key"/> with a fresh one the target fills.
    public void Store(string key, IDataPersistent target)
    {
        var map = new PersistentData();
        target.StoreData(map);
        Set(key, map);
    }

    public void Load(string key, IDataPersistent target)
    {
        if (TryGetValue(key, out var stored) && stored is PersistentData map)
        {
            target.LoadData(map);
        }
    }

    /// Removes every value at every depth, keeping the tree of child maps (each emptied).
    public void ClearMaintainChildren()
    {
        foreach (var key in Entries.Keys.ToList())
        {
            if (!TryGetValue(key, out var value))
            {
                continue;
            }

            if (value is PersistentData child)
            {
                child.ClearMaintainChildren();
            }
            else
            {
                Remove(key);
            }
        }
    }
}
