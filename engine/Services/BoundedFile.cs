using System.Text;

namespace Purrnook.Engine.Services;

/// Reads one of the game's own small files without trusting what lies at its path: only a regular
/// file is opened (a pipe would hang the start, a link to a device would never end), its size is
/// checked before reading and again while reading (it may grow meanwhile), and every failure comes
/// back as a plain reason instead of an exception. The file itself is never changed.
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
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (stream.Length > maxBytes)
            {
                return FileRead.Refused(TooLarge(stream.Length, maxBytes));
            }

            var bytes = BoundedStream.ReadAtMost(stream, maxBytes);
            return bytes == null ? FileRead.Refused(TooLarge(null, maxBytes)) : FileRead.Of(bytes);
        }
        catch (FileNotFoundException)
        {
            return FileRead.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileRead.Failed(e is UnauthorizedAccessException ? "permission denied" : e.Message);
        }
    }

    /// The reason for an oversized file, with its size when that was known before reading.
    public static string TooLarge(long? size, long maxBytes) =>
        size is { } known ? $"it is {known} bytes, more than the {maxBytes} it may take" : $"it holds more than the {maxBytes} bytes it may take";
}

/// The outcome of <see cref="BoundedFile.Read"/>: the bytes, or why there are none.
public readonly record struct FileRead(FileReadOutcome Outcome, byte[] Bytes, string? Problem)
{
    public static FileRead Missing => new(FileReadOutcome.Missing, [], null);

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
