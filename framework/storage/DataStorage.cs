using System.Globalization;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;
using Tarnvel.DebugUtils;

namespace Tarnvel.DataStorage;

/// One file-backed map. A save moves the old file aside as "-bak", writes the new contents to "-tmp",
/// renames that into place, then drops the backup; opening repairs a save that was cut off, so at any
/// moment the disk holds one complete copy. A file that cannot be read opens from its backup when that
/// one reads, else as an empty map; either way the unreadable file is kept aside, never deleted.
/// A file that is whole but cannot be opened (its permissions, or a pipe or device at its name) is
/// not damaged: it is left alone, and saves are refused so nothing ever replaces it.
public class DataStorage
{
    private readonly string path;
    private readonly IStorageFiles files;
    private PersistentData data;

    // An unreadable main file still under its own name: the next save would otherwise rotate it into
    // the backup and delete it, and it may be the only trace of the player's progress.
    private bool damagedMainInPlace;

    private readonly HashSet<string> warnedKeys = [];
    private readonly WriteOutage outage = new("The saved game", isSave: true);
    private string? lastReadProblem;

    public DataStorage(string name)
        : this(name, StorageFiles.Real)
    {
    }

    public DataStorage(string name, IStorageFiles files)
    {
        this.files = files;
        path = GetDataPath(name);
        Repair();
        data = Open() ?? new PersistentData();
    }

    public string FilePath => path;

    public string BackupPath => path + "-bak";

    public string TemporaryPath => path + "-tmp";

    public PersistentData Data => data;

    /// Why the saved game cannot be used at all, naming the file; null when it can. A start must stop
    /// on it: playing on would build a fresh game that a save then writes over the player's one.
    public string? Unusable { get; private set; }

    public static string GetPersistentDataPath() => App.DataFolder;

