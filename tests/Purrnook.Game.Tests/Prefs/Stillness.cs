namespace Purrnook.Game.Tests.Prefs;

/// The reduced-motion check shared by the level's and the home screen's tables: each thing that moves
/// for show, sampled frame by frame, holds still with reduced motion on and moves with it off.
internal static class Stillness
{
    /// Every named case, once with reduced motion and once without.
    public static TheoryData<string, bool> OnAndOff(IEnumerable<string> names)
    {
        var cases = new TheoryData<string, bool>();
        foreach (var name in names)
        {
            cases.Add(name, true);
            cases.Add(name, false);
        }

        return cases;
    }

    /// Steps <paramref name="frames"/> frames, reading <paramref name="pose"/> after each.
    public static void Check(string show, bool reduced, Func<float> pose, int frames, Action step)
    {
        var (low, high) = (float.MaxValue, float.MinValue);
        for (var frame = 0; frame < frames; frame++)
        {
            step();
            var value = pose();
            (low, high) = (MathF.Min(low, value), MathF.Max(high, value));
        }

        if (reduced)
        {
            Assert.True(high - low < 1e-3f, $"{show} moved by {high - low} with reduced motion");
        }
        else
        {
            Assert.True(high - low > 0.02f, $"{show} barely moved ({high - low}) with full motion");
        }
    }
}
