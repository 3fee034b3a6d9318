using System.Numerics;

namespace Tarnvel.Utils;

/// Lines and planes: intersections, closest points and segment sides.
public static partial class SimpleMath
{
    /// The rotation looking from <paramref name="a"/> to <paramref name="b"/> with the height ignored;
    /// identity when they coincide on the horizontal plane.
    public static Quaternion GetRotationXZ(Vector3 a, Vector3 b)
    {
        var dx = b.X - a.X;
        var dz = b.Z - a.Z;
        return dx * dx + dz * dz < 1e-12f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(dx, dz));
    }

    public static bool LinePlaneIntersection(out Vector3 intersection, Vector3 linePoint, Vector3 lineVec, Vector3 planeNormal, Vector3 planePoint)
    {
        intersection = Vector3.Zero;
        var denominator = Vector3.Dot(lineVec, planeNormal);
        if (denominator == 0f)
        {
            return false;
        }

        // A multiple of the direction as given: scaling it to a length instead is right only for unit vectors.
        var along = Vector3.Dot(planePoint - linePoint, planeNormal) / denominator;
        intersection = linePoint + (lineVec * along);
        return true;
    }

    /// The closest points of two infinite lines; false (and zero points) when the lines are parallel.
    public static bool ClosestPointsOnTwoLines(out Vector3 closestPointLine1, out Vector3 closestPointLine2, Vector3 linePoint1, Vector3 lineVec1, Vector3 linePoint2, Vector3 lineVec2)
    {
        closestPointLine1 = Vector3.Zero;
        closestPointLine2 = Vector3.Zero;
        var a = Vector3.Dot(lineVec1, lineVec1);
        var b = Vector3.Dot(lineVec1, lineVec2);
        var e = Vector3.Dot(lineVec2, lineVec2);
        var d = a * e - b * b;
        if (MathF.Abs(d) <= 1e-9f * a * e || a == 0f || e == 0f)
        {
            return false;
        }

        var r = linePoint1 - linePoint2;
        var c = Vector3.Dot(lineVec1, r);
        var f = Vector3.Dot(lineVec2, r);
        var s = (b * f - c * e) / d;
        var t = (a * f - c * b) / d;
        closestPointLine1 = linePoint1 + lineVec1 * s;
        closestPointLine2 = linePoint2 + lineVec2 * t;
        return true;
    }

    /// 0 on the segment, 1 before its first point, 2 past its second.
    public static int PointOnWhichSideOfLineSegment(Vector3 linePoint1, Vector3 linePoint2, Vector3 point)
    {
        var lineVec = linePoint2 - linePoint1;
        var pointVec = point - linePoint1;
        if (Vector3.Dot(pointVec, lineVec) <= 0f)
        {
            return 1;
        }

        return pointVec.Length() > lineVec.Length() ? 2 : 0;
    }

    public static bool AreLineSegmentsCrossing(Vector3 pointA1, Vector3 pointA2, Vector3 pointB1, Vector3 pointB2)
    {
        var a = pointA2 - pointA1;
        var b = pointB2 - pointB1;
        if (a == Vector3.Zero || b == Vector3.Zero)
        {
            return false;
        }

        if (!ClosestPointsOnTwoLines(out var onA, out var onB, pointA1, Vector3.Normalize(a), pointB1, Vector3.Normalize(b)))
        {
            return false;
        }

        return PointOnWhichSideOfLineSegment(pointA1, pointA2, onA) == 0 && PointOnWhichSideOfLineSegment(pointB1, pointB2, onB) == 0;
    }
}
