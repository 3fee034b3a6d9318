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

    public event Action<Services.PlayAreaShape>? Turned;

    /// Null until the host picks one from its window: the runtime's portrait shape holds until then.
    public Services.PlayAreaShape? Shape { get; private set; }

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

    /// Takes the shape and the play area's size together, so whoever hears of either sees both new.
    public void SetShape(Services.PlayAreaShape shape, Services.PlayAreaShape previous, int width, int height)
    {
        var changed = shape != previous;
        Shape = shape;
        if (width > 0 && height > 0 && (width != Width || height != Height))
        {
            SetSize(width, height);
        }
        else if (changed)
        {
            // Same pixels, other canvas units: the canvases still re-resolve.
            Resized?.Invoke(Width, Height);
        }

        if (shape.IsLandscape != previous.IsLandscape)
        {
            Turned?.Invoke(shape);
        }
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
