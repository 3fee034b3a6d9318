using Purrnook.Engine.Logging;

namespace Purrnook.Platform.Analytics;

/// An append-only file of one JSON object per line, flushed after every line. When it reaches its size
/// limit it moves aside to "NAME.1" (replacing an older one) and a fresh file starts. A disk failure is
/// logged once; the lines are still kept in memory by the services above.
public sealed class JsonLineFile(string path, long limitBytes) : IDisposable
{
    private FileStream? stream;
    private bool failed;

    public string Path { get; } = path;

    public string RotatedPath => Path + ".1";

    public void Append(string line)
    {
        if (failed)
        {
            return;
        }

        try
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(line + "\n");
            stream ??= Open();
            if (stream.Length > 0 && stream.Length + bytes.Length > limitBytes)
            {
                Rotate();
            }

            stream.Write(bytes);
            stream.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed = true;
            EngineLog.Warning($"Could not write {Path}: {e.Message}; events stay in memory only.");
        }
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        return new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
    }

    private void Rotate()
    {
        stream!.Dispose();
        File.Move(Path, RotatedPath, overwrite: true);
        stream = Open();
    }
}
