/*
 * Tests points by counting edge crossings, and circles by that test and then the distance to each
 * edge.
 */
using System.Numerics;

namespace Purrnook.Engine.Physics;

/// A closed polygon through <see cref="Points"/> (in the object's local units, offset applied).
public class PolygonCollider2D : Collider2D
{
    public Vector2[] Points { get; set; } = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    public override bool ContainsPoint(Vector2 worldPoint) => Inside(ToLocal(worldPoint));

    public override bool OverlapsCircle(Vector2 worldCenter, float radius)
    {
        var p = ToLocal(worldCenter);
        // A circle deep inside may reach no edge, so its centre is tested first.
        if (Inside(p))
        {
            return true;
        }

        var r = LocalRadius(radius);
        for (var i = 0; i < Points.Length; i++)
        {
            if (DistanceToSegment(p, Points[i], Points[(i + 1) % Points.Length]) <= r)
            {
                return true;
            }
        }

        return false;
    }

    private bool Inside(Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = Points.Length - 1; i < Points.Length; j = i++)
        {
            var a = Points[i];
            var b = Points[j];
            // Counts edges to the right of p; the first test skips horizontal ones, which would
            // divide by zero. In the default square, (0, 0) crosses only x = 0.5: odd, so inside.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // A zero-length edge keeps t at 0, measuring to a instead of dividing by zero.
        var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }
}
