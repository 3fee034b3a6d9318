using System.Numerics;

namespace Purrnook.Engine;

/// Random numbers for game code, drawn from the running game's one seeded generator, so a run started
/// with the same seed (the --seed option) draws the same numbers in the same order.
public static class Rand
{
    /// A whole number from <paramref name="min"/> up to but not including <paramref name="maxExclusive"/>;
    /// an empty range gives <paramref name="min"/>.
    public static int IntExclusive(int min, int maxExclusive) =>
        maxExclusive <= min ? min : Source.Next(min, maxExclusive);

    /// A whole number from <paramref name="min"/> to <paramref name="maxInclusive"/>, both included.
    public static int IntInclusive(int min, int maxInclusive)
    {
        if (maxInclusive <= min)
        {
            return min;
        }

        return (int)Source.NextInt64(min, (long)maxInclusive + 1);
    }

    /// A number from <paramref name="min"/> up to <paramref name="max"/>.
    public static float Float(float min, float max) => min + (float)Source.NextDouble() * (max - min);

    /// A point inside the unit circle, evenly spread over its area.
    public static Vector2 InsideUnitCircle()
    {
        var angle = Source.NextDouble() * Math.Tau;
        var radius = Math.Sqrt(Source.NextDouble());
        return new Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
    }

    /// True with probability <paramref name="probability"/> (0 never, 1 always).
    public static bool Chance(float probability) => Source.NextDouble() < probability;

    private static Random Source => Runtime.Require().Random;
}
