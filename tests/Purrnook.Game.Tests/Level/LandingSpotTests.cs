/*
 * Checks how LandingSpot picks the resting place of a thrown item: the wanted spot if it is free,
 * otherwise the nearest free one inside the floor, or the least covered one when nothing is free.
 * Choose returns the item's centre, and Covered then measures the overlap at that spot, so the two
 * are tested against each other as well as against worked numbers.
 */
using System.Numerics;
using Purrnook.Engine.Rendering;
using Purrnook.Game.Gameplay.Box;

namespace Purrnook.Game.Tests.Level;

public sealed class LandingSpotTests
{
    /// <summary>
    /// With a half size of 0.5, centres may lie from -2.5 to 2.5 across and from -4.5 to -2.5 up.
    /// </summary>
    private static readonly RectangleF Floor = new(-3f, -5f, 6f, 3f);
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    /// <summary>
    /// In the third case clearing the silhouette takes 0.6 + 0.5 = 1.1; up or down that leaves the
    /// floor, so the item goes sideways. In the fourth the gap runs from -0.5 to 0.6, leaving
    /// centres from 0 to 0.1.
    /// </summary>
    public static TheoryData<string, float, float, float[][], float, float> Cases => new()
    {
        // name, wanted x, y, obstacles (centre x, y, half x, y), expected x, y
        { "a free spot is kept", 0f, -3.5f, [], 0f, -3.5f },
        { "a spot past the floor's edge is pulled inside", 5f, -9f, [], 2.5f, -4.5f },
        { "a spot on a silhouette moves just clear of it", 0f, -3.5f, [[0f, -3.5f, 0.6f, 0.6f]], -1.1f, -3.5f },
        { "the only gap left is found", -2.5f, -3.5f, [[-1.5f, -3.5f, 1f, 1.5f], [1.6f, -3.5f, 1f, 1.5f]], 0.05f, -3.5f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheItemRestsAtTheNearestFreeSpotInsideTheArea(string name, float x, float y, float[][] obstacles, float expectedX, float expectedY)
    {
        var taken = obstacles.Select(o => new Bounds2(new Vector2(o[0], o[1]), new Vector2(o[2], o[3]))).ToList();

        var spot = LandingSpot.Choose(Floor, new Vector2(x, y), Half, taken);

        // Half a Step of slack on each axis allows for a spot found in steps rather than exactly.
        Assert.True(MathF.Abs(spot.X - expectedX) <= LandingSpot.Step / 2f + 1e-3f && MathF.Abs(spot.Y - expectedY) <= LandingSpot.Step / 2f + 1e-3f, $"{name}: rested at {spot}");
        Assert.Equal(0f, LandingSpot.Covered(new Bounds2(spot, Half), taken), 3);
    }

    [Fact]
    public void OnAFullFloorTheItemRestsWhereItCoversLeast()
    {
        // The obstacles leave a gap from 0 to 0.5, half the item's width, so the best spot still
        // covers 0.5 of its area of 1.
        var taken = new List<Bounds2> { new(new Vector2(-1.5f, -3.5f), new Vector2(1.5f, 1.5f)), new(new Vector2(1.75f, -3.5f), new Vector2(1.25f, 1.5f)) };

        var spot = LandingSpot.Choose(Floor, new Vector2(-2f, -3f), Half, taken);

        var covered = LandingSpot.Covered(new Bounds2(spot, Half), taken);
        Assert.InRange(covered, 0.2f, 0.6f);
        Assert.InRange(spot.X, -0.5f, 0.5f);
    }

    /// A floor narrower or lower than the item leaves it across the floor's middle, wherever it was thrown.
    [Fact]
    public void OnAFloorSmallerThanTheItemItRestsAcrossItsMiddle()
    {
        // The floor is 0.6 by 0.8 and the item 1 by 1, so the middle is 2 + 0.3 across and -5 +
        // 0.4 up.
        var narrow = new RectangleF(2f, -5f, 0.6f, 0.8f);

        var spot = LandingSpot.Choose(narrow, new Vector2(-3f, 4f), Half, []);

        Assert.Equal(2.3f, spot.X, 3);
        Assert.Equal(-4.6f, spot.Y, 3);
    }

    /// How much of an item lies over what is already there: each overlap counted, edges that only
    /// touch counted as none.
    [Theory]
    [InlineData(new[] { 1.5f, 0f, 1f, 1f }, 1f)]
    [InlineData(new[] { 1.5f, 0f, 1f, 1f, -1.5f, 0.5f, 1f, 1f }, 1.75f)]
    [InlineData(new[] { 2f, 0f, 1f, 1f }, 0f)]
    [InlineData(new[] { 0f, 3f, 1f, 1f }, 0f)]
    [InlineData(new[] { 0.2f, -0.1f, 0.5f, 0.25f }, 0.5f)]
    public void TheCoverIsTheAreaOverTheOthersSummed(float[] others, float cover)
    {
        // Every four numbers make one obstacle, centre then half size. In the second case the
        // overlaps are 0.5 x 2 = 1 and 0.5 x 1.5 = 0.75, which sum to 1.75.
        var taken = others.Chunk(4).Select(o => new Bounds2(new Vector2(o[0], o[1]), new Vector2(o[2], o[3]))).ToList();

        Assert.Equal(cover, LandingSpot.Covered(new Bounds2(Vector2.Zero, new Vector2(1f, 1f)), taken), 4);
    }
}
