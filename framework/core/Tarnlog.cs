/*
 * Sends text to EngineLog and line segments to DebugLines, keeping no state between calls. The log
 * methods build one message, through Join or string.Format, and pass it through Write to the info
 * or error log. The arrow overloads only fill in defaults for the private Arrow, the circle
 * methods pick a step for Circle, and the arc is built from Segment, which may itself call Arrow.
 * Circles and arcs lie flat, at the Y of their centre.
 */
using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Logging;

namespace Tarnvel.DebugUtils;

/// The framework's logger: joins or formats values into one line for the engine log, and draws debug
/// arrows, circles and arcs into the engine's debug lines.
public static class Tarnlog
{
    /// Joins the values with ", "; a missing value adds no text, but still its separator once text exists.
    public static void Log(params object?[] os) => EngineLog.Info(Write(Join(os)));

    public static void LogError(params object?[] os) => EngineLog.Error(Write(Join(os)));

    public static void LogFormat(string? format, params object?[] os) => EngineLog.Info(Write(string.Format(ValidateFormat(format), os)));

    public static void LogErrorFormat(string? format, params object?[] os) => EngineLog.Error(Write(string.Format(ValidateFormat(format), os)));

    public static void DrawArrow(Vector3 pos, Vector3 direction, float arrowHeadLength = 0.25f, float arrowHeadAngle = 20f) =>
        DrawArrow(pos, direction, 0f, Color.White, arrowHeadLength, arrowHeadAngle);

    public static void DrawArrow(Vector3 pos, Vector3 direction, Color color, float arrowHeadLength = 0.25f, float arrowHeadAngle = 20f) =>
        DrawArrow(pos, direction, 0f, color, arrowHeadLength, arrowHeadAngle);

    /// <summary>
    /// Only this overload takes a duration, and it needs a colour too: a lone float after the
    /// direction binds to the head length instead.
    /// </summary>
    public static void DrawArrow(Vector3 pos, Vector3 direction, float duration, Color color, float arrowHeadLength = 0.25f, float arrowHeadAngle = 20f) =>
        Arrow(pos, direction, color, duration, gizmo: false, arrowHeadLength, arrowHeadAngle);

    public static void DrawArrowGizmo(Vector3 pos, Vector3 direction, float arrowHeadLength = 0.25f, float arrowHeadAngle = 20f) =>
        Arrow(pos, direction, Color.White, 0f, gizmo: true, arrowHeadLength, arrowHeadAngle);

    public static void DrawArrowGizmo(Vector3 pos, Vector3 direction, Color color, float arrowHeadLength = 0.25f, float arrowHeadAngle = 20f) =>
        Arrow(pos, direction, color, 0f, gizmo: true, arrowHeadLength, arrowHeadAngle);

    public static void DrawCircle(Vector3 center, float radius) => Circle(center, radius, 0.1f, gizmo: false);

    /// <summary>
    /// Splits the full turn into pointNum steps, so the default 120 gives 3 degrees each; pointNum
    /// must be positive, because Circle's loop ends only by counting up.
    /// </summary>
    public static void DrawCircleGizmo(Vector3 center, float radius, int pointNum = 120) =>
        Circle(center, radius, 2f * MathF.PI / pointNum, gizmo: true);

    /// <summary>
    /// Angles are in degrees, with 0 on +Z and 90 on +X. From 0 to 90 with resolution 3, the step
    /// is 30, giving points at 30 and 60 and a closing piece to 90, besides the two radii.
    /// </summary>
    public static void DrawArcGizmo(Vector3 center, float radius, float angle1, float angle2, int resolution, bool arrow)
    {
        if (resolution == 0)
        {
            return;
        }

        var first = ArcPoint(center, radius, angle1);
        var last = ArcPoint(center, radius, angle2);
        DebugLines.Add(center, first, Color.White, gizmo: true);
        DebugLines.Add(center, last, Color.White, gizmo: true);

        var step = (angle2 - angle1) / resolution;
        var previous = first;
        for (var i = 1; i < resolution; i++)
        {
            var point = ArcPoint(center, radius, angle1 + step * i);
            Segment(previous, point, arrow);
            previous = point;
        }

        // The closing piece runs to the precomputed end point, so rounding in the steps can't
        // leave a gap at the second radius. When the two points nearly coincide, a plain line is
        // drawn, as so short an arrow has no dependable direction.
        if (arrow && Vector3.Distance(previous, last) > 1e-5f)
        {
            Segment(previous, last, arrow: true);
        }
        else
        {
            DebugLines.Add(previous, last, Color.White, gizmo: true);
        }
    }

