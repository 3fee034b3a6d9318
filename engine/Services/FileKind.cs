using System.Runtime.InteropServices;

namespace Purrnook.Engine.Services;

/// What a path names once its links are followed. The base library cannot tell a pipe or a device
/// from a file, and opening a pipe for reading waits forever for a writer, so the kind is asked of
/// the kernel before anything is opened.
public enum FileKind
{
    Missing,
    Regular,
    Folder,

    /// A pipe, a device, a socket: nothing a game file can be.
    Special,
}

public static class FileKinds
{
    private const int AtCurrentFolder = -100;
    private const int EmptyPathMeansDescriptor = 0x1000;
    private const uint WantTypeAndSize = 0x1 | 0x200;
    private const int ModeOffset = 28;
    private const ushort TypeMask = 0xF000;
    private const ushort RegularType = 0x8000;
    private const ushort FolderType = 0x4000;

    private static bool kernelAsked = OperatingSystem.IsLinux();

    public static FileKind Of(string path)
    {
        if (kernelAsked && AskKernel(path) is { } kind)
        {
            return kind;
        }

        // Elsewhere (or on a kernel without statx) the base library's view is the best there is.
        return Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    /// The kind of an open Linux file descriptor: what was really opened, whatever the path names now.
    public static FileKind OfOpen(int descriptor) =>
        kernelAsked && AskKernel(descriptor, "", EmptyPathMeansDescriptor) is { } kind ? kind : FileKind.Regular;

    private static FileKind? AskKernel(string path) => AskKernel(AtCurrentFolder, path, 0);

    // The statx record has one layout on every architecture, unlike stat's.
    private static FileKind? AskKernel(int folder, string path, int flags)
    {
        var record = new byte[256];
        try
        {
            if (statx(folder, path, flags, WantTypeAndSize, record) != 0)
            {
                return Marshal.GetLastPInvokeError() is 2 or 20 ? FileKind.Missing : null;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            kernelAsked = false;
            return null;
        }

        var type = (ushort)(BitConverter.ToUInt16(record, ModeOffset) & TypeMask);
        return type switch
        {
            RegularType => FileKind.Regular,
            FolderType => FileKind.Folder,
            _ => FileKind.Special,
        };
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, string pathname, int flags, uint mask, [Out] byte[] statxbuf);
}
