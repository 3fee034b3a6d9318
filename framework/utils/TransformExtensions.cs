using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Tweening;

namespace Tarnvel.Utils;

public static class TransformExtensions
{
    /// Back to the parent's origin with no rotation; the scale is left as it is.
    public static void ResetLocal(this Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
    }

    public static void RandomRotation(this Transform transform, bool onlyY) => transform.Rotation = SimpleMath.RandomRotation(onlyY);

    public static void RandomLocalRotation(this Transform transform, bool onlyY) => transform.LocalRotation = SimpleMath.RandomRotation(onlyY);

    /// Copies the chosen world values of <paramref name="other"/>; as local scale it takes the other's
    /// world scale when <paramref name="otherLossyScale"/> is set, else the other's local scale.
    public static void Copy(this Transform transform, Transform other, bool position = true, bool rotation = true, bool scale = true, bool otherLossyScale = false)
    {
        if (position)
        {
            transform.Position = other.Position;
        }

        if (rotation)
        {
            transform.Rotation = other.Rotation;
        }

        if (scale)
        {
            transform.LocalScale = otherLossyScale ? other.WorldScale : other.LocalScale;
        }
    }

    /// Turns to face <paramref name="pos"/> on the horizontal plane over <paramref name="duration"/> seconds.
    public static PropertyTween<Vector3> DORotateQuaternionXZ(this Transform transform, Vector3 pos, float duration) =>
        Tween.Rotate(transform, EulerAngles.FromQuaternion(SimpleMath.GetRotationXZ(transform.Position, pos)), duration);

    public static Vector2 position2D(this Transform transform)
    {
        var p = transform.Position;
        return new Vector2(p.X, p.Y);
    }

    public static Vector2 localPosition2D(this Transform transform)
    {
        var p = transform.LocalPosition;
        return new Vector2(p.X, p.Y);
    }

    /// The union of the sprite bounds in the subtree (particles left out); empty at the origin when none.
    public static Bounds2 GetBounds(this Transform transform)
    {
        var renderers = transform.SceneObject.FindAllInChildren<SpriteRenderer>();
        Bounds2? union = null;
        foreach (var renderer in renderers)
        {
            if (renderer.Sprite == null)
            {
                continue;
            }

            var b = renderer.WorldBounds;
            union = union is { } u ? FromMinMax(Vector2.Min(u.Min, b.Min), Vector2.Max(u.Max, b.Max)) : b;
        }

        return union ?? new Bounds2(Vector2.Zero, Vector2.Zero);
    }

    private static Bounds2 FromMinMax(Vector2 min, Vector2 max) => new((min + max) / 2f, (max - min) / 2f);
}
