using System.Numerics;
using Purrnook.Engine;

namespace Tarnvel.UI;

/// Shared arithmetic of the coin flights: where a point lands in a flight's space and the random
/// scatter of each coin.
public static class CoinFlight
{
    public static Vector3 ToSpace(Transform space, Vector3 world)
    {
        var local = space.InverseTransformPoint(world);
        return new Vector3(local.X, local.Y, 0f);
    }

    /// A point drawn uniformly inside the unit circle.
    public static Vector2 InsideUnitCircle(Random random)
    {
        var angle = random.NextDouble() * Math.Tau;
        var radius = Math.Sqrt(random.NextDouble());
        return new Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
    }

    public static float Range(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    public static Vector3 Midpoint(Vector3 a, Vector3 b) => (a + b) * 0.5f;
}
