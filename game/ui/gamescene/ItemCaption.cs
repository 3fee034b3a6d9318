using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;

namespace Purrnook.Game.UI.GameScene;

/// A short line on the HUD beside a point of the room: an item's name, or what must be placed first.
/// It sits above the point (below it when the top of the screen is too near), never on it, since the
/// point is where the finger is; it hides itself after a moment. It keeps off the HUD's own buttons
/// and counters: a name laid over the pause button hides the one thing a player reaches for in a hurry.
public class ItemCaption : Component
{
    public RectTransform panel = null!;
    public Text text = null!;

    /// The HUD's parts the line must not cover (only those showing count).
    public RectTransform[] keepClear = [];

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

        var centre = Place(screenPoint, clearance, panel.WorldRect.Size, Screen.Size, Blockers());
        panel.Position = new Vector3(centre, panel.Position.Z);
    }

    public void Hide() => panel.SceneObject.SetActive(false);

    /// Where a caption of <paramref name="size"/> goes beside <paramref name="point"/> on a screen of
    /// <paramref name="screen"/> pixels, as its centre: above the point, else below it, else slid
    /// sideways off whatever it would cover, else lifted (or dropped) past it; never nearer the point
    /// than <paramref name="clearance"/>. When nothing clears every blocker (a screen crowded from
    /// edge to edge), the spot covering least of them wins.
    public static Vector2 Place(Vector2 point, float clearance, Vector2 size, Vector2 screen, IReadOnlyList<RectangleF> blockers)
    {
        var half = size / 2f;
        var above = point.Y + clearance + half.Y;
        var below = point.Y - clearance - half.Y;
        // Above unless the top of the screen is too near, then below unless the bottom is too near.
        float[] rows = above + half.Y > screen.Y ? [below, above] : [above, below];

        // A little air between the panel and the screen's side, where the room allows it.
        var margin = MathF.Max(0f, MathF.Min(EdgeMargin * screen.X / 540f, (screen.X - size.X) / 2f));
        var halfWidth = MathF.Min(half.X + margin, screen.X / 2f);
        var straight = Math.Clamp(point.X, halfWidth, screen.X - halfWidth);

        var candidates = new List<Vector2>();
        candidates.AddRange(rows.Select(y => new Vector2(straight, y)));
        foreach (var y in rows)
        {
            candidates.AddRange(Sideways(straight, y, half, halfWidth, screen.X, blockers).Select(x => new Vector2(x, y)));
        }

        // Past a blocker in the way, on the same side of the point, nearest first.
        candidates.AddRange(blockers
            .SelectMany(b => new[] { b.YMax + half.Y + 1f, b.Y - half.Y - 1f })
            .Where(y => MathF.Abs(y - point.Y) >= clearance + half.Y)
            .OrderBy(y => MathF.Abs(y - rows[0]))
            .Select(y => new Vector2(straight, y)));

        var best = candidates[0];
        var leastCovered = float.MaxValue;
        foreach (var spot in candidates)
        {
            if (spot.Y - half.Y < 0f || spot.Y + half.Y > screen.Y)
            {
                continue;
            }

            var covered = Covered(spot, half, blockers);
            if (covered <= 0f)
            {
                return spot;
            }

            if (covered < leastCovered)
            {
                leastCovered = covered;
                best = spot;
            }
        }

        return best;
    }

    // Beside each blocker the line meets on its row, nearest first, inside the screen.
    private static IEnumerable<float> Sideways(float x, float y, Vector2 half, float halfWidth, float screenWidth, IReadOnlyList<RectangleF> blockers) =>
        blockers
            .Where(b => Overlap(new Vector2(x, y), half, b) > 0f)
            .SelectMany(b => new[] { b.X - half.X, b.XMax + half.X })
            .Where(s => s >= halfWidth - 0.5f && s <= screenWidth - halfWidth + 0.5f)
            .OrderBy(s => MathF.Abs(s - x));

    private static float Covered(Vector2 centre, Vector2 half, IReadOnlyList<RectangleF> blockers)
    {
        var sum = 0f;
        foreach (var blocker in blockers)
        {
            sum += Overlap(centre, half, blocker);
        }

        return sum;
    }

    private static float Overlap(Vector2 centre, Vector2 half, RectangleF blocker)
    {
        var width = MathF.Min(centre.X + half.X, blocker.XMax) - MathF.Max(centre.X - half.X, blocker.X);
        var height = MathF.Min(centre.Y + half.Y, blocker.YMax) - MathF.Max(centre.Y - half.Y, blocker.Y);
        return width > 0f && height > 0f ? width * height : 0f;
    }

    private List<RectangleF> Blockers()
    {
        var showing = new List<RectangleF>(keepClear.Length);
        foreach (var part in keepClear)
        {
            if (part != null && part.SceneObject.ActiveInHierarchy)
            {
                showing.Add(part.WorldRect);
            }
        }

        return showing;
    }
}
