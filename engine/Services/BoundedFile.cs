using System.Text;

namespace Purrnook.Engine.Services;

/// The one way the game reads a file, whichever file it is: only a regular file is opened, without
/// blocking (a pipe would hang the start, a link to a device would never end), its size is checked
/// before reading and again while reading (it may grow meanwhile), and every failure comes back as a
/// plain reason instead of an exception. The file itself is never changed. Each use passes the cap
/// its own files fit in many times over.
public static class BoundedFile
{
    public static FileRead Read(string path, long maxBytes)
    {
        switch (FileKinds.Of(path))
        {
            case FileKind.Missing:
                return FileRead.Missing;
            case FileKind.Folder:
                return FileRead.Refused("it is a folder, not a file");
            case FileKind.Special:
                return FileRead.Refused("it is not a regular file");
        }

        try
        {
            using var stream = GuardedOpen.Read(path);
            if (stream.Length > maxBytes)
            {
                return FileRead.Refused(TooLarge(stream.Length, maxBytes));
            }

            var bytes = BoundedStream.ReadAtMost(stream, maxBytes);
            return bytes == null ? FileRead.Refused(TooLarge(null, maxBytes)) : FileRead.Of(bytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return FileRead.Missing;
        }
        catch (FileRefusedException e)
        {
            return FileRead.Refused(e.Reason);
        }
        catch (UnauthorizedAccessException)
        {
            return FileRead.Denied;
        }
        catch (IOException e)
        {
            return FileRead.Failed(e.Message);
        }
    }

    /// The bytes, or the failure thrown as an open would throw it (missing, refused as
    /// <see cref="FileRefusedException"/>, denied, failed): for callers that handle file exceptions.
    public static byte[] ReadAll(string path, long maxBytes)
    {
        var read = Read(path, maxBytes);
        return read.Outcome switch
        {
            FileReadOutcome.Read => read.Bytes,
            FileReadOutcome.Missing => throw new FileNotFoundException($"Could not find file '{path}'.", path),
            FileReadOutcome.Refused => throw new FileRefusedException(path, read.Problem!),
            _ when read.IsDenied => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
            _ => throw new IOException(read.Problem),
        };
    }

    /// Null when <paramref name="path"/> is missing or opens for reading, else why it does not
    /// (permissions, not a regular file): asked of files a start cannot do without.
    public static string? OpenProblem(string path)
    {
        try
        {
            using var stream = GuardedOpen.Read(path);
            return null;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (FileRefusedException e)
        {
            return e.Reason;
        }
        catch (UnauthorizedAccessException)
        {
            return FileRead.PermissionProblem;
        }
        catch (IOException e)
        {
            return e.Message;
        }
    }

    /// The reason for an oversized file, with its size when that was known before reading.
    public static string TooLarge(long? size, long maxBytes) =>
        size is { } known ? $"it is {known} bytes, more than the {maxBytes} it may take" : $"it holds more than the {maxBytes} bytes it may take";
}

/// The outcome of <see cref="BoundedFile.Read"/>: the bytes, or why there are none.
public readonly record struct FileRead(FileReadOutcome Outcome, byte[] Bytes, string? Problem)
{
    public const string PermissionProblem = "permission denied";

    public static FileRead Missing => new(FileReadOutcome.Missing, [], null);

    /// The file is there and whole as far as anyone can tell; only its permissions keep it unread, so
    /// it must never be taken for damaged and replaced.
    public static FileRead Denied => new(FileReadOutcome.Failed, [], PermissionProblem);

    public bool IsDenied => Outcome == FileReadOutcome.Failed && Problem == PermissionProblem;

    public bool IsRead => Outcome == FileReadOutcome.Read;

    public string Text => Encoding.UTF8.GetString(Bytes);

    public static FileRead Of(byte[] bytes) => new(FileReadOutcome.Read, bytes, null);

    public static FileRead Refused(string problem) => new(FileReadOutcome.Refused, [], problem);

    public static FileRead Failed(string problem) => new(FileReadOutcome.Failed, [], problem);
}

public enum FileReadOutcome
{
    Missing,
    Read,

    /// A folder, a pipe or device, or too large: left where it is, untouched.
    Refused,

    /// The file system refused (permissions, I/O error).
    Failed,
}
