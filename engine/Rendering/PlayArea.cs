using Purrnook.Engine.Services;

namespace Purrnook.Engine.Rendering;

/// Every screen is composed for the runtime's current <see cref="PlayAreaShape"/>. A window of any other
/// shape shows that shape at the largest size that fits, centred, and the engine's screen is that
/// rectangle: canvases, the safe area and the cameras never see the window's own shape. Beyond it the
/// backend keeps drawing the world, so room art that extends past the play area fills the window's edges.
public static class PlayArea
{
    /// What a host calls whenever its window may have changed size (each frame will do): picks the
    /// shape for the window, gives the screen the play area's size, and tells the canvases and the
    /// screens that care. Returns the play area in whole pixels from the window's bottom-left corner.
    public static RectangleF Apply(int windowWidth, int windowHeight)
    {
        var previous = PlayAreaShape.Current;
        var shape = PlayAreaShape.ForWindow(windowWidth, windowHeight);
        var area = Fit(windowWidth, windowHeight, shape);
        if (shape.IsLandscape != previous.IsLandscape)
        {
            Logging.EngineLog.Info($"A {windowWidth}x{windowHeight} window: the screens take the {(shape.IsLandscape ? "landscape" : "portrait")} layout ({shape.Width:0}x{shape.Height:0}).");
        }

        RuntimeState.Current.Screen.SetShape(shape, previous, (int)area.Width, (int)area.Height);
        return area;
    }

    /// The play area of the running runtime's shape inside a window, in whole pixels from the window's
    /// bottom-left corner (y up).
    public static RectangleF Fit(int windowWidth, int windowHeight) => Fit(windowWidth, windowHeight, PlayAreaShape.Current);

    public static RectangleF Fit(int windowWidth, int windowHeight, PlayAreaShape shape)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return new RectangleF(0, 0, Math.Max(0, windowWidth), Math.Max(0, windowHeight));
        }

        var wide = (double)windowWidth * shape.Height > (double)windowHeight * shape.Width;
        var width = wide ? (int)Math.Round((double)windowHeight * shape.Width / shape.Height) : windowWidth;
        var height = wide ? windowHeight : (int)Math.Round((double)windowWidth * shape.Height / shape.Width);
        width = Math.Clamp(width, 1, windowWidth);
        height = Math.Clamp(height, 1, windowHeight);
        return new RectangleF((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
