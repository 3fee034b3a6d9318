using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;

namespace Dev.Scripts.UI.GameScene;

/// A short line on the HUD beside a point of the room: an item's name, or what must be placed first.
/// It sits above the point (below it when the top of the screen is too near), never on it, since the
/// point is where the finger is; it hides itself after a moment.
public class ItemCaption : Component
{
    public RectTransform panel = null!;
    public Text text = null!;

    public const float ShowSeconds = 1.8f;

    /// Screen pixels (at the 540-wide reference) kept between the panel and the screen's sides.
    public const float EdgeMargin = 12f;

    public bool IsShowing => panel.SceneObject.ActiveSelf;

    public string Line => text.Value;

    protected override void OnCreated() => panel.SceneObject.SetActive(false);

    /// <paramref name="clearance"/> is how far, in screen pixels, the caption keeps from the point.
    public void Show(string line, Vector2 screenPoint, float clearance)
    {
        text.Value = line;
        panel.SceneObject.SetActive(true);
        Follow(screenPoint, clearance);
        CancelCall(nameof(Hide));
        CallLater(nameof(Hide), ShowSeconds);
    }

    /// Keeps a showing caption beside a point that moves (the item being dragged).
    public void Follow(Vector2 screenPoint, float clearance)
    {
        if (!IsShowing)
        {
            return;
        }

        var size = panel.WorldRect.Size;
        var y = screenPoint.Y + clearance + (size.Y / 2f);
        if (y + (size.Y / 2f) > Screen.Height)
        {
            y = screenPoint.Y - clearance - (size.Y / 2f);
        }

        // A little air between the panel and the screen's side, where the room allows it.
        var margin = MathF.Max(0f, MathF.Min(EdgeMargin * Screen.Width / 540f, (Screen.Width - size.X) / 2f));
        var halfWidth = MathF.Min((size.X / 2f) + margin, Screen.Width / 2f);
        var x = Math.Clamp(screenPoint.X, halfWidth, Screen.Width - halfWidth);
        panel.Position = new Vector3(x, y, panel.Position.Z);
    }

    public void Hide() => panel.SceneObject.SetActive(false);
}
