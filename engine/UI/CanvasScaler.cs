using System.Numerics;

namespace Purrnook.Engine.UI;

/// Scales a canvas so a layout made for <see cref="ReferenceResolution"/> fits any window: the factor
/// blends, in log space, the width ratio and the height ratio by <see cref="MatchWidthOrHeight"/>
/// (0 follows the width, 1 the height).
public class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = Services.PlayAreaShape.Current.Size;

    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public float ScaleFor(Vector2 screen)
    {
        var byWidth = MathF.Log2(screen.X / ReferenceResolution.X);
        var byHeight = MathF.Log2(screen.Y / ReferenceResolution.Y);
        return MathF.Pow(2f, byWidth + (byHeight - byWidth) * MatchWidthOrHeight);
    }
}
