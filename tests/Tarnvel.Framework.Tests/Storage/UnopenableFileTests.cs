/*
 * Plants a main or backup file that the store can't open, constructs a store over it, and checks
 * that the store reports the reason, refuses to save and leaves the folder as it was. Pipes and
 * devices are really created on disk, while denied permission is simulated by DeniedReads, which
 * passes every other operation to the real files. A separate theory checks how Refusal sorts
 * exceptions into those that mean a file can't be opened and those that don't.
 */
using Purrnook.Engine.Services;
using Purrnook.Testing;
using Tarnvel.DataStorage;

namespace Tarnvel.Framework.Tests.Storage;

/// A saved game that is whole but cannot be opened (its permissions, or something that is no file at
/// its name) is not damaged: nothing is set aside, moved or written over it, and the store says why.
public sealed class UnopenableFileTests : IDisposable
{
    private readonly StorageFixture storage = new();

    public void Dispose() => storage.Dispose();

    private string Main => storage.FilePath;

    private string Backup => Main + "-bak";

    public enum Blocker
    {
        MainDenied,
        MainPipe,
        MainDevice,
        BackupPipeMainMissing,
        MainDamagedBackupDenied,
    }

    [Theory]
    [InlineData(Blocker.MainDenied, "data.dat cannot be read (permission denied)")]
    [InlineData(Blocker.MainPipe, "data.dat cannot be read (it is not a regular file)")]
    [InlineData(Blocker.MainDevice, "data.dat cannot be read (it is not a regular file)")]
    [InlineData(Blocker.BackupPipeMainMissing, "data.dat-bak cannot be read (it is not a regular file)")]
    [InlineData(Blocker.MainDamagedBackupDenied, "data.dat-bak cannot be read (permission denied)")]
    public async Task TheStoreSaysWhyAndNeverReplacesTheFile(Blocker blocker, string unusable)
    {
        // The cases below write straight into the data folder, so it has to exist before the store
        // is constructed.
        Directory.CreateDirectory(storage.DataFolder);
        var saved = StorageFixture.Bytes(Map(("level", 7)));
        switch (blocker)
        {
            case Blocker.MainDenied:
                File.WriteAllBytes(Main, saved);
                break;
            case Blocker.MainPipe:
                HostileFiles.Make(Main, HostileKind.Pipe);
                break;
            case Blocker.MainDevice:
                HostileFiles.Make(Main, HostileKind.EndlessDevice);
                break;
            case Blocker.BackupPipeMainMissing:
                HostileFiles.Make(Backup, HostileKind.Pipe);
                break;
            case Blocker.MainDamagedBackupDenied:
                // These bytes don't read as a saved map, which sends the store on to the backup,
                // the file that is denied in this case.
                File.WriteAllBytes(Main, [0, 1, 0, 0, 0, 42]);
                File.WriteAllBytes(Backup, saved);
                break;
        }

        // Taken after planting and before the store is constructed, so a file set aside during
        // opening would show up as well as one written by Save.
        var before = storage.FilesInDataFolder;
        // Only the two denied cases need the wrapper; the others meet a real obstacle through the
        // ordinary file access.
        var files = blocker switch
        {
            Blocker.MainDenied => new DeniedReads(Main),
            Blocker.MainDamagedBackupDenied => new DeniedReads(Backup),
            _ => StorageFiles.Real,
        };

        // A pipe that were opened to be read would wait for a writer for ever.
        var store = await Task.Run(() => new DataStorage.DataStorage("data.dat", files)).WaitAsync(TimeSpan.FromSeconds(5));

        // Each expected text starts with a file name, so joining it to the folder gives the full
        // path followed by the reason, such as the path of data.dat and then "cannot be read
        // (permission denied)".
        Assert.Equal(Path.Combine(storage.DataFolder, unusable), store.Unusable);
        // Setting a value still works in memory; it is Save that has to throw, before it touches
        // the folder.
        store.Set("level", 1);
        Assert.Throws<IOException>(store.Save);
        Assert.Equal(before, storage.FilesInDataFolder);
        if (blocker is Blocker.MainDenied or Blocker.MainDamagedBackupDenied)
        {
            // Comparing the bytes also catches a rewrite in place under the same name. The pipe
            // and device cases are left out because reading those would block or never end.
            Assert.Equal(saved, File.ReadAllBytes(blocker == Blocker.MainDenied ? Main : Backup));
        }

        Assert.DoesNotContain(storage.Engine.Log.Errors, e => e.Contains("fresh game", StringComparison.Ordinal) || e.StartsWith("Recover", StringComparison.Ordinal));
    }

    /// <summary>
    /// A null refusal means the exception isn't taken as a file that can't be opened. A plain
    /// IOException falls on that side, while denied access and a refused file type give the text
    /// that is shown after the file name.
    /// </summary>
    public static TheoryData<Exception, string?> Failures => new()
    {
        { new UnauthorizedAccessException("Access to the path is denied."), "cannot be read (permission denied)" },
        { new FileRefusedException("data.dat", "it is not a regular file"), "cannot be read (it is not a regular file)" },
        { new InvalidDataException("the stream ends inside a record"), null },
        { new IOException("Input/output error"), null },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void OnlyAFileThatCannotBeOpenedIsRefusedRatherThanDamaged(Exception failure, string? refusal) =>
        Assert.Equal(refusal, DataStorage.DataStorage.Refusal(failure));

    private static PersistentData Map(params (string Key, object Value)[] entries)
    {
        var map = new PersistentData();
        foreach (var (key, value) in entries)
        {
            map.Set(key, value);
        }

        return map;
    }

    // Root reads every file whatever its mode, so the kernel's refusal is stood in for.
    private sealed class DeniedReads(string denied) : IStorageFiles
    {
        public bool Exists(string path) => StorageFiles.Real.Exists(path);

        public void Delete(string path) => StorageFiles.Real.Delete(path);

        public void Move(string from, string to) => StorageFiles.Real.Move(from, to);

        public Stream Create(string path) => StorageFiles.Real.Create(path);

        /// <summary>
        /// The match is on the exact path string, so the test must pass the same path the store
        /// builds. Denying only the read leaves Exists truthful: the store sees the file and then
        /// fails to open it.
        /// </summary>
        public Stream OpenRead(string path) =>
            path == denied ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.") : StorageFiles.Real.OpenRead(path);
    }
}
