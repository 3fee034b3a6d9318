using System.Numerics;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;

namespace Purrnook.Engine.UI;

/// Scales a canvas so a layout made for <see cref="ReferenceResolution"/> fits any window: the factor
/// blends, in log space, the width ratio and the height ratio by <see cref="MatchWidthOrHeight"/>
/// (0 follows the width, 1 the height).
public class CanvasScaler : Component
{
    private Vector2? reference;

    /// The current play-area shape unless set; for a canvas that does not follow the landscape shape,
    /// the portrait one.
    public Vector2 ReferenceResolution
    {
        get => reference ?? (FollowsShape ? PlayAreaShape.Current : PlayAreaShape.PortraitLayout).Size;
        set => reference = value;
    }

    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// Whether the canvas's templates arrange themselves for the landscape shape too. One that does
    /// not shows, on a landscape screen, its portrait arrangement in a centred full-height column, so a
    /// screen nobody has arranged for the width yet still looks as it did.
    public bool FollowsLandscape { get; set; }

    /// Whether what sits at <paramref name="part"/> is arranged for the landscape shape now: the shape
    /// is landscape and its canvas follows it (a portrait column's contents stay portrait).
    public static bool ArrangesLandscape(Component part)
    {
        if (!PlayAreaShape.Current.IsLandscape)
        {
            return false;
        }

        var scaler = part.SceneObject.FindInParents<CanvasScaler>();
        return scaler == null || scaler.FollowsLandscape;
    }

    private bool FollowsShape => FollowsLandscape || reference != null || !PlayAreaShape.Current.IsLandscape;

    /// The part of the screen the canvas covers, in pixels: all of it, or the portrait column.
    public RectangleF AreaFor(Vector2 screen) =>
        FollowsShape ? new RectangleF(0, 0, screen.X, screen.Y) : PlayArea.Fit((int)screen.X, (int)screen.Y, PlayAreaShape.PortraitLayout);

    public float ScaleFor(Vector2 screen)
    {
        var area = AreaFor(screen);
        var target = ReferenceResolution;
        var byWidth = MathF.Log2(area.Width / target.X);
        var byHeight = MathF.Log2(area.Height / target.Y);
        return MathF.Pow(2f, byWidth + (byHeight - byWidth) * MatchWidthOrHeight);
    }
}
