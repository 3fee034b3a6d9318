using System.Diagnostics;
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
        if (options == null)
        {
            Console.Error.WriteLine($"purrnook: {error}. Try --help.");
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        using var runtime = new Runtime(new RuntimeOptions
        {
            DataDirectory = options.DataDirectory,
            Language = options.Language,
            Seed = options.Seed ?? Environment.TickCount,
            LogToFile = true,
        });
        EngineLog.Info($"Purrnook {runtime.App.Version} starting ({(options.Headless ? "headless" : "window")}); data in {runtime.Folders.Data}.");

        var art = new ArtLibrary(Path.Combine(AppContext.BaseDirectory, "content", "art"), Path.Combine(runtime.Folders.Cache, "art"));
        var watch = Stopwatch.StartNew();
        var cached = art.Preload([("icon", 128)]);
        if (!options.Headless)
        {
            runtime.Sprites = new DesktopSpriteSource(art);
            // Rasterise the scene's art in parallel now rather than one by one while it builds.
            Parallel.ForEach(ShowcaseScene.Art, a => runtime.Sprites.Get(a.Name, a.WorldHeight));
        }

        EngineLog.Info($"Art ready in {watch.ElapsedMilliseconds} ms ({cached} from the cache).");

        void BuildScene()
        {
            Scenes.Register(ShowcaseScene.Definition());
            Scenes.Load(ShowcaseScene.Name);
        }

        return options.Headless
            ? HeadlessHost.Run(runtime, options, BuildScene)
            : WindowHost.Run(runtime, options, art, () => ShowcaseScene.Texts, BuildScene);
    }
}
