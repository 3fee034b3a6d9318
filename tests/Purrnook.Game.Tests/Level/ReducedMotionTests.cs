using Purrnook.Engine;

namespace Purrnook.Game.Tests.Level;

/// With reduced motion a released item's flight from the box is shorter.
public sealed class ReducedMotionTests
{
    // From the tap to the item at rest, in seconds of game time.
    private static float TapToRest(bool reduced)
    {
        using var level = new LevelFixture();
        level.Assets.ReducedMotion.Value = reduced;
        level.Start();
        level.Seconds(1f);
        var tapped = Time.SinceStart;
        level.TapBox();
        return Time.SinceStart - tapped;
    }

    [Fact]
    public void AReleasedItemRestsSoonerWithReducedMotion()
    {
        var full = TapToRest(reduced: false);
        var reduced = TapToRest(reduced: true);

        Assert.True(full - reduced > 0.5f, $"full motion {full:0.00} s, reduced {reduced:0.00} s");
    }
}
