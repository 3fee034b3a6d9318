using Purrnook.Engine.Services;

namespace Tarnvel.DataStorage;

/// The file operations the data file's save and repair protocol performs, one call per step, so a test
/// can make any single step fail. <see cref="StorageFiles.Real"/> is the file system, with writes
/// flushed to the disk.
public interface IStorageFiles : IFileSteps
{
    Stream OpenRead(string path);
}

/// The guarded file steps, reads capped at what a data file may hold: a pipe, a device or a folder in
/// the save's place is refused at once instead of waited on or read without end.
public sealed class StorageFiles : IStorageFiles
{
    public static IStorageFiles Real { get; } = new StorageFiles();

    public bool Exists(string path) => FileSteps.Real.Exists(path);

    public void Delete(string path) => FileSteps.Real.Delete(path);

    public void Move(string from, string to) => FileSteps.Real.Move(from, to);

    public Stream Create(string path) => FileSteps.Real.Create(path);

    public Stream OpenRead(string path) => FileSteps.Real.OpenRead(path, DataFileLimits.MaxFileBytes);
}
