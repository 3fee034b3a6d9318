/*
 * Tests points and circles by squared distance in the collider's own frame, edges included.
 */
using System.Numerics;

namespace Purrnook.Engine.Physics;

public class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public override bool ContainsPoint(Vector2 worldPoint) => ToLocal(worldPoint).LengthSquared() <= Radius * Radius;

    public override bool OverlapsCircle(Vector2 worldCenter, float radius)
    {
        // Radii 0.5 and 0.25 touch up to 0.75 apart.
        var reach = Radius + LocalRadius(radius);
        return ToLocal(worldCenter).LengthSquared() <= reach * reach;
    }
}
