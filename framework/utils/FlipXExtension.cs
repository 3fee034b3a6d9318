using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Physics;

namespace Tarnvel.Utils;

/// Mirrors authored shapes left to right.
public static class FlipXExtension
{
    public static void FlipX(this PolygonCollider2D collider)
    {
        var points = collider.Points;
        var flipped = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            flipped[i] = points[i] with { X = -points[i].X };
        }

        collider.Points = flipped;
    }

    public static void FlipX(this BoxCollider2D collider) => collider.Offset = collider.Offset with { X = -collider.Offset.X };

    /// Mirrors the local x position and turns the object about z by twice its rotation's y component,
    /// read as degrees.
    public static void FlipX(this Transform transform)
    {
        transform.LocalPosition = transform.LocalPosition with { X = -transform.LocalPosition.X };
        transform.LocalRotation *= EulerAngles.FromZ(2f * transform.LocalRotation.Y);
    }
}
