using System.Numerics;

namespace Purrnook.Engine.Physics;

public enum CapsuleDirection
{
    Vertical,
    Horizontal,
}

/// A capsule fitted in <see cref="Size"/>: a rectangle with half-circle ends along its long direction.
public class CapsuleCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public CapsuleDirection Direction { get; set; } = CapsuleDirection.Vertical;

    public override bool ContainsPoint(Vector2 worldPoint) => DistanceToCore(ToLocal(worldPoint)) <= CoreRadius;

    public override bool OverlapsCircle(Vector2 worldCenter, float radius) =>
        DistanceToCore(ToLocal(worldCenter)) <= CoreRadius + LocalRadius(radius);

    private float CoreRadius => Direction == CapsuleDirection.Vertical ? Size.X / 2f : Size.Y / 2f;

    // Distance from the segment between the two end-circle centres.
    private float DistanceToCore(Vector2 p)
    {
        var halfLength = MathF.Max(0f, (Direction == CapsuleDirection.Vertical ? Size.Y : Size.X) / 2f - CoreRadius);
        var axis = Direction == CapsuleDirection.Vertical ? Vector2.UnitY : Vector2.UnitX;
        var along = Math.Clamp(Vector2.Dot(p, axis), -halfLength, halfLength);
        return Vector2.Distance(p, axis * along);
    }
}
