/*
 * Wraps a dictionary and converts values on typed reads through PersistentValues, while Set stores
 * them unconverted. A missing key is reported by TryGet and replaced by the caller's default in
 * Get.
 */
using System.Collections;

namespace Tarnvel.DataStorage;

/// A serialisable dictionary with typed reads; enumeration follows the dictionary's own order.
[Serializable]
public abstract class AbstractPersistentData<K, V> : IEnumerable<KeyValuePair<K, V>>
    where K : notnull
{
    protected Dictionary<K, V> data = [];

    public int Count => data.Count;

    public bool TryGetValue(K key, out V value) => data.TryGetValue(key, out value!);

    /// False when absent; otherwise the stored value converted to T.
    public bool TryGet<T>(K key, out T value)
    {
        if (!data.TryGetValue(key, out var stored))
        {
            value = default!;
            return false;
        }

        // A present key gives true even when its stored value is null.
        value = PersistentValues.To<T>(stored, default!);
        return true;
    }

    /// <summary>
    /// The default is only returned, not stored, so the key stays absent.
    /// </summary>
    public T Get<T>(K key, T defaultValue) => data.TryGetValue(key, out var stored) ? PersistentValues.To(stored, defaultValue) : defaultValue;

    public void Set(K key, V value) => data[key] = value;

    public bool ContainsKey(K key) => data.ContainsKey(key);

    public void Remove(K key) => data.Remove(key);

    public void Clear() => data.Clear();

    public static T To<T>(object? input, T defaultValue) => PersistentValues.To(input, defaultValue);

    public IEnumerator<KeyValuePair<K, V>> GetEnumerator() => data.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// The live dictionary, not a copy: changes made through it change this map.
    /// </summary>
    internal Dictionary<K, V> Entries => data;
}
