using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.UI;

namespace Tarnvel.UI.Layouts;

/// Sizes a backdrop to cover its whole canvas while keeping the reference aspect: on a canvas taller
/// than the reference it overflows left and right, on a wider one top and bottom.
public class FitScreenRectTransform : Component
{
    public Vector2 refSize = new(1080, 1920);

    protected override void OnFirstFrame() => Fit();

    public void Fit()
    {
        var canvas = FindInParents<Canvas>();
        if (canvas == null || refSize.X <= 0f || refSize.Y <= 0f)
        {
            return;
        }

        var s = canvas.Rect.Size;
        if (s.X <= 0f || s.Y <= 0f)
        {
            return;
        }

        var r = refSize.X / refSize.Y;
        var rect = (RectTransform)Transform;
        rect.SetSize(r >= s.X / s.Y ? new Vector2(s.Y * r, s.Y) : new Vector2(s.X, s.X / r));
    }
}
