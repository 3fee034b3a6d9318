namespace Tarnvel.DataStorage;

/// The static facade over the game's one store, "data.dat", opened on first use. Setters write memory
/// only; <see cref="Save"/> writes the whole file.
public static class GameData
{
    public const string LAST_LOGIN_TIME_KEY = "LAST_LOGIN_TIME";
    public const string LAST_ACTIVE_TIME_KEY = "LAST_ACTIVE_TIME";
    public const string GAME_SESSION_COUNT = "game_session_count";
    private static DataStorage? _storage;
    public const string MUSIC_KEY = "MUSIC";
    public const string SOUND_KEY = "SOUND";
    public const string VIBRATION_KEY = "VIBRATION";

    private const double TicksPerSecond = 10_000_000d;

    public static DataStorage Storage => _storage ??= new DataStorage("data.dat");

    public static T Get<T>(string key, T defaultValue) => Storage.Get(key, defaultValue);

    public static void Set<T>(string key, T data) => Storage.Set(key, data);

    public static void Load(IDataPersistent dataPersistent, bool root) => Storage.Load(dataPersistent, root);

    public static void Store(IDataPersistent dataPersistent, bool root) => Storage.Store(dataPersistent, root);

    public static void Save() => Storage.Save();

    /// Forgets the store without writing; the next use opens the file again.
    public static void Clear() => _storage = null;

    public static int GameSessionCount
    {
        get => Get(GAME_SESSION_COUNT, 0);
        set => Set(GAME_SESSION_COUNT, value);
    }

    /// Seconds, stored as 100-nanosecond ticks.
    public static double LastLoginTime
    {
        get => Get(LAST_LOGIN_TIME_KEY, 0L) / TicksPerSecond;
        set => Set(LAST_LOGIN_TIME_KEY, (long)(value * TicksPerSecond));
    }

    public static double LastActiveTime
    {
        get => Get(LAST_ACTIVE_TIME_KEY, 0L) / TicksPerSecond;
        set => Set(LAST_ACTIVE_TIME_KEY, (long)(value * TicksPerSecond));
    }

    public static bool Music
    {
        get => Get(MUSIC_KEY, true);
        set => Set(MUSIC_KEY, value);
    }

    public static bool Sound
    {
        get => Get(SOUND_KEY, true);
        set => Set(SOUND_KEY, value);
    }

    public static bool Vibration
    {
        get => Get(VIBRATION_KEY, true);
        set => Set(VIBRATION_KEY, value);
    }
}