    public static string GetDataPath(string name)
    {
        var folder = GetPersistentDataPath();
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, name);
    }

    public object? this[string key]
    {
        get => data.TryGetValue(key, out var value) ? value : null;
        set => data.Set(key, value);
    }

    public bool ContainsKey(string key) => data.ContainsKey(key);

    public void Remove(string key) => data.Remove(key);

    /// Empties the map in memory; the file changes at the next save.
    public void Clear() => data.Clear();

    /// The stored value as T, or the default when the key is absent or holds a value that cannot be a
    /// T (a hand-edited or foreign file): such a value is left as it is, and said once per key.
    public T Get<T>(string key, T defaultValue)
    {
        if (!data.TryGetValue(key, out var stored))
        {
            return defaultValue;
        }

        try
        {
            return To(stored, defaultValue);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            if (warnedKeys.Add(key))
            {
                EngineLog.Warning(string.Format(CultureInfo.InvariantCulture, "{0}: the value of '{1}' ({2} {3}) cannot be read as {4}; using {5} instead.",
                    path, key, stored?.GetType().Name ?? "null", stored, typeof(T).Name, defaultValue));
            }

            return defaultValue;
        }
    }

    public void Set<T>(string key, T value) => data.Set(key, value);

    public static T To<T>(object? input, T defaultValue) => PersistentValues.To(input, defaultValue);

    public void Load(IDataPersistent persistentData, bool root) => data.Load(persistentData, root);

    public void Store(IDataPersistent persistentData, bool root) => data.Store(persistentData, root);

    /// Writes the whole map. On failure logs, rethrows, and leaves what the next opening can repair.
    public void Save()
    {
        try
        {
            if (Unusable != null)
            {
                throw new IOException($"the saved game is left as it is: {Unusable}");
            }

            // Encoded first, so a map the reader would refuse fails before any file is touched.
            var bytes = NrbfWriter.ToBytes(data);
            if (damagedMainInPlace && files.Exists(path))
            {
                MoveDamagedAside();
            }

            if (files.Exists(path))
            {
                if (files.Exists(BackupPath))
                {
                    files.Delete(BackupPath);
                }

                files.Move(path, BackupPath);
            }

            AtomicFile.Write(path, bytes, TemporaryPath, files: files);
            files.Delete(BackupPath);
            EngineLog.Debug(string.Format("Saving {0} successfully", path));
            outage.Worked();
        }
        catch (Exception e)
        {
            outage.Failed($"Could not save the game to {path}: {e.Message}", string.Format("Saving {0} error {1} {2}", path, e.Message, e.StackTrace));
            throw;
        }
    }

    /// Throws, writing nothing, for a map larger or deeper than the reader accepts.
    public static void Serialize(PersistentData d, Stream stream) => stream.Write(NrbfWriter.ToBytes(d));

    /// The root map, or null when the stream holds a graph whose root is another class.
    public static PersistentData? Deserialize(Stream stream) => NrbfReader.Read(stream);

    private void Repair()
    {
        if (files.Exists(BackupPath) && !files.Exists(path) && Openable(BackupPath))
        {
            Tarnlog.LogError(string.Format("Recover {0} from {1}", path, BackupPath));
            files.Move(BackupPath, path);
        }
    }

    private PersistentData? Open()
    {
        if (Unusable != null || !files.Exists(path))
        {
            return null;
        }

        if (TryRead(path, out var main))
        {
            return main;
        }

        if (Unusable != null)
        {
            return null;
        }

        damagedMainInPlace = true;
        var recovered = files.Exists(BackupPath) ? RecoverFromBackup() : null;
        if (recovered == null && Unusable == null)
        {
            EngineLog.Plain(LogLevel.Error, $"The saved game {path} could not be read ({lastReadProblem}); starting a fresh game. The damaged file is kept beside it.");
        }

        return recovered;
    }

    // A damaged main file beside a readable backup: the backup is the last complete save before it.
    // The terminal gets one plain line; the exception and each file step go to the log file.
    private PersistentData? RecoverFromBackup()
    {
        var problem = lastReadProblem;
        if (!TryRead(BackupPath, out var backup))
        {
            // The next save would delete it as a stale backup; it may be the last trace of the player's
            // progress, so its bytes are kept aside under their own name, like a damaged main file's.
            // One that only cannot be opened is no damaged copy, and stays as it is.
            if (Unusable == null)
            {
                TryKeepAside(BackupPath);
            }

            return null;
        }

        if (backup == null)
        {
            return null;
        }

        EngineLog.Plain(LogLevel.Error, $"The saved game {path} could not be read ({problem}); recovered it from {BackupPath}. The damaged file is kept beside it.");
        EngineLog.Detail(LogLevel.Error, string.Format("Recover {0} from {1}", path, BackupPath));
        try
        {
            MoveDamagedAside();
            files.Move(BackupPath, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The recovered map is in memory; the next save moves the damaged file aside first, or fails.
            Tarnlog.LogError(string.Format("Could not put {0} in place of {1}: {2}", BackupPath, path, e.Message));
        }

        return backup;
    }

    private bool TryRead(string file, out PersistentData? map)
    {
        try
        {
            using var stream = files.OpenRead(file);
            map = Deserialize(stream);
            return true;
        }
        catch (Exception e) when (Refusal(e) is { } refusal)
        {
            Unusable = $"{file} {refusal}";
            EngineLog.Detail(LogLevel.Error, string.Format("Exception deserialize {0}: {1} {2}", file, e.Message, e.StackTrace));
            map = null;
            return false;
        }
        catch (Exception e)
        {
            lastReadProblem = e.Message;
            EngineLog.Detail(LogLevel.Error, string.Format("Exception deserialize {0}: {1} {2}", file, e.Message, e.StackTrace));
            map = null;
            return false;
        }
    }

    /// Why a failed read means the file cannot be opened (its permissions, not a regular file), or
    /// null when it says the bytes themselves are damaged.
    public static string? Refusal(Exception e) => e switch
    {
        UnauthorizedAccessException => "cannot be read (permission denied)",
        FileRefusedException refused => $"cannot be read ({refused.Reason})",
        _ => null,
    };

    // A backup that is no file (a pipe, a device) is not moved into the main file's place to be read.
    private bool Openable(string file)
    {
        if (FileKinds.Of(file) is FileKind.Regular or FileKind.Missing)
        {
            return true;
        }

        Unusable = $"{file} cannot be read ({(FileKinds.Of(file) == FileKind.Folder ? "it is a folder, not a file" : "it is not a regular file")})";
        return false;
    }

    private void MoveDamagedAside()
    {
        KeepAside(path);
        damagedMainInPlace = false;
    }

    private void TryKeepAside(string file)
    {
        try
        {
            KeepAside(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Tarnlog.LogError(string.Format("Could not keep unreadable {0} aside: {1}", file, e.Message));
        }
    }

    private void KeepAside(string file)
    {
        var stamp = $"{file}-corrupt-{DateTime.Now:yyyyMMdd-HHmmss-fff}";
        var aside = stamp;
        for (var n = 2; files.Exists(aside); n++)
        {
            aside = $"{stamp}-{n}";
        }

        files.Move(file, aside);
        EngineLog.Detail(LogLevel.Info, string.Format("Kept unreadable {0} as {1}", file, aside));
    }
}
