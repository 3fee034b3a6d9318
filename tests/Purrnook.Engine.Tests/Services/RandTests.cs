/*
 * Checks the random helpers for repeatable seeds, range ends, empty ranges and certain chances.
 * The draws are static calls that work on the current runtime, so each test keeps an engine
 * fixture alive while it draws.
 */
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Services;

public sealed class RandTests
{
    [Fact]
    public void TheSameSeedDrawsTheSameNumbersInANewRuntime()
    {
        var first = Draw(seed: 7);
        var again = Draw(seed: 7);
        var other = Draw(seed: 8);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void RangesKeepTheirNamedEnds()
    {
        using var engine = EngineFixture.With(root => new() { DataDirectory = root, Seed = 1 });
        var exclusive = new HashSet<int>();
        var inclusive = new HashSet<int>();
        // With at most four possible values, 500 draws make a missed one practically impossible,
        // and the fixed seed repeats the same run.
        for (var i = 0; i < 500; i++)
        {
            exclusive.Add(Rand.IntExclusive(3, 6));
            inclusive.Add(Rand.IntInclusive(3, 6));
            var f = Rand.Float(-2f, 0.5f);
            Assert.InRange(f, -2f, 0.5f);
            Assert.InRange(Rand.InsideUnitCircle().Length(), 0f, 1f);
        }

        Assert.Equal([3, 4, 5], exclusive.Order());
        Assert.Equal([3, 4, 5, 6], inclusive.Order());
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void AnEmptyRangeGivesItsMinimum(int min, int max)
    {
        using var engine = new EngineFixture();

        Assert.Equal(min, Rand.IntExclusive(min, max));
        // The inclusive call gets max - 1 so that its range is empty too: 5 to 4 in the first
        // case, 5 to 1 in the second.
        Assert.Equal(min, Rand.IntInclusive(min, max - 1));
    }

    [Fact]
    public void InclusiveRangeReachesTheLargestInteger()
    {
        using var engine = new EngineFixture();
        // Here max + 1 does not fit in an int, so the upper end cannot be reached by way of a
        // plain exclusive range.
        var drawn = Enumerable.Range(0, 200).Select(_ => Rand.IntInclusive(int.MaxValue - 1, int.MaxValue)).ToHashSet();

        Assert.Equal([int.MaxValue - 1, int.MaxValue], drawn.Order());
    }

    [Fact]
    public void ChanceOfNoneAndAllIsCertain()
    {
        using var engine = new EngineFixture();
        for (var i = 0; i < 200; i++)
        {
            Assert.False(Rand.Chance(0f));
            Assert.True(Rand.Chance(1f));
        }
    }

    /// <summary>
    /// Starts a fresh runtime for each call, so equal results come from the seed and not from
    /// carried-over state.
    /// </summary>
    private static float[] Draw(int seed)
    {
        using var engine = EngineFixture.With(root => new() { DataDirectory = root, Seed = seed });
        return [Rand.IntExclusive(0, 1000), Rand.IntInclusive(0, 1000), Rand.Float(0f, 1f), Rand.InsideUnitCircle().X, Rand.Chance(0.5f) ? 1 : 0];
    }
}
