using System.Numerics;

namespace Purrnook.Engine.UI;

/// Overrides what a layout reads of one child: a preferred size (negative keeps the measured one), or
/// leaving it out of the layout altogether.
public class LayoutElement : Component
{
    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    public bool IgnoreLayout { get; set; }

    internal Vector2 Preferred(RectTransform rect)
    {
        var measured = rect.SceneObject.Get<Graphic>()?.PreferredSize ?? rect.Size;
        return new Vector2(PreferredWidth >= 0f ? PreferredWidth : measured.X, PreferredHeight >= 0f ? PreferredHeight : measured.Y);
    }
}
