using System.Diagnostics;
using Dev.Scripts.AdsLib;
using Purrnook.Desktop.Art;
using Purrnook.Desktop.Host;
using Purrnook.Desktop.Launch;
using Purrnook.Desktop.Showcase;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;

namespace Purrnook.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);
        error ??= options?.Conflict();
        if (options == null || error != null)
        {
            Console.Error.WriteLine($"purrnook: {error}. Try --help.");
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        // Everything that would stop a run is found here, before a window or a file is touched.
        var folders = DataFolders.Resolve(Environment.GetEnvironmentVariable, options.DataDirectory);
        var refusal = (options.Headless ? null : DisplayProbe.Problem(Environment.GetEnvironmentVariable))
            ?? FolderCheck.DataFolder(folders.Data)
            ?? (options.Screenshot == null ? null : Screenshot.Prepare(options.Screenshot));
        if (refusal != null)
        {
            Console.Error.WriteLine($"purrnook: {refusal}.");
            return 1;
        }

        var cache = FolderCheck.CacheFolder(folders.Cache, out var cacheWarning);
        using var runtime = new Runtime(new RuntimeOptions
        {
            DataDirectory = options.DataDirectory,
            Language = options.Language,
            Seed = options.Seed ?? Environment.TickCount,
            LogToFile = true,
        });
        EngineLog.Info($"Purrnook {runtime.App.Version} starting ({(options.Headless ? "headless" : "window")}); data in {runtime.Folders.Data}.");
        if (cacheWarning != null)
        {
            EngineLog.Warning(cacheWarning);
        }

        if (options.Language != null && InterfaceLanguage.Warning(options.Language) is { } languageWarning)
        {
            EngineLog.Warning(languageWarning);
        }

        var art = new ArtLibrary(Path.Combine(AppContext.BaseDirectory, "content", "art"), cache == null ? null : Path.Combine(cache, "art"));
        var watch = Stopwatch.StartNew();
        var cached = art.Preload(ShowcaseScene.Art.Append(("icon", 128)));
        EngineLog.Info($"Art ready in {watch.ElapsedMilliseconds} ms ({cached} from the cache).");
        if (!options.Headless)
        {
            runtime.Sprites = new DesktopSpriteSource(art);
        }

        void BuildScene()
        {
            AdsStartup.Start(runtime, options.Headless, options.NoFill, askConsent: options.AdPreview is null or "consent");
            if (options.Preview != null)
            {
                Scenes.Register(Purrnook.Authoring.Interface.InterfacePreview.Definition(options.Preview));
                Scenes.Load(Purrnook.Authoring.Interface.InterfacePreview.Name);
                return;
            }

            if (options.AdPreview != null)
            {
                Scenes.Register(AdPreview.Definition(options.AdPreview));
                Scenes.Load(AdPreview.SceneName);
                return;
            }

            Scenes.Register(ShowcaseScene.Definition(art));
            Scenes.Load(ShowcaseScene.Name);
        }

        return options.Headless
            ? HeadlessHost.Run(runtime, options, BuildScene)
            : WindowHost.Run(runtime, options, art, () => ShowcaseScene.Greetings.Select(g => g.Text).Append("Purrnook ♪ Play Room 0123456789").Concat(AdPreview.Texts()), BuildScene);
    }
}
