using Purrnook.Desktop.Launch;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;

namespace Purrnook.Desktop.Host;

/// Steps the game with no window and no sound, for checks and servers of tests.
internal static class HeadlessHost
{
    public static int Run(Runtime runtime, LaunchOptions options, Action buildScene)
    {
        runtime.Renderer = new HeadlessRenderer();
        buildScene();
        var delta = options.FixedDelta ?? 1f / 60f;
        var frames = options.Frames ?? 600;
        for (var i = 0; i < frames && !runtime.QuitRequested; i++)
        {
            runtime.Step(delta);
        }

        runtime.Quit();
        return 0;
    }
}
