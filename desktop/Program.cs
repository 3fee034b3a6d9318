using System.Diagnostics;
using Purrnook.Authoring.Play;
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

        if (options.CheckLevels)
        {
            return LevelRun.CheckLevels();
        }

        options = LevelRun.WithAutoplayFrames(options);
        AutoplayResult? played = null;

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
        var cached = art.Preload(ShowcaseScene.Art.Append(("icon", 128)));
        EngineLog.Info($"Art ready in {watch.ElapsedMilliseconds} ms ({cached} from the cache).");
        if (!options.Headless)
        {
            runtime.Sprites = new DesktopSpriteSource(art);
        }

        void BuildScene()
        {
            if (options.Level != null || options.Autoplay)
            {
                LevelRun.Open(options, result =>
                {
                    played = result;
                    Console.WriteLine($"level {options.Level ?? 1}: {result}");
                });
                return;
            }

            Scenes.Register(ShowcaseScene.Definition(art));
            Scenes.Load(ShowcaseScene.Name);
        }

        if (options.Headless && options.Autoplay)
        {
            HeadlessHost.Run(runtime, options, BuildScene);
            return played?.Won == true ? 0 : 1;
        }

        return options.Headless
            ? HeadlessHost.Run(runtime, options, BuildScene)
            : WindowHost.Run(runtime, options, art, () => ShowcaseScene.Greetings.Select(g => g.Text).Append("Purrnook ♪ Play Room 0123456789"), BuildScene);
    }
}
