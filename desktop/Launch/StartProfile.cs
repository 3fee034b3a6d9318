using System.Runtime;
using Purrnook.Engine.Logging;

namespace Purrnook.Desktop.Launch;

/// The methods a window's start compiles, recorded by the runtime in the cache folder and compiled on
/// the other cores at the next start of the same kind, ahead of the main thread that would otherwise
/// stop to compile each one before its first call. Only what that start ran until its first picture
/// is recorded, so nothing is compiled ahead that the first picture does not need. The runtime checks the file against the
/// assemblies it names and ignores one that no longer matches them or cannot be read.
internal static class StartProfile
{
    /// The profiles' folder under the cache folder.
    public const string FolderName = "start";

    private static bool recording;

    /// Starts using and recording the profile of this kind of start; a headless run, or one whose
    /// cache lives in memory only, starts as before.
    public static void Begin(LaunchOptions options, string? cache)
    {
        if (options.Headless || cache == null || NameFor(options) is not { } name)
        {
            return;
        }

        try
        {
            var folder = Path.Combine(cache, FolderName);
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(name);
            recording = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only the start's speed depends on it.
            EngineLog.Debug($"No start profile in {cache}: {e.Message}");
        }
    }

    /// Ends the recording at the first picture and writes the profile, off the main thread: what runs
    /// later compiles as it comes, as it would without a profile.
    public static void End()
    {
        if (recording)
        {
            recording = false;
            _ = Task.Run(static () => ProfileOptimization.StartProfile(null));
        }
    }

    /// The profile's file name for the first screen the options open: each compiles its own methods,
    /// and a level's would only get in the way of the home screen's. Null for the developers' views,
    /// which are opened too rarely to be worth a file.
    public static string? NameFor(LaunchOptions options) => options switch
    {
        { Preview: not null } or { AdPreview: not null } or { Showcase: true } => null,
        { Edit: not null } => "editor.jitprofile",
        { Room: not null } or { Level: not null } => "level.jitprofile",
        _ => "home.jitprofile",
    };
}
