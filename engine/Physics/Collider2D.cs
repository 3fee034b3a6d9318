using System.Numerics;

namespace Purrnook.Engine.Physics;

/// A 2D shape on its object's layer, used by overlap queries and pointer events (no physical response).
/// Shapes follow their object's world position, z rotation and scale.
public abstract class Collider2D : Component
{
    public Vector2 Offset { get; set; }

    public bool IsTrigger { get; set; }

    /// The shape's centre in world space.
    public Vector2 WorldCenter
    {
        get
        {
            var world = Vector3.Transform(new Vector3(Offset, 0f), Transform.LocalToWorld);
            return new Vector2(world.X, world.Y);
        }
    }

    public abstract bool ContainsPoint(Vector2 worldPoint);

    public abstract bool OverlapsCircle(Vector2 worldCenter, float radius);

    /// A world point in the shape's own frame (offset, rotation and scale undone).
    protected Vector2 ToLocal(Vector2 worldPoint)
    {
        Matrix4x4.Invert(Transform.LocalToWorld, out var inverse);
        var local = Vector3.Transform(new Vector3(worldPoint, Transform.Position.Z), inverse);
        return new Vector2(local.X, local.Y) - Offset;
    }

    /// The circle radius in the shape's frame; uniform scale is assumed for circles.
    protected float LocalRadius(float worldRadius)
    {
        var scale = Transform.WorldScale;
        var uniform = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return uniform > 0f ? worldRadius / uniform : 0f;
    }
}
