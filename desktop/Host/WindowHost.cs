using System.Diagnostics;
using System.Runtime.InteropServices;
using Purrnook.Desktop.Art;
using Purrnook.Desktop.Audio;
using Purrnook.Desktop.Drawing;
using Purrnook.Desktop.Fonts;
using Purrnook.Desktop.Launch;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;
using Purrnook.Engine.UI;
using Purrnook.Game.Authoring;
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

    /// Frames after which a run starts counting its steady allocations (the first scene has settled).
    public const int SettleFrames = 300;

    /// How long the start waits for the window system to give the window its size.
    public const int SizeWaitMilliseconds = 500;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly PointerFeed feed = new();
    private readonly FrameStepper stepper = new();
    private readonly CaptureQueue captures = new();
    private readonly FrameAllocations allocations = new(SettleFrames);
    private RawMouseButtons? raw;
    private FontLibrary? fonts;
    private RaylibRenderer? renderer;
    private RaylibAudio? audio;
    private readonly List<(string Part, double Milliseconds)> startParts = [];
    private bool windowOpen;
    private (int Width, int Height) opening;
    private int exitCode;

    // Set from the runtime's signal thread when the session asks the game to end (a logout, `kill`).
    private volatile bool terminated;

    /// Goes on from the window <see cref="Begin"/> opened, with the started runtime.
    public static int Run(WindowOpening opened, Runtime runtime, LaunchOptions options, ArtLibrary art, Func<string, IEnumerable<string>> texts, Action buildScene)
    {
        var host = new WindowHost(runtime, options);
        try
        {
            if (!host.Open(opened, art, texts))
            {
                return 1;
            }

            // A terminate request ends the loop as closing the window does, so the game is saved and the
            // run says how it went, instead of the process dying where it stood.
            using var terminate = host.OnTerminate();
            var scene = Stopwatch.StartNew();
            buildScene();
            host.startParts.Add(("scene build", scene.Elapsed.TotalMilliseconds));
            host.Loop();
            return host.exitCode;
        }
        finally
        {
            host.Close();
        }
    }

    /// The window's first step, which needs nothing of the game and so runs on the main thread while
    /// the runtime starts on another: the window library's start (the display, the graphics driver)
    /// and a small hidden window. <see cref="Run"/> goes on from it.
    public static WindowOpening Begin(LaunchOptions options)
    {
        var part = Stopwatch.StartNew();
        RaylibLog.Attach();
        // No MSAA hint: it can make context creation fail under virtual X servers, and sprites are filtered anyway.
        // Opened small and hidden: the monitor's size is known only once the window library runs, and a
        // window asked far larger than it would first allocate a frame buffer of that size.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        var opening = (Math.Min(options.Width, 270), Math.Min(options.Height, 480));
        // The window system takes the window's class from its first title, and a dock ties a window to
        // its menu entry by that class (StartupWMClass): the window opens, hidden, under the desktop id
        // and takes its name before it is shown.
        RaylibLog.HoldBack = true;
        Raylib.InitWindow(opening.Item1, opening.Item2, AppServices.IdentifierOf(GameStart.App));
        RaylibLog.HoldBack = false;
        return new WindowOpening(Raylib.IsWindowReady(), opening, RaylibLog.LastHeldBack, part.Elapsed.TotalMilliseconds);
    }

    private bool Open(WindowOpening opened, ArtLibrary art, Func<string, IEnumerable<string>> texts)
    {
        startParts.Add(("window opening", opened.Milliseconds));
        startParts.Add(("waiting for the runtime", opened.WaitedMilliseconds));
        var part = Stopwatch.StartNew();
        opening = opened.Size;
        windowOpen = opened.Ready;
        if (!windowOpen)
        {
            Console.Error.WriteLine($"purrnook: cannot open a window: {opened.Reason ?? "the window system refused it"}.");
            return false;
        }

        Raylib.SetWindowTitle(runtime.App.ProductName);

        FitToMonitor();
        Raylib.SetWindowMinSize(WindowSize.MinimumWidth, WindowSize.MinimumHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.Set(art);
        if (options.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        raw = new RawMouseButtons();
        Lap(part, "window");
        fonts = new FontLibrary(texts, FontBundle.Load(), SystemFallback.ForThisSystem()) { SeedsAtlases = false };
        TextMetrics.Measurer = fonts;
        renderer = new RaylibRenderer(fonts);
        Lap(part, "fonts");
        audio = new RaylibAudio();
        audio.Start();
        if (audio.IsReady)
        {
            runtime.Audio.Backend = audio;
        }

        Lap(part, "audio");
        runtime.Renderer = renderer;
        runtime.Capture = captures;
        FitScreen();
        return true;
    }

    private PosixSignalRegistration? OnTerminate()
    {
        try
        {
            return PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
            {
                context.Cancel = true;
                terminated = true;
            });
        }
        catch (PlatformNotSupportedException)
        {
            return null;
        }
    }

    private void Lap(Stopwatch part, string name)
    {
        startParts.Add((name, part.Elapsed.TotalMilliseconds));
        part.Restart();
    }

    // Says where the time before the first picture went, part by part, measured rather than guessed.
    private void StartLine(double frameMilliseconds)
    {
        var sinceLaunch = DateTime.Now - Process.GetCurrentProcess().StartTime;
        startParts.Add(("first frame", frameMilliseconds));
        var parts = string.Join(", ", startParts.Select(p => $"{p.Part} {p.Milliseconds:0} ms"));
        var beforeWindow = sinceLaunch.TotalMilliseconds - startParts.Sum(p => p.Milliseconds);
        EngineLog.Info($"First frame drawn {sinceLaunch.TotalMilliseconds:0} ms after launch: start-up before the window {beforeWindow:0} ms, {parts}.");
    }

    private void Loop()
    {
        var paused = false;
        var frame = 0;
        var rested = 0;
        var targetFps = 0;
        var drawing = Stopwatch.StartNew();
        var previousStart = -1.0;
        var drawnAt = 0.0;
        var renderSize = (0, 0);
        while (!terminated && !Raylib.WindowShouldClose() && !runtime.QuitRequested && (options.Frames == null || frame < options.Frames))
        {
            var frameStart = clock.Elapsed.TotalSeconds;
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

            RaylibInput.TakeKeyPresses();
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

            var measured = previousStart < 0 ? 0f : (float)(frameStart - previousStart);
            var delta = options.FixedDelta ?? (stepper.Paused ? FrameStepper.StepDelta : measured);
            previousStart = frameStart;
            PrepareRest(frame, frameStart - drawnAt, ref renderSize);
            Raylib.BeginDrawing();
            runtime.Step(delta);
            audio!.Update(runtime.Audio.MasterVolume);
            DebugLines.Expire(Time.UnscaledSinceStart);
            frame++;
            allocations.Sample(frame);
            // Asked first, so a frame without a capture waiting makes no saver delegate.
            if (renderer!.Drew && captures.HasPending)
            {
                captures.Serve((path, region) => Screenshot.Save(path, region, renderer.PlayArea));
            }

            if (options.Frames != null && frame == options.Frames && options.Screenshot != null && !Screenshot.Save(options.Screenshot))
            {
                exitCode = 1;
            }

            if (renderer!.Drew)
            {
                // Swaps the picture in, reads the window's events and holds the frame rate.
                Raylib.EndDrawing();
                drawnAt = clock.Elapsed.TotalSeconds;
                if (frame == 1)
                {
                    StartLine((drawnAt - frameStart) * 1000);
                    // Only now may a missing glyph start fontconfig or a read of the font folders, and
                    // the atlases take the glyphs the first picture did not draw.
                    fonts!.AllowSystemFonts();
                    fonts.SeedsAtlases = true;
                    StartProfile.End();
                }
            }
            else
            {
                rested++;
                Raylib.PollInputEvents();
                Rest(frameStart, targetFps);
            }
        }

        var seconds = drawing.Elapsed.TotalSeconds;
        EngineLog.Info($"Ran {frame} frames in {seconds:0.00} s ({(seconds > 0 ? frame / seconds : 0):0.0} per second); {frame - rested} drawn, {rested} resting on an unchanged picture{allocations.Describe()}.");
    }

    /// Seconds after which a resting window draws anyway: should the desktop have lost its pixels (a
    /// window dragged over it), they come back within this time.
    public const double RefreshSeconds = 1.0;

    // A frame may rest unless it is the first, a screenshot's, or the window changed size or has not
    // been drawn for a while.
    private void PrepareRest(int frame, double sinceDrawn, ref (int Width, int Height) renderSize)
    {
        var size = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (size != renderSize || sinceDrawn > RefreshSeconds)
        {
            renderSize = size;
            renderer!.Refresh();
        }

        // A picture the game asked for needs fresh pixels too.
        var screenshotFrame = (options.Screenshot != null && options.Frames == frame + 1) || captures.HasPending;
        if (captures.HasPending)
        {
            renderer!.Refresh();
        }

        renderer!.MayRest = frame > 0 && !screenshotFrame;
    }

    // Holds a frame that was not drawn to the frame rate, as drawing would have: asleep, not spinning.
    private void Rest(double frameStart, int fps)
    {
        var left = (1.0 / Math.Max(1, fps)) - (clock.Elapsed.TotalSeconds - frameStart);
        if (left > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(left));
        }
    }

    private void Close()
    {
        RememberSize();
        runtime.Quit();
        runtime.Audio.Backend = null;
        runtime.Renderer = null;
        runtime.Capture = null;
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

    // The next start without --size opens at this size. Runs of a set number of frames (checks,
    // screenshots) leave the player's setting alone, as does a fullscreen or minimised window.
    private void RememberSize()
    {
        if (!windowOpen || options.Frames != null || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowMinimized())
        {
            return;
        }

        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (WindowSize.Remembered(WindowSize.Stored(width, height)) != null)
        {
            runtime.Preferences.SetString(WindowSize.PreferenceKey, WindowSize.Stored(width, height));
        }
    }

    // From raylib's queue of key presses rather than its key state: a key tapped within one poll is
    // in the queue but was never down at a poll.
    private void Shortcuts()
    {
        if (RaylibInput.WasPressed(KeyboardKey.F11))
        {
            Raylib.ToggleBorderlessWindowed();
        }

        if (RaylibInput.WasPressed(KeyboardKey.F3))
        {
            renderer!.DebugLines = !renderer.DebugLines;
        }

        if (RaylibInput.WasPressed(KeyboardKey.F4))
        {
            Console.Write(SceneDump.OfLoadedScenes());
        }

        if (RaylibInput.WasPressed(KeyboardKey.F5))
        {
            stepper.TogglePause();
            EngineLog.Info(stepper.Paused ? "Frame loop paused (F6 steps one frame, F5 resumes)." : "Frame loop resumed.");
        }

        if (RaylibInput.WasPressed(KeyboardKey.F6))
        {
            stepper.Step();
        }
    }

    // The engine's screen is the play area, portrait or landscape by the window's shape, so a resize
    // across the threshold reflows at once; the renderer draws the world past it to the window's edges.
    private RectangleF FitScreen()
    {
        var playArea = PlayArea.Apply(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        renderer!.PlayArea = playArea;
        return playArea;
    }

    // The size asked, else the last window's, else one sized to the monitor; shrunk to the monitor,
    // keeping its shape, when larger.
    private void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var asked = options.SizeGiven
            ? (options.Width, options.Height)
            : WindowSize.Remembered(runtime.Preferences.GetString(WindowSize.PreferenceKey)) ?? WindowSize.Default(monitorWidth, monitorHeight);
        var (width, height) = WindowSize.FitTo(asked.Item1, asked.Item2, monitorWidth, monitorHeight);
        if ((width, height) != asked)
        {
            EngineLog.Warning($"A window of {asked.Item1}x{asked.Item2} does not fit the monitor; it opens at {width}x{height}.");
        }

        Raylib.SetWindowSize(width, height);
        if (monitorWidth > 0 && monitorHeight > 0)
        {
            Raylib.SetWindowPosition(Math.Max(0, (monitorWidth - width) / 2), Math.Max(0, (monitorHeight - height) / 2));
        }

        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        WaitForSize(width, height);
    }

    // The window system applies a new size with its next events; until raylib has heard of it (its
    // resize callback also sets the viewport), the first frames would be drawn into the small opening
    // frame buffer, in one corner of the window.
    private void WaitForSize(int width, int height)
    {
        if ((width, height) == opening)
        {
            return;
        }

        var waited = Stopwatch.StartNew();
        var resized = false;
        while (!resized && waited.ElapsedMilliseconds < SizeWaitMilliseconds)
        {
            Raylib.PollInputEvents();
            resized = Raylib.IsWindowResized();
            if (!resized)
            {
                Thread.Sleep(2);
            }
        }

        if (!resized)
        {
            EngineLog.Warning($"The window system did not report the window's new size ({width}x{height}) within {SizeWaitMilliseconds} ms; the first frames may be drawn small.");
        }

        // Some drivers give the frame buffer its new size only at the next swap: one plain frame in the
        // splash's cream goes out first, so the first picture of the game is drawn at full size.
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(255, 244, 224, 255));
        Raylib.EndDrawing();
    }
}

/// The window as <see cref="WindowHost.Begin"/> left it: whether it opened (else the library's reason),
/// its opening size, how long that took and how long it then waited for the runtime's start.
internal sealed record WindowOpening(bool Ready, (int Width, int Height) Size, string? Reason, double Milliseconds, double WaitedMilliseconds = 0);
