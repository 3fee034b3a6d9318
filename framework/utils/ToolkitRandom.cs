using Purrnook.Engine;

namespace Tarnvel.Utils;

/// The toolkit draws from the running game's seeded random (so a run with the same seed repeats);
/// pure helpers called with no game running, as in a unit test, draw from the shared generator.
internal static class ToolkitRandom
{
    /// In [0, 1).
    public static float Value() => Range(0f, 1f);

    public static float Range(float min, float max) =>
        Runtime.Current != null ? Rand.Float(min, max) : min + (max - min) * Random.Shared.NextSingle();

    public static int Index(int count) => Runtime.Current != null ? Rand.IntExclusive(0, count) : Random.Shared.Next(count);

    public static System.Numerics.Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new System.Numerics.Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f)
            {
                return v;
            }
        }
    }
}
