/*
 * Tests points and circles against a rectangle in its own unrotated frame, edges included.
 */
using System.Numerics;

namespace Purrnook.Engine.Physics;

public class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override bool ContainsPoint(Vector2 worldPoint)
    {
        var p = ToLocal(worldPoint);
        return MathF.Abs(p.X) <= Size.X / 2f && MathF.Abs(p.Y) <= Size.Y / 2f;
    }

    public override bool OverlapsCircle(Vector2 worldCenter, float radius)
    {
        var p = ToLocal(worldCenter);
        var half = Size / 2f;
        // A centre inside the box clamps to itself, so the distance is zero and it overlaps at any
        // radius.
        var nearest = Vector2.Clamp(p, -half, half);
        var r = LocalRadius(radius);
        return Vector2.DistanceSquared(p, nearest) <= r * r;
    }
}
