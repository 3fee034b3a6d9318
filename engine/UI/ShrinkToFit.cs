using System.Numerics;

namespace Purrnook.Engine.UI;

/// Keeps a centred child panel inside this rectangle: when the panel (at its own size) would not fit
/// with <see cref="Margin"/> canvas units to spare on each side, this rectangle scales itself, and so
/// the panel, down about its centre; it never scales up. Put it on a full-size rectangle between a
/// popup's root and its panel, so the panel's own scale stays free for its opening animation.
public class ShrinkToFit : Component
{
    public RectTransform? Panel { get; set; }

    public float Margin { get; set; } = 24f;

    protected internal override void OnAfterUpdate() => Fit();

    protected internal override void OnEnabled() => Fit();

    public void Fit()
    {
        if (Panel == null || Transform is not RectTransform rect)
        {
            return;
        }

        var room = rect.Size - new Vector2(2f * Margin);
        var size = Panel.Size;
        var scale = size.X <= 0f || size.Y <= 0f || room.X <= 0f || room.Y <= 0f ? 1f : MathF.Min(1f, MathF.Min(room.X / size.X, room.Y / size.Y));
        if (MathF.Abs(rect.LocalScale.X - scale) > 0.0005f)
        {
            rect.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
