using Purrnook.Engine;
using Tarnvel.DebugUtils;

namespace Tarnvel.DataStorage;

/// One file-backed map. A save moves the old file aside as "-bak", writes the new contents to "-tmp",
/// renames that into place, then drops the backup; opening repairs a save that was cut off, so at any
/// moment the disk holds one complete copy. A file that cannot be read opens as an empty map.
public class DataStorage
{
    private readonly string path;
    private readonly IStorageFiles files;
    private PersistentData data;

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

    public T Get<T>(string key, T defaultValue) => data.Get(key, defaultValue);

    public void Set<T>(string key, T value) => data.Set(key, value);

    public static T To<T>(object? input, T defaultValue) => PersistentValues.To(input, defaultValue);

    public void Load(IDataPersistent persistentData, bool root) => data.Load(persistentData, root);

    public void Store(IDataPersistent persistentData, bool root) => data.Store(persistentData, root);

    /// Writes the whole map. On failure logs, rethrows, and leaves what the next opening can repair.
    public void Save()
    {
        try
        {
            if (files.Exists(path))
            {
                if (files.Exists(BackupPath))
                {
                    files.Delete(BackupPath);
                }

                files.Move(path, BackupPath);
            }

            using (var stream = files.Create(TemporaryPath))
            {
                Serialize(data, stream);
            }

            files.Move(TemporaryPath, path);
            files.Delete(BackupPath);
            Tarnlog.Log(string.Format("Saving {0} successfully", path));
        }
        catch (Exception e)
        {
            Tarnlog.LogError(string.Format("Saving {0} error {1} {2}", path, e.Message, e.StackTrace));
            throw;
        }
    }

    public static void Serialize(PersistentData d, Stream stream) => NrbfWriter.Write(stream, d);

    /// The root map, or null when the stream holds a graph whose root is another class.
    public static PersistentData? Deserialize(Stream stream) => NrbfReader.Read(stream);

    private void Repair()
    {
        if (files.Exists(BackupPath) && !files.Exists(path))
        {
            Tarnlog.LogError(string.Format("Recover {0} from {1}", path, BackupPath));
            files.Move(BackupPath, path);
        }
    }

    private PersistentData? Open()
    {
        if (!files.Exists(path))
        {
            return null;
        }

        try
        {
            using var stream = files.OpenRead(path);
            return Deserialize(stream);
        }
        catch (Exception e)
        {
            Tarnlog.LogError(string.Format("Exception deserialize {0}: {1} {2}", path, e.Message, e.StackTrace));
            return null;
        }
    }
}
