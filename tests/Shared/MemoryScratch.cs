using System.Runtime.CompilerServices;

namespace Purrnook.Testing;

/// Puts this test process's temporary folders (data folders, test rooms, copies, and those of any
/// program it starts, which inherit TMPDIR) in one folder of its own on the memory-backed /dev/shm.
/// The tests save, flush, rename and delete tens of thousands of small files; on a disk shared with
/// builds each flush waits for the journal, and that wait was a third of the game tests' time. No test
/// depends on the folder being on a disk: the full-disk cases mount or fake their own small disk.
/// A TMPDIR the developer set is kept. The folder goes when the process ends, with whatever late
/// writers left in it; one left by a killed run is cleared by the next run.
internal static class MemoryScratch
{
    private const string Memory = "/dev/shm";
    private const string Prefix = "purrnook-tests-";

    // A container's /dev/shm is often 64 MB, which a test run outgrows; then the disk it is.
    private const long EnoughRoom = 2L << 30;

    public static string? Folder { get; private set; }

    [ModuleInitializer]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2255", Justification = "A test assembly must move its scratch before the first test makes a folder.")]
    internal static void Use()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("TMPDIR")) || !Directory.Exists(Memory) || !HasRoom())
        {
            return;
        }

        try
        {
            ClearLeftovers();
            Environment.SetEnvironmentVariable("TMPDIR", Memory);
            Folder = Directory.CreateTempSubdirectory($"{Prefix}{Environment.ProcessId}-").FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Environment.SetEnvironmentVariable("TMPDIR", null);
            return;
        }

        Environment.SetEnvironmentVariable("TMPDIR", Folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Delete(Folder);
    }

    private static bool HasRoom()
    {
        try
        {
            return new DriveInfo(Memory).AvailableFreeSpace >= EnoughRoom;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    // A run that was killed never deleted its folder; its process id names it and is gone from /proc.
    private static void ClearLeftovers()
    {
        foreach (var folder in Directory.EnumerateDirectories(Memory, Prefix + "*"))
        {
            var name = Path.GetFileName(folder).AsSpan(Prefix.Length);
            var dash = name.IndexOf('-');
            if (dash > 0 && int.TryParse(name[..dash], out var process) && !Directory.Exists($"/proc/{process}"))
            {
                Delete(folder);
            }
        }
    }

    private static void Delete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Someone else's folder, or a writer still at work: the next run tries again.
        }
    }
}
