using System.Diagnostics;

namespace Purrnook.Testing;

/// What a hostile or unlucky disk can put where the game expects one of its small files.
public enum HostileKind
{
    /// A named pipe with no writer: opening it for reading waits forever.
    Pipe,

    /// A link to a device that never ends.
    EndlessDevice,
    Folder,

    /// A regular file of a few megabytes.
    Oversized,
}

public static class HostileFiles
{
    public const int OversizedBytes = 5 * 1024 * 1024;

    public static void Make(string path, HostileKind kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case HostileKind.Pipe:
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case HostileKind.EndlessDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case HostileKind.Folder:
                Directory.CreateDirectory(path);
                break;
            case HostileKind.Oversized:
                File.WriteAllBytes(path, new byte[OversizedBytes]);
                break;
        }
    }

    /// The entries whose names start with the file's name: the file itself or what it was set aside as.
    public static string[] Beside(string path) =>
        Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, Path.GetFileName(path) + "*");
}
