using Purrnook.Desktop.Host;
using Purrnook.Engine.Services;

namespace Purrnook.Desktop.Launch;

/// Everything that would stop a run, found before a window or a file is touched.
internal static class Refusals
{
    /// Why this run cannot go ahead, or null when it can.
    public static string? Find(LaunchOptions options, DataFolders folders) =>
        (options.Screenshot == null ? null : Screenshot.Prepare(options.Screenshot))
        ?? NativeLibraries.Missing(window: !options.Headless)
        ?? (options.Headless ? null : DisplayProbe.Problem(Environment.GetEnvironmentVariable))
        ?? FolderCheck.DataFolder(folders.Data)
        ?? FolderCheck.SavedGame(folders.Data);
}
