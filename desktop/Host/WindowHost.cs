using System.Diagnostics;
using System.Numerics;
using Purrnook.Desktop.Art;
using Purrnook.Desktop.Audio;
using Purrnook.Desktop.Drawing;
using Purrnook.Desktop.Fonts;
using Purrnook.Desktop.Launch;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Raylib_cs;

namespace Purrnook.Desktop.Host;

/// The game in a real window: one raylib frame per engine frame. Minimising or losing focus sends the
/// application pause (and its end on return); closing the window sends the quit notice.
internal static unsafe class WindowHost
{
    public static int Run(Runtime runtime, LaunchOptions options, ArtLibrary art, Func<IEnumerable<string>> texts, Action buildScene)
    {
        var clock = Stopwatch.StartNew();
        RaylibLog.Attach();
        // No MSAA hint: it can make context creation fail under virtual X servers, and sprites are filtered anyway.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HighDpiWindow;
        if (options.FixedDelta == null)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, runtime.App.ProductName);
        if (!Raylib.IsWindowReady())
        {
            EngineLog.Error("The window could not be opened.");
            return 1;
        }

        Raylib.SetWindowMinSize(270, 480);
        Raylib.SetExitKey(KeyboardKey.Null);
        SetIcon(art);
        if (options.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        var fonts = new FontLibrary(texts(), Path.Combine(runtime.Folders.Cache, "fonts"));
        TextMetrics.Measurer = fonts;
        var renderer = new RaylibRenderer(fonts);
        var audio = new RaylibAudio();
        audio.Start();
        if (audio.IsReady)
        {
            runtime.Audio.Backend = audio;
        }

        runtime.Renderer = renderer;
        Screen.SetSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        buildScene();

        var paused = false;
        var frame = 0;
        var targetFps = -1;
        while (!Raylib.WindowShouldClose() && !runtime.QuitRequested && (options.Frames == null || frame < options.Frames))
        {
            if (Time.TargetFrameRate != targetFps)
            {
                targetFps = Time.TargetFrameRate;
                Raylib.SetTargetFPS(Math.Max(0, targetFps));
            }

            var away = Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();
            if (away != paused && options.Frames == null)
            {
                paused = away;
                runtime.Input.Cancel();
                runtime.SendApplicationPause(paused);
            }

            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                Raylib.ToggleBorderlessWindowed();
            }

            if (Raylib.IsKeyPressed(KeyboardKey.F3))
            {
                renderer.DebugLines = !renderer.DebugLines;
            }

            Screen.SetSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            RaylibInput.Poll(runtime.Input);
            var delta = options.FixedDelta ?? Raylib.GetFrameTime();
            Raylib.BeginDrawing();
            runtime.Step(delta);
            audio.Update(runtime.Audio.MasterVolume);
            DebugLines.Expire(Time.UnscaledSinceStart);
            frame++;
            if (frame == 1)
            {
                var sinceLaunch = DateTime.Now - Process.GetCurrentProcess().StartTime;
                EngineLog.Info($"First frame drawn {sinceLaunch.TotalMilliseconds:0} ms after launch ({clock.Elapsed.TotalMilliseconds:0} ms of it opening the window).");
            }

            var last = options.Frames != null && frame == options.Frames;
            if (last && options.Screenshot != null)
            {
                SaveScreenshot(options.Screenshot);
            }

            Raylib.EndDrawing();
        }

        runtime.Quit();
        runtime.Audio.Backend = null;
        runtime.Renderer = null;
        // GPU and audio resources go while the context and the device still exist.
        renderer.Dispose();
        fonts.Dispose();
        audio.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    private static void SaveScreenshot(string path)
    {
        // The last quads may still wait in the batch; the screen only holds what has been flushed.
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (saved)
        {
            EngineLog.Info($"Screenshot saved to {full}.");
        }
        else
        {
            EngineLog.Error($"Could not save the screenshot to {full}.");
        }
    }

    private static void SetIcon(ArtLibrary art)
    {
        var icon = art.Get("icon", 128);
        if (icon.Pixels == null)
        {
            return;
        }

        fixed (byte* pixels = icon.Pixels)
        {
            var image = new Raylib_cs.Image { Data = pixels, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }
}
