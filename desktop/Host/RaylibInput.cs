using System.Numerics;
using Purrnook.Engine.InputEvents;
using Raylib_cs;

namespace Purrnook.Desktop.Host;

/// Feeds the mouse (as one finger, in render pixels with y up) and the shortcut keys into the engine.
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
    ];

    public static void Poll(InputState input)
    {
        // Mouse coordinates are in screen units; drawing is in render pixels (they differ on high-density displays).
        var scale = new Vector2((float)Raylib.GetRenderWidth() / Math.Max(1, Raylib.GetScreenWidth()), (float)Raylib.GetRenderHeight() / Math.Max(1, Raylib.GetScreenHeight()));
        var mouse = Raylib.GetMousePosition() * scale;
        var position = new Vector2(mouse.X, Raylib.GetRenderHeight() - mouse.Y);
        input.SetPointer(position, Raylib.IsMouseButtonDown(MouseButton.Left));
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.AddScroll(wheel);
        }

        foreach (var (from, to) in Keys)
        {
            input.SetKey(to, Raylib.IsKeyDown(from));
        }
    }
}
