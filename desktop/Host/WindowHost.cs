using System.Diagnostics;
using Purrnook.Desktop.Art;
using Purrnook.Desktop.Audio;
using Purrnook.Desktop.Drawing;
using Purrnook.Desktop.Fonts;
using Purrnook.Desktop.Launch;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Raylib_cs;

namespace Purrnook.Desktop.Host;

/// The game in a real window: one raylib frame per engine frame. Minimising or losing focus sends the
/// application pause (and its end on return); closing the window sends the quit notice. Whatever the
/// loop throws, the window, the fonts' textures and the audio device are released before it leaves.
internal sealed class WindowHost(Runtime runtime, LaunchOptions options)
{
    /// Frames per second when the game has not asked for a rate: a display that ignores vsync must
    /// not turn an idle window into a busy loop.
    public const int DefaultFrameRate = 60;

    /// Frames per second while minimised or in the background: enough to keep sound and the clock
    /// moving, at a small share of the cost.
    public const int AwayFrameRate = 10;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly PointerFeed feed = new();
    private readonly FrameStepper stepper = new();
    private RawMouseButtons? raw;
    private FontLibrary? fonts;
    private RaylibRenderer? renderer;
    private RaylibAudio? audio;
    private bool windowOpen;
    private int exitCode;

    public static int Run(Runtime runtime, LaunchOptions options, ArtLibrary art, Func<IEnumerable<string>> texts, Action buildScene)
    {
        var host = new WindowHost(runtime, options);
        try
        {
            if (!host.Open(art, texts))
            {
                return 1;
            }

            buildScene();
            host.Loop();
            return host.exitCode;
        }
        finally
        {
            host.Close();
        }
    }

    private bool Open(ArtLibrary art, Func<IEnumerable<string>> texts)
    {
        RaylibLog.Attach();
        // No MSAA hint: it can make context creation fail under virtual X servers, and sprites are filtered anyway.
        // Opened small and hidden: the monitor's size is known only once the window library runs, and a
        // window asked far larger than it would first allocate a frame buffer of that size.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Math.Min(options.Width, 270), Math.Min(options.Height, 480), runtime.App.ProductName);
        windowOpen = Raylib.IsWindowReady();
        if (!windowOpen)
        {
            EngineLog.Error("The window could not be opened.");
            return false;
        }

        FitToMonitor();
        Raylib.SetWindowMinSize(270, 480);
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.Set(art);
        if (options.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        raw = new RawMouseButtons();
        fonts = new FontLibrary(texts());
        TextMetrics.Measurer = fonts;
        renderer = new RaylibRenderer(fonts);
        audio = new RaylibAudio();
        audio.Start();
        if (audio.IsReady)
        {
            runtime.Audio.Backend = audio;
        }

        runtime.Renderer = renderer;
        FitScreen();
        return true;
    }

    private void Loop()
    {
        var paused = false;
        var frame = 0;
        var targetFps = 0;
        var drawing = Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose() && !runtime.QuitRequested && (options.Frames == null || frame < options.Frames))
        {
            // A run of a set number of frames (checks, screenshots) never pauses or slows down.
            var away = options.Frames == null && (Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused());
            if (away != paused)
            {
                paused = away;
                runtime.Input.Cancel();
                runtime.SendApplicationPause(paused);
            }

            var wanted = away ? AwayFrameRate : Time.TargetFrameRate > 0 ? Time.TargetFrameRate : DefaultFrameRate;
            if (wanted != targetFps)
            {
                targetFps = wanted;
                Raylib.SetTargetFPS(targetFps);
            }

            Shortcuts();
            if (!stepper.RunsFrame())
            {
                // Held on one frame: the window keeps what it last showed, and keys are still read.
                Raylib.PollInputEvents();
                Raylib.WaitTime(1.0 / AwayFrameRate);
                continue;
            }

            var playArea = FitScreen();
            // Under --autoplay the built-in player owns the pointer; the mouse would fight it.
            if (!options.Autoplay)
            {
                RaylibInput.Poll(runtime.Input, playArea, feed, raw!);
            }
            var delta = options.FixedDelta ?? (stepper.Paused ? FrameStepper.StepDelta : Raylib.GetFrameTime());
            Raylib.BeginDrawing();
            runtime.Step(delta);
            audio!.Update(runtime.Audio.MasterVolume);
            DebugLines.Expire(Time.UnscaledSinceStart);
            frame++;
            if (frame == 1)
            {
                var sinceLaunch = DateTime.Now - Process.GetCurrentProcess().StartTime;
                EngineLog.Info($"First frame drawn {sinceLaunch.TotalMilliseconds:0} ms after launch ({clock.Elapsed.TotalMilliseconds:0} ms of it opening the window).");
            }

            if (options.Frames != null && frame == options.Frames && options.Screenshot != null && !Screenshot.Save(options.Screenshot))
            {
                exitCode = 1;
            }

            Raylib.EndDrawing();
        }

        var seconds = drawing.Elapsed.TotalSeconds;
        EngineLog.Info($"Drew {frame} frames in {seconds:0.00} s ({(seconds > 0 ? frame / seconds : 0):0.0} per second).");
    }

    private void Close()
    {
        runtime.Quit();
        runtime.Audio.Backend = null;
        runtime.Renderer = null;
        // GPU and audio resources go while the context and the device still exist.
        renderer?.Dispose();
        fonts?.Dispose();
        audio?.Dispose();
        raw?.Dispose();
        if (windowOpen)
        {
            Raylib.CloseWindow();
            windowOpen = false;
        }
    }

    // From raylib's queue of key presses rather than its key state: a key tapped within one poll is
    // in the queue but was never down at a poll.
    private void Shortcuts()
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (key == KeyboardKey.F11)
            {
                Raylib.ToggleBorderlessWindowed();
            }
            else if (key == KeyboardKey.F3)
            {
                renderer!.DebugLines = !renderer.DebugLines;
            }
            else if (key == KeyboardKey.F4)
            {
                Console.Write(SceneDump.OfLoadedScenes());
            }
            else if (key == KeyboardKey.F5)
            {
                stepper.TogglePause();
                EngineLog.Info(stepper.Paused ? "Frame loop paused (F6 steps one frame, F5 resumes)." : "Frame loop resumed.");
            }
            else if (key == KeyboardKey.F6)
            {
                stepper.Step();
            }
        }
    }

    // The engine's screen is the play area; the renderer draws the world past it to the window's edges.
    private RectangleF FitScreen()
    {
        var playArea = PlayArea.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Screen.SetSize((int)playArea.Width, (int)playArea.Height);
        renderer!.PlayArea = playArea;
        return playArea;
    }

    // A window asked larger than the monitor is shrunk to it, keeping its shape.
    private void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (width, height) = WindowSize.FitTo(options.Width, options.Height, monitorWidth, monitorHeight);
        if ((width, height) != (options.Width, options.Height))
        {
            EngineLog.Warning($"A window of {options.Width}x{options.Height} does not fit the monitor; it opens at {width}x{height}.");
        }

        Raylib.SetWindowSize(width, height);
        if (monitorWidth > 0 && monitorHeight > 0)
        {
            Raylib.SetWindowPosition(Math.Max(0, (monitorWidth - width) / 2), Math.Max(0, (monitorHeight - height) / 2));
        }

        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }
}
