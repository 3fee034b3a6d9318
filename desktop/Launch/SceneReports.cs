using Purrnook.Engine;
using Tarnvel.DebugUtils;

namespace Purrnook.Desktop.Launch;

/// --wiring and --dump-scene: print the channel map or the object tree of each scene the run reaches,
/// once its launcher has made its objects, and again as the run ends (rooms are read off the main
/// thread, so a fast headless run may see its room only by then).
public static class SceneReports
{
    /// Frames after a scene activates before it is reported: launchers instantiate on their first frame.
    public const int SettleFrames = 30;

    public static void Attach(Runtime runtime, LaunchOptions options, TextWriter output)
    {
        if (!options.Wiring && !options.DumpScene)
        {
            return;
        }

        string? pending = null;
        long due = 0;
        runtime.SceneActivated += scene =>
        {
            pending = scene.Name;
            due = Time.FrameCount + SettleFrames;
        };
        runtime.Hooks.Draw += () =>
        {
            if (pending == null || Time.FrameCount < due)
            {
                return;
            }

            Report($"scene {pending}", options, output);
            pending = null;
        };
        var atQuit = new SceneObject("Scene reports").Add<ReportAtQuit>();
        atQuit.report = () => Report($"the last frame ({Time.FrameCount})", options, output);
        Scenes.KeepAlive(atQuit.SceneObject);
    }

    private static void Report(string when, LaunchOptions options, TextWriter output)
    {
        if (options.Wiring)
        {
            output.Write(ChannelMap.Format($"Channels at {when}:", ChannelMap.OfLoadedScenes()));
        }

        if (options.DumpScene)
        {
            output.WriteLine($"Objects at {when}:");
            output.Write(SceneDump.OfLoadedScenes());
        }

        output.Flush();
    }

    /// Quit notices reach components before the scenes are torn down: the last report sees them whole.
    private sealed class ReportAtQuit : Component
    {
        public Action report = static () => { };

        protected override void OnApplicationQuit() => report();
    }
}
