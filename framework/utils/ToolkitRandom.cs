using Purrnook.Engine;

namespace Tarnvel.Utils;

/// The random source of the toolkit: the running game's own (seeded by its options, so a run can be
/// replayed), or the shared one when no game runs.
internal static class ToolkitRandom
{
    private static Random Source => Runtime.Current?.Random ?? Random.Shared;

    /// In [0, 1).
    public static float Value() => Source.NextSingle();

    /// In [min, max], both included.
    public static float Range(float min, float max) => min + (max - min) * Source.NextSingle();

    public static int Index(int count) => Source.Next(count);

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
