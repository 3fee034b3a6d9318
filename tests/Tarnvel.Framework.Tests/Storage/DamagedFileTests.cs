/*
 * Puts damaged or readable bytes directly at the main and backup paths, opens a store on them and
 * checks what it reads, what it logs and which files the folder holds afterwards. Saved produces
 * readable content through PersistentData without going through a store, so each starting state is
 * set up without running the save steps under test. Files set aside are found by name prefix, as
 * the rest of the name is not fixed.
 */
using System.Text;
using Tarnvel.DataStorage;

namespace Tarnvel.Framework.Tests.Storage;

/// A main file that no longer reads: the backup beside it, when readable, brings the progress back, and
/// the damaged file itself is kept aside rather than rotated away by the next save.
public sealed class DamagedFileTests : IDisposable
{
    private static readonly byte[] Damaged = Encoding.UTF8.GetBytes("\0\x01\0\0\0 torn in the middle of a write");

    private readonly StorageFixture storage = new();

    public void Dispose() => storage.Dispose();

    private string Main => storage.FilePath;

    private string Backup => Main + "-bak";

    public enum BackupState
    {
        Missing,
        Readable,
        Damaged,
    }

    [Theory]
    [InlineData(BackupState.Missing, 0)]
    [InlineData(BackupState.Readable, 4)]
    [InlineData(BackupState.Damaged, 0)]
    public void ADamagedMainFileIsKeptAsideAndTheBackupServesWhenItReads(BackupState backup, int level)
    {
        Directory.CreateDirectory(storage.DataFolder);
        File.WriteAllBytes(Main, Damaged);
        if (backup != BackupState.Missing)
        {
            File.WriteAllBytes(Backup, backup == BackupState.Readable ? Saved(("level", 4)) : Damaged);
        }

        var store = new DataStorage.DataStorage("data.dat");
        // Zero is the fallback passed to Get, so 0 means nothing was recovered and 4 means the
        // backup was read.
        Assert.Equal(level, store.Get("level", 0));
        Assert.StartsWith($"Exception deserialize {Main}: ", storage.Engine.Log.Errors.First());
        if (backup == BackupState.Readable)
        {
            Assert.Equal($"Recover {Main} from {Backup}", storage.Engine.Log.Errors.Last());
        }

        store.Set("coins", 9);
        store.Save();

        // Exactly one match is required. The prefix does not match a backup set aside, whose name
        // has "-bak" before "-corrupt-".
        var aside = Assert.Single(storage.FilesInDataFolder, name => name.StartsWith("data.dat-corrupt-", StringComparison.Ordinal));
        Assert.Equal(Damaged, File.ReadAllBytes(Path.Combine(storage.DataFolder, aside)));
        string[] kept = ["data.dat", aside];
        if (backup == BackupState.Damaged)
        {
            // A damaged backup is no stale copy to drop: the next save must not delete its bytes.
            var backupAside = Assert.Single(storage.FilesInDataFolder, name => name.StartsWith("data.dat-bak-corrupt-", StringComparison.Ordinal));
            Assert.Equal(Damaged, File.ReadAllBytes(Path.Combine(storage.DataFolder, backupAside)));
            kept = [.. kept, backupAside];
        }

        // Both sides are sorted because a folder listing has no guaranteed order. Comparing the
        // whole list also catches a leftover backup or temporary file.
        Assert.Equal(kept.Order(), storage.FilesInDataFolder.Order());
        var reopened = new DataStorage.DataStorage("data.dat");
        Assert.Equal(level, reopened.Get("level", 0));
        Assert.Equal(9, reopened.Get("coins", 0));
    }

    [Fact]
    public void RecoveryPutsTheBackupInPlaceAtOnceSoAKillBeforeTheNextSaveLosesNothing()
    {
        Directory.CreateDirectory(storage.DataFolder);
        File.WriteAllBytes(Main, Damaged);
        File.WriteAllBytes(Backup, Saved(("level", 6)));

        // This store is dropped without a save, so whatever the next one finds was put in place by
        // opening alone.
        _ = new DataStorage.DataStorage("data.dat");
        // Cleared so that the check for errors below covers the second opening only.
        storage.Engine.Log.Clear();
        var next = new DataStorage.DataStorage("data.dat");

        Assert.Equal(6, next.Get("level", 0));
        Assert.Empty(storage.Engine.Log.Errors);
        // The two files are the restored main file and the damaged one set aside.
        Assert.Equal(2, storage.FilesInDataFolder.Length);
    }

    [Fact]
    public void EachDamagedFileIsKeptNoneOverwritten()
    {
        Directory.CreateDirectory(storage.DataFolder);
        for (var round = 0; round < 3; round++)
        {
            // The round number becomes the last byte, so each damaged file can be told apart: if
            // one overwrote another, its number would be missing from 0, 1, 2.
            File.WriteAllBytes(Main, [.. Damaged, (byte)round]);
            new DataStorage.DataStorage("data.dat").Save();
        }

        var kept = storage.FilesInDataFolder.Where(name => name.StartsWith("data.dat-corrupt-", StringComparison.Ordinal))
            .Select(name => File.ReadAllBytes(Path.Combine(storage.DataFolder, name))[^1]).Order();
        Assert.Equal(new byte[] { 0, 1, 2 }, kept);
    }

    private static byte[] Saved(params (string Key, object Value)[] entries)
    {
        var data = new PersistentData();
        foreach (var (key, value) in entries)
        {
            data.Set(key, value);
        }

        return StorageFixture.Bytes(data);
    }
}
