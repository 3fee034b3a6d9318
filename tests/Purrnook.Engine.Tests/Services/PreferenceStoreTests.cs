/*
 * Tests that saved preferences survive restarts, crashes and damaged files. A restart is played by
 * opening a second PreferenceStore on the same path, which sees only what reached the disk. Save
 * keeps the replaced file as a backup, and a store that finds its main file damaged or missing
 * reads that backup instead. Damaged files are set aside under a ".corrupt-" name, and LogCapture
 * checks that each such trouble is told in one error line.
 */
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;
using Purrnook.Engine.Tests.Fixtures;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Services;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("purrnook-prefs-").FullName;
    private readonly LogCapture log = new();

    private string FilePath => Path.Combine(folder, PreferenceStore.FileName);

    public void Dispose()
    {
        log.Dispose();
        // Must come before the delete: one test takes away write permission, and the folder's
        // contents could not be removed without it.
        RestoreWritable();
        Directory.Delete(folder, recursive: true);

        // These stores live outside any runtime, so no runtime's end forgets a save one failed; left in
        // the shared list it would hold the caches of the next test off the disk.
        WriteOutage.ForgetAll();
    }

    [Fact]
    public void ValuesSurviveARestartAfterSave()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("level", 7);
        store.SetFloat("volume", 0.25f);
        store.SetString("language", "pt-BR");
        Assert.True(store.Save());

        // Reads the file afresh, so the values can't come from the first store's memory.
        var reopened = new PreferenceStore(FilePath);
        Assert.Equal(7, reopened.GetInt("level"));
        Assert.Equal(0.25f, reopened.GetFloat("volume"));
        Assert.Equal("pt-BR", reopened.GetString("language"));
        Assert.True(reopened.HasKey("level"));
    }

    [Fact]
    public void CrashBetweenSetAndSaveLeavesTheLastSavedState()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("coins", 100);
        store.Save();
        store.SetInt("coins", 250);
        store.SetInt("unsaved", 1);
        // The process dies here: no save.

        var reopened = new PreferenceStore(FilePath);
        // Only the saved 100 is on disk; 250 and the new key lived in memory.
        Assert.Equal(100, reopened.GetInt("coins"));
        Assert.False(reopened.HasKey("unsaved"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void OneTypePerKeyAndDefaultsForTheWrongType()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("k", 3);
        store.SetString("k", "three");

        // Storing a string under the key drops the integer 3, so GetInt falls back to the default
        // given, -1.
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("three", store.GetString("k"));
        store.DeleteKey("k");
        Assert.False(store.HasKey("k"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"Ints\": null}")]
    [InlineData("")]
    public void CorruptFileIsMovedAsideAndTheStoreStartsEmpty(string content)
    {
        File.WriteAllText(FilePath, content);

        // Text that isn't JSON, JSON of the wrong shape, a null where a table belongs and an empty
        // file are all treated alike. With no backup to turn to, the store starts empty.
        var store = new PreferenceStore(FilePath);

        Assert.False(store.HasKey("anything"));
        // The end of the name varies, so the file is found by pattern.
        var kept = Directory.GetFiles(folder, PreferenceStore.FileName + ".corrupt-*");
        Assert.Single(kept);
        Assert.Equal(content, File.ReadAllText(kept[0]));
        Assert.Single(log.Errors);
        store.SetInt("fresh", 1);
        Assert.True(store.Save());
    }

    [Theory]
    [InlineData(null)]
    [InlineData(HostileKind.Pipe)]
    [InlineData(HostileKind.EndlessDevice)]
    [InlineData(HostileKind.Oversized)]
    public void ADamagedFileIsKeptAsideAndThePreviousSaveComesBack(HostileKind? kind)
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("star-level_4_app", 3);
        store.SetInt("KEY_REMOVEADS_AAA_none_app", 0);
        Assert.True(store.Save());
        store.SetString("Language", "ko");
        // The second save moves the first one into the backup. The backup therefore holds the two
        // integers but not "Language", and it is what the reopened store must find.
        Assert.True(store.Save());

        File.Delete(FilePath);
        if (kind is { } hostile)
        {
            HostileFiles.Make(FilePath, hostile);
        }
        else
        {
            // No kind means an ordinary file cut off in the middle of a key, as an interrupted
            // write might leave it.
            File.WriteAllText(FilePath, "{ \"Ints\": { \"star-le");
        }

        var reopened = new PreferenceStore(FilePath);
        Assert.Equal(3, reopened.GetInt("star-level_4_app"));
        // The default of 1 differs from the stored 0, so a lost key can't pass as a recovered one.
        Assert.Equal(0, reopened.GetInt("KEY_REMOVEADS_AAA_none_app", 1));
        var line = Assert.Single(log.Errors);
        Assert.Contains("recovered them from " + reopened.BackupPath, line);
        Assert.Single(Directory.GetFileSystemEntries(folder, PreferenceStore.FileName + ".corrupt-*"));
    }

    [Fact]
    public void ASaveCutOffBeforeItsFileWasInPlaceIsRecoveredFromTheBackup()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("coins", 100);
        store.Save();
        // Saving again without a change still puts the earlier file into the backup, which then
        // holds the 100 coins. Deleting the main file next gives the state of a crash after the
        // old file was moved aside but before the new one arrived.
        store.Save();
        File.Delete(FilePath);

        Assert.Equal(100, new PreferenceStore(FilePath).GetInt("coins"));
        Assert.Contains("is missing; recovered them", Assert.Single(log.Errors));
    }

    [Fact]
    public void OversizeFileIsKeptAsideUnreadEvenWhenWellFormed()
    {
        // The string alone is as long as the limit, so the JSON around it takes the file past it.
        // The content is valid, which leaves size as the only ground for refusing it.
        var content = $"{{\"Ints\":{{}},\"Floats\":{{}},\"Strings\":{{\"big\":\"{new string('x', (int)PreferenceStore.MaxFileBytes)}\"}}}}";
        File.WriteAllText(FilePath, content);

        var store = new PreferenceStore(FilePath);

        Assert.False(store.HasKey("big"));
        Assert.Single(Directory.GetFiles(folder, PreferenceStore.FileName + ".corrupt-*"));
        Assert.Contains("more than", Assert.Single(log.Errors));
    }

    [Fact]
    public void AStoreTooLargeToReadBackIsNotSavedAndThePreviousFileStays()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("level", 4);
        Assert.True(store.Save());
        // The value fills the limit by itself, so the file would be too large to be read at the
        // next start. Save has to refuse before touching the file that holds level 4.
        store.SetString("big", new string('x', (int)PreferenceStore.MaxFileBytes));

        Assert.False(store.Save());
        Assert.Single(log.Errors);
        Assert.Equal(4, new PreferenceStore(FilePath).GetInt("level"));
    }

    [Fact]
    public void UnwritableFolderIsOneLogErrorAndTheGameCarriesOn()
    {
        if (Environment.UserName == "root")
        {
            // Root writes through permissions; make the target a directory instead, which no one can replace with a file.
            Directory.CreateDirectory(FilePath);
        }
        else
        {
            // Without write permission the folder can still be listed and read, but no file can be
            // created or renamed in it.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }

        var store = new PreferenceStore(FilePath);
        store.SetInt("x", 1);

        Assert.False(store.Save());
        // Opening the store and the failed save may add up to one error only.
        Assert.Single(log.Errors);
        // A failed save must not discard the value held in memory.
        Assert.Equal(1, store.GetInt("x"));
    }

    private void RestoreWritable()
    {
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
