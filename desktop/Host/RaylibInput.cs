using System.Numerics;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Rendering;
using Raylib_cs;

namespace Purrnook.Desktop.Host;

/// Feeds the mouse (as one finger, in play-area pixels with y up) and the shortcut keys into the engine.
internal static class RaylibInput
{
    private static readonly (KeyboardKey From, Key To)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2), (KeyboardKey.F3, Key.F3), (KeyboardKey.F11, Key.F11),
        (KeyboardKey.F12, Key.F12), (KeyboardKey.A, Key.A), (KeyboardKey.D, Key.D), (KeyboardKey.H, Key.H),
        (KeyboardKey.M, Key.M), (KeyboardKey.P, Key.P), (KeyboardKey.R, Key.R), (KeyboardKey.S, Key.S),
        (KeyboardKey.W, Key.W), (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equal),
        (KeyboardKey.Delete, Key.Delete), (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
        (KeyboardKey.B, Key.B), (KeyboardKey.C, Key.C), (KeyboardKey.E, Key.E), (KeyboardKey.K, Key.K), (KeyboardKey.N, Key.N),
        (KeyboardKey.O, Key.O), (KeyboardKey.T, Key.T), (KeyboardKey.U, Key.U), (KeyboardKey.Y, Key.Y), (KeyboardKey.Z, Key.Z), (KeyboardKey.F, Key.F), (KeyboardKey.I, Key.I),
        (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.LeftShift, Key.LeftShift),
    ];

    private static readonly (GamepadButton From, PadButton To)[] PadButtons =
    [
        (GamepadButton.RightFaceDown, PadButton.A), (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X), (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder), (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.MiddleRight, PadButton.Start), (GamepadButton.LeftFaceUp, PadButton.DPadUp),
        (GamepadButton.LeftFaceDown, PadButton.DPadDown), (GamepadButton.LeftFaceLeft, PadButton.DPadLeft),
        (GamepadButton.LeftFaceRight, PadButton.DPadRight),
    ];

    private static readonly bool[] QueuedPresses = new bool[400];

    /// Takes this frame's presses from raylib's queue, once per frame and before anything reads them (the
    /// window's own shortcuts and the game's keys both do): a key pressed and let go between two polls
    /// is down in neither, but its press is queued, so it counts as down for this frame and a quick tap
    /// is never lost.
    public static void TakeKeyPresses()
    {
        Array.Clear(QueuedPresses);
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (key > 0 && key < QueuedPresses.Length)
            {
                QueuedPresses[key] = true;
            }
        }
    }

    /// Whether the key was pressed since the last <see cref="TakeKeyPresses"/>.
    public static bool WasPressed(KeyboardKey key) => (int)key < QueuedPresses.Length && QueuedPresses[(int)key];

    /// <paramref name="playArea"/> is where the engine's screen sits in the window, in render pixels from
    /// the bottom left; a pointer beside it lands outside the screen, where nothing is interactive.
    public static void Poll(InputState input, RectangleF playArea, PointerFeed feed, RawMouseButtons raw)
    {
        // Mouse coordinates are in screen units; drawing is in render pixels (they differ on high-density displays).
        var scale = new Vector2((float)Raylib.GetRenderWidth() / Math.Max(1, Raylib.GetScreenWidth()), (float)Raylib.GetRenderHeight() / Math.Max(1, Raylib.GetScreenHeight()));
        var mouse = Raylib.GetMousePosition() * scale;
        var position = new Vector2(mouse.X - playArea.X, Raylib.GetRenderHeight() - mouse.Y - playArea.Y);
        var (presses, releases) = raw.Drain();
        if (!Raylib.IsWindowFocused() || !Raylib.IsCursorOnScreen())
        {
            (presses, releases) = (0, 0);
            feed.Reset();
        }

        feed.Apply(input, position, Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonPressed(MouseButton.Left), presses, releases);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.AddScroll(wheel);
        }

        foreach (var (from, to) in Keys)
        {
            input.SetKey(to, Raylib.IsKeyDown(from) || QueuedPresses[(int)from]);
        }

        PollPad(input);
        PollTextAndDrops(input);
    }

    // Typed characters (for a search box) and files dropped on the window (room packs, pictures); a
    // drop is read once, when raylib reports it, and the game sees it in the next frame.
    private static void PollTextAndDrops(InputState input)
    {
        for (var code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
        {
            if (code is >= 32 and not 127 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
            {
                input.AddText(char.ConvertFromUtf32(code));
            }
        }

        if (Raylib.IsFileDropped())
        {
            input.DropFiles(Raylib.GetDroppedFiles());
        }
    }

    /// The first connected pad: its buttons (a press raylib saw this poll counts, however short) and its
    /// two sticks, y up as the engine's screen is.
    private static void PollPad(InputState input)
    {
        const int pad = 0;
        var connected = Raylib.IsGamepadAvailable(pad);
        foreach (var (from, to) in PadButtons)
        {
            input.SetPadButton(to, connected && (Raylib.IsGamepadButtonDown(pad, from) || Raylib.IsGamepadButtonPressed(pad, from)));
        }

        input.SetPadStick(connected ? Stick(pad, GamepadAxis.LeftX, GamepadAxis.LeftY) : Vector2.Zero);
        input.SetPadRightStick(connected ? Stick(pad, GamepadAxis.RightX, GamepadAxis.RightY) : Vector2.Zero);
    }

    private static Vector2 Stick(int pad, GamepadAxis x, GamepadAxis y) =>
        new(Raylib.GetGamepadAxisMovement(pad, x), -Raylib.GetGamepadAxisMovement(pad, y));
}
