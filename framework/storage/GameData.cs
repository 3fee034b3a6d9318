namespace Tarnvel.DataStorage;

/// The static facade over the game's one persistent store. Until the data file sits underneath it
/// keeps the map in memory; callers see the same Get, Set and Save either way.
public static class GameData
{
    private static Dictionary<string, object?>? storage;

    private static Dictionary<string, object?> Storage => storage ??= [];

    /// The stored value for <paramref name="key"/>, or <paramref name="defaultValue"/> when none is stored.
    public static T Get<T>(string key, T defaultValue) =>
        Storage.TryGetValue(key, out var stored) ? (T)stored! : defaultValue;

    /// Stores without saving.
    public static void Set<T>(string key, T data) => Storage[key] = data;

    public static void Save()
    {
        // Nothing to write while the store lives in memory.
    }

    /// Drops the store; the next use starts a fresh one.
    public static void Clear() => storage = null;
}
