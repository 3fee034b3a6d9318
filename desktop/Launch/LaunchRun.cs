using Purrnook.Desktop.Art;
using Purrnook.Desktop.Host;
using Purrnook.Engine;

namespace Purrnook.Desktop.Launch;

/// Runs the game in the host the options ask for and turns how it went into the exit code and the
/// closing lines an autoplayed run prints.
internal static class LaunchRun
{
    /// <paramref name="opened"/> is the window <see cref="WindowHost.Begin"/> opened, null for a headless run.
    public static int Run(WindowOpening? opened, Runtime runtime, LaunchOptions options, ArtLibrary art, SceneChoice scenes)
    {
        var code = RunHost(opened, runtime, options, art, scenes);
        return scenes.Refused != null ? 1 : code;
    }

    private static int RunHost(WindowOpening? opened, Runtime runtime, LaunchOptions options, ArtLibrary art, SceneChoice scenes)
    {
        var oneLevel = options.Level != null || options.Room != null || options.PlayRoom != null;
        if (options.Headless && options.Autoplay && !oneLevel)
        {
            var code = HeadlessHost.Run(runtime, options, scenes.Build);
            Console.WriteLine($"autoplay: {scenes.Game?.Won ?? 0} level(s) won, {scenes.Game?.Lost ?? 0} lost");
            if (scenes.Game?.GaveUp(LevelRun.StalledSeconds) is { } stalled)
            {
                Console.WriteLine("autoplay: " + stalled);
            }
            return code;
        }

        if (options.Headless && options.Autoplay)
        {
            HeadlessHost.Run(runtime, options, scenes.Build);
            SayIfGaveUp(scenes);
            return scenes.Played?.Won == true ? 0 : 1;
        }

        if (options.Autoplay && oneLevel)
        {
            var shown = WindowHost.Run(opened!, runtime, options, art, Texts, scenes.Build);
            SayIfGaveUp(scenes);
            return shown != 0 ? shown : scenes.Played?.Won == true ? 0 : 1;
        }

        return options.Headless
            ? HeadlessHost.Run(runtime, options, scenes.Build)
            : WindowHost.Run(opened!, runtime, options, art, Texts, scenes.Build);
    }

    static void SayIfGaveUp(SceneChoice scenes)
    {
        if (LevelRun.GaveUp(scenes.Options, scenes.Played, scenes.LevelPlayer, Time.FrameCount) is { } line)
        {
            Console.WriteLine(line);
        }
    }

    // A language's string table holds every text its screens show (the showcase's, the ads', the editor's too).
    static IEnumerable<string> Texts(string language)
    {
        var table = Runtime.Current!.Strings.Table(language);
        return table.Keys.Select(key => table.TryGet(key, out var text) ? text : "");
    }
}
