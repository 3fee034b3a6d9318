using System.Numerics;
using Purrnook.Engine;

namespace Tarnvel.Utils;

/// Rotations as 4-vectors: angular velocity to quaternion derivative and back, integration and a
/// critically damped follow.
public static partial class SimpleMath
{
    public static Vector4 AngVelToDeriv(Quaternion current, Vector3 angVel)
    {
        var product = new Quaternion(angVel, 0f) * current;
        return new Vector4(product.X, product.Y, product.Z, product.W) * 0.5f;
    }

    public static Vector3 DerivToAngVel(Quaternion current, Vector4 deriv)
    {
        var product = new Quaternion(deriv.X, deriv.Y, deriv.Z, deriv.W) * Quaternion.Inverse(current);
        return new Vector3(product.X, product.Y, product.Z) * 2f;
    }

    public static Quaternion IntegrateRotation(Quaternion rotation, Vector3 angularVelocity, float deltaTime)
    {
        if (deltaTime < float.Epsilon)
        {
            return rotation;
        }

        var next = ToVector(rotation) + AngVelToDeriv(rotation, angularVelocity) * deltaTime;
        return ToQuaternion(Vector4.Normalize(next));
    }

    /// Follows <paramref name="target"/> over about <paramref name="time"/> seconds of this frame's delta;
    /// <paramref name="deriv"/> carries the rate between calls.
    public static Quaternion QuaternionSmoothDamp(Quaternion rot, Quaternion target, ref Quaternion deriv, float time)
    {
        var dt = Time.DeltaTime;
        if (dt < float.Epsilon)
        {
            return rot;
        }

        // The same orientation has two signs; follow the one on rot's side so the path is the short one.
        var sign = Quaternion.Dot(rot, target) > 0f ? 1f : -1f;
        var from = ToVector(rot);
        var to = ToVector(target) * sign;
        var rate = ToVector(deriv);
        var result = new Vector4(
            SmoothDamp(from.X, to.X, ref rate.X, time, dt),
            SmoothDamp(from.Y, to.Y, ref rate.Y, time, dt),
            SmoothDamp(from.Z, to.Z, ref rate.Z, time, dt),
            SmoothDamp(from.W, to.W, ref rate.W, time, dt));
        result = Vector4.Normalize(result);
        rate -= Vector4.Dot(rate, result) * result;
        deriv = ToQuaternion(rate);
        return ToQuaternion(result);
    }

    // Critically damped spring towards the target, without a speed limit; it never overshoots.
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = (output - target) / dt;
        }

        return output;
    }

    private static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private static Quaternion ToQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
