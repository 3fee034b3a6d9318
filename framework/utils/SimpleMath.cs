using System.Numerics;
using Purrnook.Engine;

namespace Tarnvel.Utils;

/// Distances, random points and directions on the horizontal (x, z) plane. Angles are in degrees unless
/// a parameter says radians.
public static partial class SimpleMath
{
    public static float SqrDist(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b);

    /// With <paramref name="compareY"/> false only the horizontal distance counts.
    public static bool InRange(Vector3 p, Vector3 c, float r, bool compareY = true) => InRange(p, c, r, compareY, out _);

    public static bool InRange(Vector3 p, Vector3 c, float r, bool compareY, out float sqrDistance)
    {
        var d = p - c;
        if (!compareY)
        {
            d.Y = 0f;
        }

        sqrDistance = d.LengthSquared();
        return sqrDistance <= r * r;
    }

    public static bool InRange2D(Vector2 p, Vector2 c, float r) => Vector2.DistanceSquared(p, c) <= r * r;

    public static Quaternion RandomRotation(bool onlyY) =>
        onlyY
            ? EulerAngles.ToQuaternion(new Vector3(0f, ToolkitRandom.Range(0f, 360f), 0f))
            : EulerAngles.ToQuaternion(ToolkitRandom.InsideUnitSphere() * 180f);

    public static Vector3 RandomVector3(bool zeroY)
    {
        var v = ToolkitRandom.InsideUnitSphere();
        if (zeroY)
        {
            v.Y = 0f;
        }

        return v;
    }

    public static Vector3 RandomBetween(Vector3 a, Vector3 b) => Vector3.Lerp(a, b, ToolkitRandom.Value());

    /// The index of the point nearest to <paramref name="p"/> within <paramref name="r"/>, or −1; of two
    /// equally near points the later one wins.
    public static int GetNearestIndex(Vector3 p, float r, IReadOnlyList<Vector3> list, bool compareY = true)
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < list.Count; i++)
        {
            if (InRange(list[i], p, r, compareY, out var distance) && distance <= bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// 22 URL-safe characters from a new GUID's 16 bytes.
    public static string NewGuid() =>
        Convert.ToBase64String(Guid.NewGuid().ToByteArray()).Replace("/", "_").Replace("+", "-")[..22];

    public static Vector3 DirectionFromAngle(float angle)
    {
        var radians = angle * MathF.PI / 180f;
        return new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
    }

    /// Points from angle 0 in steps of <paramref name="step"/> radians while below a full turn; a step
    /// that is not positive gives no points instead of looping forever.
    public static List<Vector3> GetCirclePoint(Vector3 center, float radius, float step)
    {
        var points = new List<Vector3>();
        if (!(step > 0f))
        {
            return points;
        }

        for (var a = 0f; a < 2f * MathF.PI; a += step)
        {
            points.Add(center + new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius));
        }

        return points;
    }

    public static Vector3 SetVectorLength(Vector3 vector, float size)
    {
        var length = vector.Length();
        return length < 1e-5f ? Vector3.Zero : vector / length * size;
    }

    public static Color DotColor(Color a, Color b)
    {
        var d = a.R * b.R + a.G * b.G + a.B * b.B;
        return new Color(d, d, d, 1f);
    }

    /// <paramref name="count"/> different items in random order (fewer when the array is shorter).
    public static T[] SelectRandomFromArray<T>(T[] items, int count)
    {
        var pool = (T[])items.Clone();
        var take = Math.Clamp(count, 0, pool.Length);
        for (var i = 0; i < take; i++)
        {
            var j = i + ToolkitRandom.Index(pool.Length - i);
            (pool[i], pool[j]) = (pool[j], pool[i]);
        }

        return pool[..take];
    }
}
