namespace Purrnook.Engine.Services;

/// A path that is not a regular file (or names none), refused before anything was read or written.
public sealed class FileRefusedException(string path, string reason) : IOException(reason)
{
    public string Path { get; } = path;

    public string Reason { get; } = reason;
}
