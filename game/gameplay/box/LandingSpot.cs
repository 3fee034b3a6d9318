using System.Numerics;
using Purrnook.Engine.Rendering;

namespace Purrnook.Game.Gameplay.Box;

/// Where a released item comes to rest: of the spots of the area where the item fits whole, the one
/// nearest the spot the throw drew that covers nothing already there (a silhouette, an open zone, the
/// box, another resting item). When the area is full, the spot that covers the least.
public static class LandingSpot
{
    /// Spacing of the spots tried, in world units: fine enough to fit items between silhouettes.
    public const float Step = 0.125f;

    public static Vector2 Choose(RectangleF area, Vector2 wanted, Vector2 halfSize, IReadOnlyList<Bounds2> taken)
    {
        var (minX, maxX) = Span(area.X, area.XMax, halfSize.X);
        var (minY, maxY) = Span(area.Y, area.YMax, halfSize.Y);
        var best = new Vector2(Math.Clamp(wanted.X, minX, maxX), Math.Clamp(wanted.Y, minY, maxY));
        var bestCover = float.PositiveInfinity;
        var bestDistance = float.PositiveInfinity;
        for (var y = minY; y <= maxY + 1e-4f; y += Step)
        {
            for (var x = minX; x <= maxX + 1e-4f; x += Step)
            {
                var spot = new Vector2(x, y);
                var cover = Covered(new Bounds2(spot, halfSize), taken);
                var distance = Vector2.DistanceSquared(spot, wanted);
                if (cover < bestCover - 1e-6f || (MathF.Abs(cover - bestCover) <= 1e-6f && distance < bestDistance))
                {
                    (best, bestCover, bestDistance) = (spot, cover, distance);
                }
            }
        }

        return best;
    }

    /// The area of <paramref name="item"/> that lies over the others, summed.
    public static float Covered(Bounds2 item, IReadOnlyList<Bounds2> taken)
    {
        var total = 0f;
        for (var i = 0; i < taken.Count; i++)
        {
            var other = taken[i];
            var w = MathF.Min(item.Max.X, other.Max.X) - MathF.Max(item.Min.X, other.Min.X);
            var h = MathF.Min(item.Max.Y, other.Max.Y) - MathF.Max(item.Min.Y, other.Min.Y);
            if (w > 0f && h > 0f)
            {
                total += w * h;
            }
        }

        return total;
    }

    // The centres that keep the item inside the floor; a floor narrower than the item leaves its middle.
    private static (float Min, float Max) Span(float low, float high, float half) =>
        low + half <= high - half ? (low + half, high - half) : ((low + high) / 2f, (low + high) / 2f);
}
