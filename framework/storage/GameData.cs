namespace Tarnvel.DataStorage;

/// The static facade over the game's one store, "data.dat", opened on first use. Setters write memory
/// only; <see cref="Save"/> writes the whole file. A save that fails never stops the caller: the values
/// stay in memory for the next save, and <see cref="SaveFailure"/> says why until one succeeds.
public static class GameData
{
    public const string LAST_LOGIN_TIME_KEY = "LAST_LOGIN_TIME";
    public const string LAST_ACTIVE_TIME_KEY = "LAST_ACTIVE_TIME";
    public const string GAME_SESSION_COUNT = "game_session_count";
    private static DataStorage? _storage;
    private static string? openedIn;
    public const string MUSIC_KEY = "MUSIC";
    public const string SOUND_KEY = "SOUND";
    public const string VIBRATION_KEY = "VIBRATION";

    private const double TicksPerSecond = 10_000_000d;

    private static int deferDepth;
    private static bool savePending;
    private static readonly List<Action> afterWrite = [];

    /// The store of the running game's data folder. A store opened for another folder (an earlier
    /// runtime's, as tests start one after another) is forgotten unwritten, so nothing earned in one
    /// folder shows up in another.
    public static DataStorage Storage
    {
        get
        {
            var folder = DataStorage.GetPersistentDataPath();
            if (_storage == null || openedIn != folder)
            {
                Clear();
                openedIn = folder;
                _storage = new DataStorage("data.dat");
            }

            return _storage;
        }
    }

    /// Why the last save failed; null while the file holds every value (or nothing was saved yet).
    public static string? SaveFailure { get; private set; }

    /// Raised when <see cref="SaveFailure"/> changes, on the thread that saved.
    public static event Action? SaveFailureChanged;

    public static T Get<T>(string key, T defaultValue) => Storage.Get(key, defaultValue);

    public static void Set<T>(string key, T data) => Storage.Set(key, data);

    public static void Load(IDataPersistent dataPersistent, bool root) => Storage.Load(dataPersistent, root);

    public static void Store(IDataPersistent dataPersistent, bool root) => Storage.Store(dataPersistent, root);

    /// Writes the whole file now, or, inside <see cref="DeferSaves"/>, once when the outermost scope ends.
    public static void Save()
    {
        if (deferDepth > 0)
        {
            savePending = true;
            return;
        }

        SaveNow();
    }

    /// Saves, then runs <paramref name="followUp"/> once the file holds what memory holds now: after this
    /// write (the scope's one write when deferring), or after the next write that succeeds when this one
    /// fails. For copies kept elsewhere that must never be ahead of the file.
    public static void SaveThen(Action followUp)
    {
        afterWrite.Add(followUp);
        Save();
    }

    /// Holds every save until the returned scope is disposed, then writes once if anything asked to:
    /// the values a claim changes reach the disk together, so a kill leaves all of the claim or none.
    public static SaveScope DeferSaves()
    {
        deferDepth++;
        return new SaveScope();
    }

    /// Opens the store over other file operations (a test's failing disk); the file is read again.
    public static void Reopen(IStorageFiles files)
    {
        openedIn = DataStorage.GetPersistentDataPath();
        _storage = new DataStorage("data.dat", files);
    }

    /// Forgets the store without writing; the next use opens the file again.
    public static void Clear()
    {
        _storage = null;
        deferDepth = 0;
        savePending = false;
        afterWrite.Clear();
        SetFailure(null);
    }

    internal static void EndDeferral()
    {
        if (deferDepth == 0 || --deferDepth > 0 || !savePending)
        {
            return;
        }

        savePending = false;
        SaveNow();
    }

    private static void SaveNow()
    {
        try
        {
            Storage.Save();
            SetFailure(null);
        }
        catch (Exception e)
        {
            // The store already logged the failure; what the player needs is the reason, once.
            SetFailure(Reason(e));
            return;
        }

        if (afterWrite.Count > 0)
        {
            Action[] due = [.. afterWrite];
            afterWrite.Clear();
            foreach (var followUp in due)
            {
                followUp();
            }
        }
    }

    // The system's message with its paths cut to file names: one short line, the same on every save.
    private static string Reason(Exception e) =>
        System.Text.RegularExpressions.Regex.Replace(e.Message, @"\s*:?\s*'(/[^']*)'", m => " '" + Path.GetFileName(m.Groups[1].Value) + "'").Trim();

    private static void SetFailure(string? reason)
    {
        if (SaveFailure == reason)
        {
            return;
        }

        SaveFailure = reason;
        SaveFailureChanged?.Invoke();
    }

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
