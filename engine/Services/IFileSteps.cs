namespace Purrnook.Engine.Services;

/// The file operations a careful write is made of, one call per step, so a test can make any single
/// step fail (a full disk, a lost permission) and see what the write leaves behind.
/// <see cref="FileSteps.Real"/> is the file system through the guarded opens.
public interface IFileSteps
{
    bool Exists(string path);

    void Delete(string path);

    /// Renames, replacing a file already at <paramref name="to"/> in the same step.
    void Move(string from, string to);

    /// A new or emptied regular file for writing, unbuffered; its Flush reaches the disk.
    Stream Create(string path);
}
