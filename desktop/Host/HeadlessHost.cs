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
        // As a window of that size would: the same shape, so a headless run checks either layout.
        PlayArea.Apply(options.Width, options.Height);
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
