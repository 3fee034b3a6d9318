namespace Purrnook.Engine.Rendering;

/// Every screen is composed for one portrait shape. A window of any other shape shows that shape at
/// the largest size that fits, centred, and the engine's screen is that rectangle: canvases, the safe
/// area and the cameras never see the window's own shape. Beyond it the backend keeps drawing the
/// world, so room art that extends past the play area fills the window's edges.
public static class PlayArea
{
    public const int ReferenceWidth = 9;

    public const int ReferenceHeight = 16;

    /// The play area inside a window, in whole pixels from the window's bottom-left corner (y up).
    public static RectangleF Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return new RectangleF(0, 0, Math.Max(0, windowWidth), Math.Max(0, windowHeight));
        }

        var wide = (long)windowWidth * ReferenceHeight > (long)windowHeight * ReferenceWidth;
        var width = wide ? (int)Math.Round((double)windowHeight * ReferenceWidth / ReferenceHeight) : windowWidth;
        var height = wide ? windowHeight : (int)Math.Round((double)windowWidth * ReferenceHeight / ReferenceWidth);
        width = Math.Clamp(width, 1, windowWidth);
        height = Math.Clamp(height, 1, windowHeight);
        return new RectangleF((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
