using System.Diagnostics;
using Dev.Scripts.AdsLib;
using Dev.Scripts.GamePlay.Rooms;
using Purrnook.Authoring;
using Purrnook.Authoring.Play;
using Purrnook.Desktop.Art;
using Purrnook.Desktop.Fonts;
using Purrnook.Desktop.Host;
using Purrnook.Desktop.Launch;
using Purrnook.Desktop.Packaging;
using Purrnook.Desktop.Showcase;
using Purrnook.Editor;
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

        if (options.Verbose)
        {
            EngineLog.Terminal.Threshold = LogLevel.Debug;
        }

        if (options.CheckLevels)
        {
            return LevelRun.CheckLevels();
        }

        options = LevelRun.WithAutoplayFrames(options);
        AutoplayResult? played = null;
        GameAutoplayer? game = null;
        LevelAutoplayer? levelPlayer = null;

        // Everything that would stop a run is found here, before a window or a file is touched.
        var folders = DataFolders.Resolve(GameStart.App, Environment.GetEnvironmentVariable, options.DataDirectory);
        if (options.Import != null)
        {
            return RoomImport.Run(options.Import, folders.Data, Console.Out, Console.Error);
        }

        var refusal = (options.Screenshot == null ? null : Screenshot.Prepare(options.Screenshot))
            ?? NativeLibraries.Missing(window: !options.Headless)
            ?? (options.Headless ? null : DisplayProbe.Problem(Environment.GetEnvironmentVariable))
            ?? FolderCheck.DataFolder(folders.Data)
            ?? FolderCheck.SavedGame(folders.Data);
        if (refusal != null)
        {
            Console.Error.WriteLine($"purrnook: {refusal}.");
            return 1;
        }

        RoomDocument? edited = null;
        if (options.Edit != null)
        {
            var path = EditorScene.RoomPath(options.Edit, out var editError);
            edited = path == null ? null : RoomDocument.Open(path, out editError);
            if (edited == null)
            {
                Console.Error.WriteLine($"purrnook: cannot edit {options.Edit}: {editError}.");
                return 1;
            }
        }

        Dev.Scripts.GamePlay.Rooms.RoomFile? roomToPlay = null;
        if (options.Room != null)
        {
            roomToPlay = ReadRoom(options.Room, out var roomError);
            if (roomToPlay == null)
            {
                Console.Error.WriteLine($"purrnook: cannot play {options.Room}: {roomError}.");
                return 1;
            }
        }

        using var scratch = ScratchCopy.For(options, folders);
        if (scratch != null)
        {
            options = scratch.Apply(options);
            folders = DataFolders.Resolve(GameStart.App, Environment.GetEnvironmentVariable, options.DataDirectory);
        }

        var cache = FolderCheck.CacheFolder(folders.Cache, out var cacheWarning);
        using var runtime = new Runtime(new RuntimeOptions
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

        SoundTable.CacheFolder = cache == null ? null : Path.Combine(cache, "sounds");
        var art = new ArtLibrary(Path.Combine(AppContext.BaseDirectory, "content", "art"), cache == null ? null : Path.Combine(cache, "art"));
        var watch = Stopwatch.StartNew();
        var cached = art.Preload([("icon", 128)]);
        if (!options.Headless)
        {
            runtime.Sprites = new DesktopSpriteSource(art) { WorldViewHeight = CameraPair.ClosestViewHeight };
        }

        if (!options.Headless && options.Showcase)
        {
            // Rasterise the showcase's art in parallel now rather than one by one while it builds.
            Parallel.ForEach(ShowcaseScene.Art, a => runtime.Sprites.Get(a.Name, a.WorldHeight));
        }

        EngineLog.Info($"Art ready in {watch.ElapsedMilliseconds} ms ({cached} from the cache).");

        SceneReports.Attach(runtime, options, Console.Out);

        void BuildScene()
        {
            // Content changes are picked up live only where someone authors it: in a clone of the
            // project, or while editing a room; a player's installed game watches nothing.
            var authoredContent = HotReload.CloneContent();
            if (!options.Headless && (authoredContent != null || edited != null))
            {
                HotReload.Attach(authoredContent);
            }

            // The built-in player cannot answer the consent dialog: an autoplayed window answers it as a
            // headless run does, with general ads, instead of sitting under it; a level opened directly
            // is a developer's look, with no form over it either.
            var askConsent = !options.Autoplay && options.Level == null && options.AdPreview is null or "consent";
            AdsStartup.Start(runtime, options.Headless, options.NoFill, askConsent);
            if (options.Preview != null)
            {
                Scenes.Register(Purrnook.Authoring.GameScene.InterfacePreview.Definition(options.Preview));
                Scenes.Load(Purrnook.Authoring.GameScene.InterfacePreview.Name);
                return;
            }

            if (edited != null)
            {
                Scenes.Register(EditorScene.Definition(edited));
                Scenes.Load(EditorScene.Name);
                return;
            }

            if (roomToPlay != null)
            {
                options = options with { Level = EditorPlay.Prepare(roomToPlay) };
            }

            if (options.Level != null)
            {
                levelPlayer = LevelRun.Open(options, result =>
                {
                    played = result;
                    Console.WriteLine($"level {options.Level ?? 1}: {result}");
                });
                return;
            }

            if (options.AdPreview != null)
            {
                Scenes.Register(AdPreview.Definition(options.AdPreview));
                Scenes.Load(AdPreview.SceneName);
                return;
            }

            if (options.Showcase)
            {
                Scenes.Register(ShowcaseScene.Definition());
                Scenes.Load(ShowcaseScene.Name);
                return;
            }

            GameStart.Start(options.DaysAhead);
            if (options.Autoplay)
            {
                game = GameAutoplayer.Attach(claimsDaily: true);
            }
        }

        if (options.Headless && options.Autoplay && options.Level == null && options.Room == null)
        {
            var code = HeadlessHost.Run(runtime, options, BuildScene);
            Console.WriteLine($"autoplay: {game?.Won ?? 0} level(s) won, {game?.Lost ?? 0} lost");
            if (game?.GaveUp(LevelRun.StalledSeconds) is { } stalled)
            {
                Console.WriteLine("autoplay: " + stalled);
            }
            return code;
        }

        if (options.Headless && options.Autoplay)
        {
            HeadlessHost.Run(runtime, options, BuildScene);
            SayIfGaveUp();
            return played?.Won == true ? 0 : 1;
        }

        if (options.Autoplay && (options.Level != null || options.Room != null))
        {
            var shown = WindowHost.Run(runtime, options, art, Texts, BuildScene);
            SayIfGaveUp();
            return shown != 0 ? shown : played?.Won == true ? 0 : 1;
        }

        return options.Headless
            ? HeadlessHost.Run(runtime, options, BuildScene)
            : WindowHost.Run(runtime, options, art, Texts, BuildScene);

        void SayIfGaveUp()
        {
            if (LevelRun.GaveUp(options, played, levelPlayer, Time.FrameCount) is { } line)
            {
                Console.WriteLine(line);
            }
        }

        static Dev.Scripts.GamePlay.Rooms.RoomFile? ReadRoom(string path, out string? error)
        {
            if (string.IsNullOrWhiteSpace(path))
            {
                error = "no room file was named";
                return null;
            }

            if (RoomContentFolder.ReadText(path, out error) is not { } text)
            {
                return null;
            }

            var room = Dev.Scripts.GamePlay.Rooms.RoomJson.Parse<Dev.Scripts.GamePlay.Rooms.RoomFile>(text, out error);
            var problems = room == null ? [] : Dev.Scripts.GamePlay.Rooms.RoomChecker.CheckRoom(room, path, RoomFolders.OwnArtBeside(path));
            error ??= problems.FirstOrDefault();
            return problems.Count == 0 ? room : null;
        }

        // A language's string table holds every text its screens show (the showcase's, the ads', the editor's too).
        static IEnumerable<string> Texts(string language)
        {
            var table = Runtime.Current!.Strings.Table(language);
            return table.Keys.Select(key => table.TryGet(key, out var text) ? text : "");
        }
    }
}
