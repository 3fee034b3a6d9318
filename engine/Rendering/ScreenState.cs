/*
 * Holds the window size, an optional safe area and a bottom inset, and derives the usable
 * rectangle from them on every read. Changes are stored before Resized is raised, so handlers
 * already read the new values.
 */
using System.Numerics;

namespace Purrnook.Engine.Rendering;

/// One runtime's window size and safe area, behind the static Screen.
internal sealed class ScreenState
{
    /// <summary>
    /// Null means none was set: the area then follows Width and Height.
    /// </summary>
    private RectangleF? safeArea;
    private float bottomInset;

    public int Width { get; private set; } = 540;

    public int Height { get; private set; } = 960;

    public event Action<int, int>? Resized;

    public RectangleF SafeArea
    {
        get
        {
            var area = safeArea ?? new RectangleF(0, 0, Width, Height);
            // The inset is measured from the screen's bottom, not added to the area's own margin:
            // with Y at 34, an inset of 20 changes nothing and 50 moves the bottom to 50.
            if (bottomInset <= area.Y)
            {
                return area;
            }

            // Capped at the area's top, so an oversized inset leaves zero height, not a negative
            // one.
            var bottom = MathF.Min(bottomInset, area.YMax);
            return new RectangleF(area.X, bottom, area.Width, area.YMax - bottom);
        }

        set
        {
            safeArea = value;
            // Raised with an unchanged size too, so layouts follow the new area.
            Resized?.Invoke(Width, Height);
        }
    }

    public RectangleF DeviceSafeArea => safeArea ?? new RectangleF(0, 0, Width, Height);

    public float BottomInset
    {
        get => bottomInset;
        set
        {
            value = MathF.Max(0f, value);
            // Compared after clamping, so -5 over 0 raises nothing.
            if (value == bottomInset)
            {
                return;
            }

            bottomInset = value;
            Resized?.Invoke(Width, Height);
        }
    }

    public Vector2 Size => new(Width, Height);

    public void ResetSafeArea()
    {
        safeArea = null;
        Resized?.Invoke(Width, Height);
    }

    public void SetSize(int width, int height)
    {
        // A zero or negative size is ignored and the last one stays.
        if (width <= 0 || height <= 0 || (width == Width && height == Height))
        {
            return;
        }

        Width = width;
        Height = height;
        Resized?.Invoke(width, height);
    }
}
