using Purrnook.Desktop.Packaging;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;
using Purrnook.Game.Authoring;

namespace Purrnook.Desktop.Launch;

/// The options that answer and end without starting a game: help, version, the packaging tools and
/// the level check.
internal static class EarlyExits
{
    /// The program's exit code when an option of this kind was given; null when the game should start.
    public static int? Run(LaunchOptions options)
    {
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            Console.WriteLine(FolderHelp.Text(GameStart.App, Environment.GetEnvironmentVariable, DataFolders.SystemConvention));
            return 0;
        }

        if (options.ShowVersion)
        {
            Console.WriteLine($"Purrnook {IconExport.Version}");
            return 0;
        }

        if (options.MacOSMinimum != null)
        {
            return MachOMinimum.Run(options.MacOSMinimum);
        }

        if (options.ExportIcons != null)
        {
            return IconExport.Run(Path.Combine(AppContext.BaseDirectory, "content", "art"), options.ExportIcons);
        }

        // Set before the level check too, whose trials are worth following in detail.
        if (options.Verbose)
        {
            EngineLog.Terminal.Threshold = LogLevel.Debug;
        }

        return options.CheckLevels ? LevelRun.CheckLevels() : null;
    }
}
