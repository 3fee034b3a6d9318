using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;
using Purrnook.Game.Authoring;

namespace Purrnook.Desktop.Launch;

/// Starts the engine's runtime over the chosen data folder, with the settings the player saved.
internal static class GameRuntime
{
    /// <paramref name="cache"/> is the usable cache folder, or null when the cache is left unused.
    public static Runtime Start(LaunchOptions options, DataFolders folders, out string? cache)
    {
        cache = FolderCheck.CacheFolder(folders.Cache, out var cacheWarning);
        StartProfile.Begin(options, cache);
        var runtime = new Runtime(new RuntimeOptions
        {
            App = GameStart.App,
            PlayArea = GameStart.PlayArea,
            // The engine's showcase room is composed for the portrait shape only.
            Landscape = options.Showcase ? null : GameStart.Landscape,
            DataDirectory = options.DataDirectory,
            Language = options.Language,
            Seed = options.Seed ?? Environment.TickCount,
            LogToFile = true,
        });
        EngineLog.Info($"{GameStart.App.Name} {runtime.App.Version} starting ({(options.Headless ? "headless" : "window")}); data in {runtime.Folders.Data}.");
        runtime.Preferences.Open();
        if (cacheWarning != null)
        {
            EngineLog.Warning(cacheWarning);
        }

        if (options.Language != null && InterfaceLanguage.Warning(options.Language) is { } languageWarning)
        {
            EngineLog.Warning(languageWarning);
        }

        return runtime;
    }
}
