using System.Numerics;

namespace Purrnook.Engine.Rendering;

/// The window's drawable size in pixels, set by the backend (a headless run keeps the default).
/// Screen coordinates start at the bottom left, with y up, like world coordinates.
public static class Screen
{
    public static int Width => State.Width;

    public static int Height => State.Height;

    public static Vector2 Size => State.Size;

    /// Raised after the size changes, with the new size.
    public static event Action<int, int>? Resized
    {
        add => State.Resized += value;
        remove => State.Resized -= value;
    }

    /// The part of the screen not covered by notches or bars: the whole window on the desktop, unless a
    /// test or the debug option sets one.
    public static RectangleF SafeArea
    {
        get => State.SafeArea;
        set => State.SafeArea = value;
    }

    /// The safe area before the game's own overlays are left out: what art density follows, so a banner
    /// coming and going never has the art drawn again.
    public static RectangleF DeviceSafeArea => State.DeviceSafeArea;

    /// Pixels along the bottom edge taken by an overlay the game draws itself (a banner ad strip): the
    /// safe area leaves them out, so every layout that keeps to the safe area keeps clear of the strip.
    /// Zero when nothing is there.
    public static float BottomInset
    {
        get => State.BottomInset;
        set => State.BottomInset = value;
    }

    private static ScreenState State => RuntimeState.Current.Screen;

    public static void ResetSafeArea() => State.ResetSafeArea();

    public static void SetSize(int width, int height) => State.SetSize(width, height);

    public static bool Contains(Vector2 point) => point.X >= 0 && point.Y >= 0 && point.X <= Width && point.Y <= Height;
}
