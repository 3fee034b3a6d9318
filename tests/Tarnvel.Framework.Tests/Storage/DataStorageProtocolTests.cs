/*
 * Follows the data file and its backup through normal openings and saves: first start, repeated
 * saves, recovery from a backup, and changes kept in memory. Tests that need existing files build
 * them with Write, which serializes a map straight to a path. They then open a store and compare
 * the value read, the log and the folder listing.
 */
using Tarnvel.DataStorage;

namespace Tarnvel.Framework.Tests.Storage;

public sealed class DataStorageProtocolTests : IDisposable
{
    private readonly StorageFixture storage = new();

    public void Dispose() => storage.Dispose();

    private string Main => storage.FilePath;

    private string Backup => Main + "-bak";

    [Fact]
    public void FirstStartCreatesTheFolderAndAnEmptyMapQuietly()
    {
        var store = new DataStorage.DataStorage("data.dat");

        Assert.True(Directory.Exists(storage.DataFolder));
        Assert.Equal(0, store.Data.Count);
        Assert.Empty(storage.Engine.Log.Lines);
    }

    [Fact]
    public void AfterASuccessfulSaveOnlyTheDataFileRemains()
    {
        var store = new DataStorage.DataStorage("data.dat");
        store.Set("coins", 10);
        store.Save();
        // The first save finds no data file; this second one has to replace an existing file, and
        // must still leave no backup behind.
        store.Set("coins", 20);
        store.Save();

        Assert.Equal(["data.dat"], storage.FilesInDataFolder);
        Assert.Equal(20, new DataStorage.DataStorage("data.dat").Get("coins", 0));
        Assert.Contains($"Saving {Main} successfully", storage.Engine.Log.Debugs);
    }

    [Fact]
    public void OnlyTheBackupPresentIsRecovered()
    {
        Write(Main, ("level", 4));
        // Leaves the folder as a save would if it stopped right after moving the main file to the
        // backup name.
        File.Move(Main, Backup);

        var store = new DataStorage.DataStorage("data.dat");

        Assert.Equal(4, store.Get("level", 0));
        Assert.Equal([$"Recover {Main} from {Backup}"], storage.Engine.Log.Errors);
        Assert.Equal(["data.dat"], storage.FilesInDataFolder);
    }

    [Fact]
    public void BothPresentLoadsTheMainFileAndTheNextSaveDropsTheBackup()
    {
        Write(Main, ("level", 7));
        File.Copy(Main, Backup);
        // The levels differ, 7 in the backup and 8 in the main file, so the value read tells which
        // one was loaded.
        Write(Main, ("level", 8));

        var store = new DataStorage.DataStorage("data.dat");
        Assert.Equal(8, store.Get("level", 0));
        // Opening leaves the backup alone; it goes only with the save below.
        Assert.True(File.Exists(Backup));

        store.Save();
        Assert.Equal(["data.dat"], storage.FilesInDataFolder);
    }

    [Fact]
    public void ClearWithoutSaveLeavesTheFileAlone()
    {
        Write(Main, ("level", 3));
        var before = File.ReadAllBytes(Main);

        new DataStorage.DataStorage("data.dat").Clear();

        Assert.Equal(before, File.ReadAllBytes(Main));
    }

    [Fact]
    public void IndexerReadsNullForAbsentKeysAndWritesMemoryOnly()
    {
        var store = new DataStorage.DataStorage("data.dat");
        Assert.Null(store["nothing"]);
        store["x"] = 1;
        Assert.True(store.ContainsKey("x"));
        // No file exists after the write, which shows that the indexer does not save.
        Assert.False(File.Exists(Main));
        store.Remove("x");
        // Removing an absent key must pass without an exception.
        store.Remove("never there");
        Assert.False(store.ContainsKey("x"));
    }

    private void Write(string path, params (string Key, object Value)[] entries)
    {
        var data = new PersistentData();
        foreach (var (key, value) in entries)
        {
            data.Set(key, value);
        }

        // No store has been opened yet when tests call this, so the folder may not exist.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, StorageFixture.Bytes(data));
    }
}
