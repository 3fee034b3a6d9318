namespace Purrnook.Engine.Services;

/// The one way the game writes a whole file: the bytes go to a temporary file beside it, are flushed
/// to the disk, and the temporary file is renamed over the old one, so a crash, a power cut or a full
/// disk at any moment leaves either the old file or the new one, never half of either. A write that
/// fails closes its file and removes the temporary one before the exception reaches the caller: no
/// handle and no half-written file outlive it to hold space a later save needs.
public static class AtomicFile
{
    /// Writes <paramref name="bytes"/> as <paramref name="path"/> (its folder made if needed). The
    /// temporary name defaults to the path with ".tmp"; writers that may run at once on one path
    /// give their own. With <paramref name="keepReplacedAs"/> the replaced file stays under that name.
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? temporary = null, string? keepReplacedAs = null, IFileSteps? files = null)
    {
        if (string.IsNullOrEmpty(path))
        {
            throw new FileRefusedException(path, "no file name was given");
        }

        files ??= FileSteps.Real;
        temporary ??= path + ".tmp";
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
        }

        try
        {
            using (var stream = files.Create(temporary))
            {
                stream.Write(bytes);

                // On the disk before the rename publishes it: after a power cut the new name must
                // hold these bytes, not an empty file in place of the old one.
                stream.Flush();
            }

            if (keepReplacedAs != null && files.Exists(path))
            {
                files.Move(path, keepReplacedAs);
            }

            files.Move(temporary, path);
        }
        catch
        {
            TryDelete(files, temporary);
            throw;
        }
    }

    /// As <see cref="Write"/>, with the failure as a plain reason instead of an exception.
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes, out string? problem, string? temporary = null)
    {
        try
        {
            Write(path, bytes, temporary);
            problem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e is UnauthorizedAccessException ? FileRead.PermissionProblem : e.Message;
            return false;
        }
    }

    /// Puts a file that something else wrote under a temporary name (a captured frame) in place the
    /// same way: flushed to the disk first, then renamed over <paramref name="path"/>.
    public static void Publish(string temporary, string path)
    {
        using (var stream = GuardedOpen.Append(temporary))
        {
            stream.Flush(flushToDisk: true);
        }

        FileSteps.Real.Move(temporary, path);
    }

    /// A log or a line file's end, opened for appending: a regular file only, never blocking on a pipe.
    public static Stream OpenAppend(string path) => GuardedOpen.Append(path);

    private static void TryDelete(IFileSteps files, string temporary)
    {
        try
        {
            if (files.Exists(temporary))
            {
                files.Delete(temporary);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file stays; the next write of the same name truncates it.
        }
    }
}
