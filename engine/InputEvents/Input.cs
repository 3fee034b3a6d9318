using System.Numerics;

namespace Purrnook.Engine.InputEvents;

/// Game code's view of this frame's input.
public static class Input
{
    public static Finger? Finger => Runtime.Require().Input.Finger;

    public static Vector2 PointerPosition => Runtime.Require().Input.PointerPosition;

    public static float ScrollDelta => Runtime.Require().Input.ScrollDelta;

    /// Files dropped on the window this frame (full paths).
    public static IReadOnlyList<string> DroppedFiles => Runtime.Require().Input.DroppedFiles;

    /// What was typed this frame, as characters.
    public static string TypedText => Runtime.Require().Input.TypedText;

    public static bool GetKey(Key key) => Runtime.Require().Input.GetKey(key);

    public static bool GetKeyDown(Key key) => Runtime.Require().Input.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => Runtime.Require().Input.GetKeyUp(key);

    public static bool GetPadButtonDown(PadButton button) => Runtime.Require().Input.GetPadButtonDown(button);

    public static bool GetPadButton(PadButton button) => Runtime.Require().Input.GetPadButton(button);

    public static Vector2 PadStick => Runtime.Require().Input.PadStick;

    public static Vector2 PadRightStick => Runtime.Require().Input.PadRightStick;

    /// Taps at a screen point from the next frame on, as the pointer would (see InputState.TapAt).
    public static void TapAt(Vector2 screenPosition) => Runtime.Require().Input.TapAt(screenPosition);
}