    private static string Join(object?[] os)
    {
        var text = "";
        foreach (var value in os)
        {
            var part = value?.ToString() ?? "";
            // Leading empty parts leave no separator: null, 1, null, 2 becomes "1, , 2".
            text = text.Length == 0 ? text + part : text + ", " + part;
        }

        return text;
    }

    // Every message passes the engine's format call as "{0}{1}" with an empty first argument: unchanged.
    private static string Write(string message) => string.Format("{0}{1}", "", message);

    /// <summary>
    /// With a null or empty format only the first value is printed: "" with 5 and 6 gives "5".
    /// </summary>
    private static string ValidateFormat(string? format) => string.IsNullOrEmpty(format) ? "{0}" : format;

    private static string GetMethod(int frame) => "";

    private static void Arrow(Vector3 pos, Vector3 direction, Color color, float duration, bool gizmo, float headLength, float headAngle)
    {
        var tip = pos + direction;
        DebugLines.Add(pos, tip, color, duration, gizmo);
        // A zero direction can't be normalised, so the head is skipped.
        if (direction.LengthSquared() == 0f)
        {
            return;
        }

        var look = LookRotation(direction);
        // The right-hand rotation applies first: +Z is yawed to point backwards, headAngle off the
        // shaft, then turned to the arrow's direction. With the defaults, each wing ends about
        // 0.235 behind the tip and 0.086 to the side, however long the shaft is.
        var right = Vector3.Transform(Vector3.UnitZ, look * Quaternion.CreateFromYawPitchRoll(Deg(180f + headAngle), 0f, 0f));
        var left = Vector3.Transform(Vector3.UnitZ, look * Quaternion.CreateFromYawPitchRoll(Deg(180f - headAngle), 0f, 0f));
        DebugLines.Add(tip, tip + right * headLength, color, duration, gizmo);
        DebugLines.Add(tip, tip + left * headLength, color, duration, gizmo);
    }

    private static void Circle(Vector3 center, float radius, float step, bool gizmo)
    {
        var start = new Vector3(center.X + radius, center.Y, center.Z);
        var previous = start;
        for (var a = step; a < 2f * MathF.PI; a += step)
        {
            var point = new Vector3(center.X + MathF.Cos(a) * radius, center.Y, center.Z + MathF.Sin(a) * radius);
            DebugLines.Add(previous, point, Color.White, gizmo: gizmo);
            previous = point;
        }

        // Closes the ring with whatever angle is left: a step of 0.1 stops at 6.2 radians, leaving
        // about 0.083.
        DebugLines.Add(previous, start, Color.White, gizmo: gizmo);
    }

    private static void Segment(Vector3 from, Vector3 to, bool arrow)
    {
        if (arrow)
        {
            Arrow(from, to - from, Color.White, 0f, gizmo: true, 0.25f, 20f);
        }
        else
        {
            DebugLines.Add(from, to, Color.White, gizmo: true);
        }
    }

    private static Vector3 ArcPoint(Vector3 center, float radius, float degrees) =>
        new(center.X + MathF.Sin(Deg(degrees)) * radius, center.Y, center.Z + MathF.Cos(Deg(degrees)) * radius);

    // The rotation that turns the forward axis (+z) toward the direction, keeping +y up where it can.
    private static Quaternion LookRotation(Vector3 direction)
    {
        var forward = Vector3.Normalize(direction);
        // Within about 2.6 degrees of vertical, the cross product with +Y would shrink towards
        // zero, so +X stands in as the up hint.
        var up = MathF.Abs(Vector3.Dot(forward, Vector3.UnitY)) > 0.999f ? Vector3.UnitX : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        var trueUp = Vector3.Cross(forward, right);
        // Matrix4x4 transforms row vectors, so the rows are the images of +X, +Y and +Z; forward
        // must stay third, because Arrow rotates UnitZ.
        var basis = new Matrix4x4(right.X, right.Y, right.Z, 0, trueUp.X, trueUp.Y, trueUp.Z, 0, forward.X, forward.Y, forward.Z, 0, 0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(basis);
    }

    private static float Deg(float degrees) => degrees * MathF.PI / 180f;
}
