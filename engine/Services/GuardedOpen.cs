using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Purrnook.Engine.Services;

/// Opens a path only when it is, and stays, a regular file. Asking the kind first answers most cases
/// with a reason, but a pipe swapped in after that question would still block the open itself: on
/// Linux the open is therefore made non-blocking (a pipe then opens at once, or fails at once for
/// writing) and the kind is asked again of the open handle, which nothing can swap.
internal static class GuardedOpen
{
    private const int WriteOnly = 0x1;
    private const int CreateIfMissing = 0x40;
    private const int Truncate = 0x200;
    private const int AppendOnly = 0x400;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;

    public static FileStream Read(string path) => Open(path, FileMode.Open, FileAccess.Read);

    /// A new or emptied file for writing; writes go straight to the file (no buffer a later close
    /// could fail to flush), and its Flush reaches the disk.
    public static FileStream Create(string path) => Open(path, FileMode.Create, FileAccess.Write);

    /// The end of a new or existing file, for appending lines.
    public static FileStream Append(string path)
    {
        var stream = Open(path, FileMode.Append, FileAccess.Write);
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    private static FileStream Open(string path, FileMode mode, FileAccess access)
    {
        if (string.IsNullOrEmpty(path))
        {
            throw new FileRefusedException(path, "no file name was given");
        }

        Refuse(path, FileKinds.Of(path), mode == FileMode.Open);
        if (!OperatingSystem.IsLinux())
        {
            return new FileStream(path, mode, access, FileShare.ReadWrite, bufferSize: 0);
        }

        var flags = CloseOnExec | NonBlocking | mode switch
        {
            FileMode.Open => 0,
            FileMode.Create => WriteOnly | CreateIfMissing | Truncate,
            _ => WriteOnly | CreateIfMissing | AppendOnly,
        };
        var fd = open(path, flags, Convert.ToInt32("644", 8));
        if (fd < 0)
        {
            throw Failure(path, Marshal.GetLastPInvokeError());
        }

        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            Refuse(path, FileKinds.OfOpen(fd), mustExist: true);
            return new FileStream(handle, access, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static void Refuse(string path, FileKind kind, bool mustExist)
    {
        switch (kind)
        {
            case FileKind.Missing when mustExist:
                throw new FileNotFoundException($"Could not find file '{path}'.", path);
            case FileKind.Folder:
                throw new FileRefusedException(path, "it is a folder, not a file");
            case FileKind.Special:
                throw new FileRefusedException(path, "it is not a regular file");
        }
    }

    private static Exception Failure(string path, int errno) => errno switch
    {
        2 => new FileNotFoundException($"Could not find file '{path}'.", path),
        1 or 13 => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        6 => new FileRefusedException(path, "it is not a regular file"),
        21 => new FileRefusedException(path, "it is a folder, not a file"),
        _ => new IOException($"{Marshal.GetPInvokeErrorMessage(errno)} : '{path}'", errno),
    };

    [DllImport("libc", SetLastError = true)]
    private static extern int open(string pathname, int flags, int mode);
}
