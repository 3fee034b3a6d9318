using Purrnook.Engine.Rendering;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Game.Tests.Level;

/// Where thrown items may come to rest, for a close-up centred on the origin with a half height of 8
/// (so 4.5 wide either side): the bottom quarter is the booster row's, about the top eighth the countdown's,
/// the top right corner the zoom button's, and 0.2 is kept clear along each side.
public sealed class LandingFloorTests
{
    private static readonly Framing CloseUp = new() { X = 0f, Y = 0f, Size = 8f };

    public static TheoryData<string, BoxEntry, RectangleF> Floors => new()
    {
        // The box's own throw range, from the top of the booster row to a little over its lid.
        { "in front of the box", new BoxEntry { X = 0f, Y = -4f, Scale = 0.3f, Height = 2.1f, MinX = -5f, MaxX = 4f }, new RectangleF(-1.5f, -4f, 2.7f, 3.3f) },
        { "a wide throw stops short of the sides", new BoxEntry { X = 0f, Y = -4f, Scale = 1f, Height = 2.1f, MinX = -5f, MaxX = 5f }, new RectangleF(-4.3f, -4f, 8.6f, 3.3f) },
        { "a box off centre", new BoxEntry { X = 2f, Y = -3f, Scale = 0.5f, Height = 2f, MinX = -2f, MaxX = 2f }, new RectangleF(1f, -4f, 2f, 4.2f) },
        { "a tall box stops at the top of the close-up", new BoxEntry { X = 0f, Y = 6f, Scale = 0.3f, Height = 2.1f, MinX = -5f, MaxX = 4f }, new RectangleF(-1.5f, -4f, 2.7f, 12f) },
        { "a box under the booster row leaves no floor", new BoxEntry { X = 0f, Y = -10f, Scale = 0.3f, Height = 2.1f, MinX = -5f, MaxX = 4f }, new RectangleF(-1.5f, -4f, 2.7f, 0f) },
        { "a box beside the close-up leaves no floor", new BoxEntry { X = 20f, Y = -4f, Scale = 0.3f, Height = 2.1f, MinX = -5f, MaxX = 4f }, new RectangleF(18.5f, -4f, 0f, 3.3f) },
    };

    [Theory]
    [MemberData(nameof(Floors))]
    public void TheFloorIsInFrontOfTheBoxAboveTheBoosterRow(string what, BoxEntry box, RectangleF floor) =>
        AssertNear(floor, LandingFloor.Of(box, CloseUp), what);

    [Fact]
    public void TheAreaIsTheCloseUpBetweenTheBoosterRowAndTheCountdownClearOfTheSides() =>
        AssertNear(new RectangleF(-4.3f, -4f, 8.6f, 10.08f), LandingFloor.Area(CloseUp), "the area");

    [Fact]
    public void TheZoomButtonsCornerIsTheCloseUpsTopRight()
    {
        AssertNear(new RectangleF(2.7f, 4.96f, 1.8f, 3.04f), LandingFloor.ZoomCorner(CloseUp), "the zoom corner");
        AssertNear(new RectangleF(4.35f, 8.48f, 0.9f, 1.52f), LandingFloor.ZoomCorner(new Framing { X = 3f, Y = 6f, Size = 4f }), "a moved close-up's zoom corner");
    }

    private static void AssertNear(RectangleF expected, RectangleF actual, string what) =>
        Assert.True(
            MathF.Abs(expected.X - actual.X) < 1e-3f && MathF.Abs(expected.Y - actual.Y) < 1e-3f && MathF.Abs(expected.Width - actual.Width) < 1e-3f && MathF.Abs(expected.Height - actual.Height) < 1e-3f,
            $"{what}: expected {expected}, got {actual}");
}
