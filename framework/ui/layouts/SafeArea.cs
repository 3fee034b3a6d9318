using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Tarnvel.Core;

namespace Tarnvel.UI.Layouts;

/// Keeps a full-screen panel inside the screen's safe area (on the desktop, the play area the window
/// shows), re-anchoring it whenever that area changes. Put it on a direct child of a screen-sized
/// canvas; the ticker must be wired, since it checks every tick.
public class SafeArea : BaseMono
{
    [FilledAtRuntime]
    public RectTransform rect = null!;
    public RectangleF lastSafeArea;

    public SafeArea() => tick = true;

    public override void Initialize()
    {
        rect = (RectTransform)Transform;
        Refresh();
    }

    public override void Tick() => Refresh();

    public void Refresh()
    {
        // A panel ticking before anyone initialised it still follows the area.
        rect ??= (RectTransform)Transform;

        var area = Screen.SafeArea;
        if (area != lastSafeArea)
        {
            ApplySafeArea(area);
        }
    }

    /// Anchors the panel's corners at the area's corners, as fractions of the screen in pixels.
    public void ApplySafeArea(RectangleF r)
    {
        lastSafeArea = r;
        float w = Screen.Width;
        float h = Screen.Height;
        rect.AnchorMin = new System.Numerics.Vector2(r.X / w, r.Y / h);
        rect.AnchorMax = new System.Numerics.Vector2((r.X + r.Width) / w, (r.Y + r.Height) / h);
    }
}
