using System.Numerics;
using Purrnook.Engine;

namespace Tarnvel.UI;

/// Shared arithmetic of the coin flights: where a point lands in a flight's space.
public static class CoinFlight
{
    public static Vector3 ToSpace(Transform space, Vector3 world)
    {
        var local = space.InverseTransformPoint(world);
        return new Vector3(local.X, local.Y, 0f);
    }

    public static Vector3 Midpoint(Vector3 a, Vector3 b) => (a + b) * 0.5f;
}
