using Tarnvel.DataStorage;

namespace Purrnook.Testing;

/// The real file system, except that while <see cref="Full"/> is set every new file fails to be
/// written, as on a full disk. Counts the files it wrote, one per save.
public sealed class FullDisk : IStorageFiles
{
    public bool Full { get; set; }

    public int Writes { get; private set; }

    public bool Exists(string path) => StorageFiles.Real.Exists(path);

    public void Delete(string path) => StorageFiles.Real.Delete(path);

    public void Move(string from, string to) => StorageFiles.Real.Move(from, to);

    public Stream Create(string path)
    {
        if (Full)
        {
            throw new IOException($"No space left on device : '{path}'");
        }

        Writes++;
        return StorageFiles.Real.Create(path);
    }

    public Stream OpenRead(string path) => StorageFiles.Real.OpenRead(path);
}
