/*
 * Supplies the arithmetic a property tween needs for each value type: interpolate, add for
 * relative ends, and round for snapping. The entries are shared and stateless.
 */
using System.Numerics;

namespace Purrnook.Engine.Tweening;

internal static class ValueMaths
{
    /// <summary>
    /// MathF.Round takes halves to the even neighbour: 2.5 gives 2, 3.5 gives 4.
    /// </summary>
    public static readonly ValueMath<float> Float = new(
        static (a, b, t) => a + (b - a) * t,
        static (a, b) => a + b,
        static v => MathF.Round(v));

    public static readonly ValueMath<Vector2> Vector2 = new(
        static (a, b, t) => a + (b - a) * t,
        static (a, b) => a + b,
        static v => new System.Numerics.Vector2(MathF.Round(v.X), MathF.Round(v.Y)));

    public static readonly ValueMath<Vector3> Vector3 = new(
        static (a, b, t) => a + (b - a) * t,
        static (a, b) => a + b,
        static v => new System.Numerics.Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z)));

    /// Euler angles take the short way round: the start is moved by whole turns to within 180° of the end.
    public static readonly ValueMath<Vector3> Euler = Vector3 with { PrepareFrom = static (from, to) => new(Near(from.X, to.X), Near(from.Y, to.Y), Near(from.Z, to.Z)) };

    /// <summary>
    /// Adding covers alpha too, and no rounding function is supplied for colours.
    /// </summary>
    public static readonly ValueMath<Color> Color = new(
        static (a, b, t) => Engine.Color.Lerp(a, b, t),
        static (a, b) => new Engine.Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A));

    private static float Near(float from, float to)
    {
        // The remainder keeps its sign and lies within a turn either way, so one correction is
        // enough. From 350 to 10, 340 becomes -20 and the start becomes -10, a 20 degree turn;
        // exactly 180 is left alone.
        var difference = (from - to) % 360f;
        if (difference > 180f)
        {
            difference -= 360f;
        }
        else if (difference < -180f)
        {
            difference += 360f;
        }

        return to + difference;
    }
}
