using System.Text.Json;
using Purrnook.Engine.Logging;

namespace Purrnook.Engine.Services;

/// Small typed key/value settings (int, float, string), one type per key. Changes live in memory until
/// <see cref="Save"/> writes the whole store to a JSON file through a temporary file and a rename, so a
/// crash leaves the file exactly as the last save made it; the file it replaces stays beside it as
/// ".bak". A file that cannot be read is moved aside (kept, with a timestamp) and the store starts
/// from the backup, or empty when there is none.
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    /// Flags and small records fit many times over; a larger file is not ours, and reading one whole
    /// would cost memory many times its size. Such a file counts as unreadable, and a store that grew
    /// past it is not saved, so the reader and the writer agree.
    public const long MaxFileBytes = 1 << 20;

    private readonly string path;
    private readonly WriteOutage outage = new("The preferences", isSave: true);
    private Snapshot? data;
    private bool unsaved;

    public PreferenceStore(string path) => this.path = path;

    public string FilePath => path;

    /// The file as the save before the last one left it: what a damaged file is recovered from.
    public string BackupPath => path + ".bak";

    /// Reads the file now instead of at the first lookup, so a start can report a damaged file before play.
    public void Open() => _ = Data;

    public int GetInt(string key, int fallback = 0) => Data.Ints.TryGetValue(key, out var value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0f) => Data.Floats.TryGetValue(key, out var value) ? value : fallback;

    public string GetString(string key, string fallback = "") => Data.Strings.TryGetValue(key, out var value) ? value : fallback;

    public void SetInt(string key, int value)
    {
        DeleteKey(key);
        Data.Ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        DeleteKey(key);
        Data.Floats[key] = value;
    }

    public void SetString(string key, string value)
    {
        DeleteKey(key);
        Data.Strings[key] = value ?? "";
    }

    public bool HasKey(string key) => Data.Ints.ContainsKey(key) || Data.Floats.ContainsKey(key) || Data.Strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        unsaved = true;
        Data.Ints.Remove(key);
        Data.Floats.Remove(key);
        Data.Strings.Remove(key);
    }

    public void DeleteAll()
    {
        unsaved = true;
        Data.Ints.Clear();
        Data.Floats.Clear();
        Data.Strings.Clear();
    }

    /// True when a change since the last successful save lives only in memory.
    public bool HasUnsavedChanges => unsaved;

    /// The engine's save at pause, focus loss and quit: writes only when something changed, so a run
    /// that never touched the store leaves no file behind.
    public bool SaveIfChanged() => !unsaved || Save();

    /// Writes the store to disk. Returns false, after logging why, when the folder cannot be written;
    /// while saves keep failing the reason is said once, and once more when a save gets through.
    public bool Save()
    {
        try
        {
            var bytes = JsonSerializer.SerializeToUtf8Bytes(Data, EngineFilesJson.Default.Snapshot);
            if (bytes.Length > MaxFileBytes)
            {
                outage.Failed($"Could not save preferences to {path}: they take {bytes.Length} bytes, more than the {MaxFileBytes} a start reads back; the previous file is kept.");
                return false;
            }

            AtomicFile.Write(path, bytes, keepReplacedAs: BackupPath);
            unsaved = false;
            outage.Worked();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            outage.Failed($"Could not save preferences to {path}: {e.Message}");
            return false;
        }
    }

    private Snapshot Data => data ??= Load();

    // The main file, else the copy the save before last left beside it. A file that cannot be used is
    // kept aside under a dated name, never written over: it may hold every level's stars.
    private Snapshot Load()
    {
        var main = Read(path, out var problem);
        if (main != null)
        {
            return main;
        }

        var backup = Read(BackupPath, out _);
        if (problem == null)
        {
            if (backup != null)
            {
                EngineLog.Error($"Preferences file {path} is missing; recovered them from {BackupPath}.");
            }

            return backup ?? new Snapshot();
        }

        var then = backup != null ? $"recovered them from {BackupPath}" : "started with empty preferences";
        var aside = FileAside.Keep(path, out var moveProblem);
        EngineLog.Error(FileAside.Say("Preferences file", path, problem, aside, moveProblem, then));
        return backup ?? new Snapshot();
    }

    // Null with no problem when the file is absent; null with the reason when it cannot be used.
    private static Snapshot? Read(string file, out string? problem)
    {
        problem = null;
        var read = BoundedFile.Read(file, MaxFileBytes);

        // A folder in the file's place holds no preferences; the first save says it cannot write there.
        if (read.Outcome == FileReadOutcome.Missing || Directory.Exists(file))
        {
            return null;
        }

        if (!read.IsRead)
        {
            problem = read.Problem;
            return null;
        }

        try
        {
            var loaded = JsonSerializer.Deserialize(read.Bytes, EngineFilesJson.Default.Snapshot);
            if (loaded is { Ints: not null, Floats: not null, Strings: not null })
            {
                return loaded;
            }

            problem = "it does not hold the three preference tables";
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }

        return null;
    }

    internal sealed class Snapshot
    {
        public Dictionary<string, int> Ints { get; set; } = [];

        public Dictionary<string, float> Floats { get; set; } = [];

        public Dictionary<string, string> Strings { get; set; } = [];
    }
}
