using System.Numerics;

namespace Purrnook.Engine.UI;

/// Places the active rectangle children one after another, from the top (vertical) or the left
/// (horizontal), with padding and spacing. Children keep their own sizes unless told to take the
/// group's width (vertical) or height (horizontal).
public abstract class LayoutGroup : Component
{
    /// Left, bottom, right, top, in canvas units.
    public Vector4 Padding { get; set; }

    public float Spacing { get; set; }

    /// Stretch each child across the group's other axis.
    public bool ControlChildCrossSize { get; set; }

    protected abstract bool IsVertical { get; }

    public Vector2 PreferredSize
    {
        get
        {
            var along = 0f;
            var across = 0f;
            var count = 0;
            foreach (var child in LaidOutChildren())
            {
                var size = UiLayout.PreferredSize(child);
                along += IsVertical ? size.Y : size.X;
                across = MathF.Max(across, IsVertical ? size.X : size.Y);
                count++;
            }

            along += Spacing * Math.Max(0, count - 1);
            return IsVertical
                ? new Vector2(across + Padding.X + Padding.Z, along + Padding.Y + Padding.W)
                : new Vector2(along + Padding.X + Padding.Z, across + Padding.Y + Padding.W);
        }
    }

    internal void Arrange()
    {
        var rect = ((RectTransform)Transform).Rect;
        var cursor = IsVertical ? rect.YMax - Padding.W : rect.X + Padding.X;
        foreach (var child in LaidOutChildren())
        {
            var size = child.Size;
            if (ControlChildCrossSize)
            {
                size = IsVertical ? size with { X = rect.Width - Padding.X - Padding.Z } : size with { Y = rect.Height - Padding.Y - Padding.W };
            }

            // Children are anchored at the group's centre so their anchored position is plain offset.
            child.AnchorMin = new Vector2(0.5f, 0.5f);
            child.AnchorMax = new Vector2(0.5f, 0.5f);
            child.SizeDelta = size;
            var pivot = child.Pivot;
            if (IsVertical)
            {
                var x = ControlChildCrossSize ? rect.X + Padding.X + size.X * pivot.X : rect.Center.X - size.X / 2f + size.X * pivot.X;
                var y = cursor - size.Y * (1f - pivot.Y);
                child.AnchoredPosition = new Vector2(x - rect.Center.X, y - rect.Center.Y);
                cursor -= size.Y + Spacing;
            }
            else
            {
                var x = cursor + size.X * pivot.X;
                var y = ControlChildCrossSize ? rect.Y + Padding.Y + size.Y * pivot.Y : rect.Center.Y - size.Y / 2f + size.Y * pivot.Y;
                child.AnchoredPosition = new Vector2(x - rect.Center.X, y - rect.Center.Y);
                cursor += size.X + Spacing;
            }
        }
    }

    private IEnumerable<RectTransform> LaidOutChildren()
    {
        foreach (var child in Transform.Children)
        {
            if (child is RectTransform rect && rect.SceneObject.ActiveSelf && rect.SceneObject.Get<LayoutElement>() is not { IgnoreLayout: true })
            {
                yield return rect;
            }
        }
    }
}

public class VerticalLayoutGroup : LayoutGroup
{
    protected override bool IsVertical => true;
}

public class HorizontalLayoutGroup : LayoutGroup
{
    protected override bool IsVertical => false;
}
