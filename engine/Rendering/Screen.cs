using System.Numerics;

namespace Purrnook.Engine.Rendering;

/// The window's drawable size in pixels, set by the backend (a headless run keeps the default).
/// Screen coordinates start at the bottom left, with y up, like world coordinates.
public static class Screen
{
    public static int Width { get; private set; } = 540;

    public static int Height { get; private set; } = 960;

    public static Vector2 Size => new(Width, Height);

    /// Raised after the size changes, with the new size.
    public static event Action<int, int>? Resized;

    private static RectangleF? safeArea;

    /// The part of the screen not covered by notches or bars: the whole window on the desktop, unless a
    /// test or the debug option sets one.
    public static RectangleF SafeArea
    {
        get => safeArea ?? new RectangleF(0, 0, Width, Height);
        set
        {
            safeArea = value;
            Resized?.Invoke(Width, Height);
        }
    }

    public static void ResetSafeArea()
    {
        safeArea = null;
        Resized?.Invoke(Width, Height);
    }

    public static void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == Width && height == Height))
        {
            return;
        }

        Width = width;
        Height = height;
        Resized?.Invoke(width, height);
    }

    public static bool Contains(Vector2 point) => point.X >= 0 && point.Y >= 0 && point.X <= Width && point.Y <= Height;
}
