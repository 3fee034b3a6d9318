using System.Numerics;

namespace Tarnvel.Utils;

/// Our engine already works in the general-purpose numeric types, so these are plain copies; they stay
/// so code written against the toolkit reads the same.
public static class MathExtension
{
    public static Vector3 ToSysVector3(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Quaternion ToSysQuaternion(this Quaternion v) => new(v.X, v.Y, v.Z, v.W);
}
