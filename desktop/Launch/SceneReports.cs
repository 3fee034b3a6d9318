using Purrnook.Engine;
using Tarnvel.DebugUtils;

namespace Purrnook.Desktop.Launch;

/// --wiring and --dump-scene: once each scene the run reaches has settled (its launcher has made its
/// objects and every listener has subscribed), print its channel map or its object tree to the terminal.
public static class SceneReports
{
    /// Frames after a scene activates before it is reported: launchers instantiate on their first frame,
    /// and the room is read off the main thread while the loading screen stays up.
    public const int SettleFrames = 150;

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

            Report(pending, options, output);
            pending = null;
        };
    }

    private static void Report(string scene, LaunchOptions options, TextWriter output)
    {
        if (options.Wiring)
        {
            output.Write(ChannelMap.Format($"Channels of scene {scene}:", ChannelMap.OfLoadedScenes()));
        }

        if (options.DumpScene)
        {
            output.Write(SceneDump.OfLoadedScenes());
        }

        output.Flush();
    }
}
