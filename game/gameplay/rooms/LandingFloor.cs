using Purrnook.Engine.Rendering;

namespace Purrnook.Game.Gameplay.Rooms;

/// Where released items come to rest, in world units. The floor: across the box's landing x range and
/// from above the level's bottom controls (the booster row, and a banner strip under it when one shows)
/// up to a little over the box's lid, all inside the close-up framing; throws aim there. The area: the
/// whole close-up between the bottom controls and the countdown, where an item goes when the floor
/// near its throw is taken.
public static class LandingFloor
{
    /// Share of the close-up hidden at the bottom by the booster row with a banner under it.
    public const float CoveredBelow = 0.25f;

    /// Share of the close-up hidden at the top by the countdown and the coin counter.
    public const float CoveredAbove = 0.12f;

    // The zoom button's corner under the coin counter, as shares of the close-up from its top right.
    private const float ZoomButtonWidth = 0.2f;
    private const float ZoomButtonBottom = 0.19f;

    /// How far above the closed box's top items may still come to rest.
    public const float AboveBox = 1.2f;

    // Keeps a resting item from touching the framing's sides.
    private const float SideMargin = 0.2f;

    public static RectangleF Of(BoxEntry box, Framing closeUp)
    {
        var halfWidth = closeUp.Size * RoomChecker.Aspect;
        var left = MathF.Max(box.X + (box.MinX * box.Scale), closeUp.X - halfWidth + SideMargin);
        var right = MathF.Min(box.X + (box.MaxX * box.Scale), closeUp.X + halfWidth - SideMargin);
        var bottom = closeUp.Y - closeUp.Size + (2f * closeUp.Size * CoveredBelow);
        var top = MathF.Min(box.Y + box.Height + AboveBox, closeUp.Y + closeUp.Size);
        return new RectangleF(left, bottom, MathF.Max(0f, right - left), MathF.Max(0f, top - bottom));
    }

    /// The corner of the close-up the zoom button covers, which no item may rest under.
    public static RectangleF ZoomCorner(Framing closeUp)
    {
        var halfWidth = closeUp.Size * RoomChecker.Aspect;
        var width = 2f * halfWidth * ZoomButtonWidth;
        var height = 2f * closeUp.Size * ZoomButtonBottom;
        return new RectangleF(closeUp.X + halfWidth - width, closeUp.Y + closeUp.Size - height, width, height);
    }

    public static RectangleF Area(Framing closeUp)
    {
        var halfWidth = closeUp.Size * RoomChecker.Aspect;
        var bottom = closeUp.Y - closeUp.Size + (2f * closeUp.Size * CoveredBelow);
        var top = closeUp.Y + closeUp.Size - (2f * closeUp.Size * CoveredAbove);
        var width = (2f * halfWidth) - (2f * SideMargin);
        return new RectangleF(closeUp.X - halfWidth + SideMargin, bottom, MathF.Max(0f, width), MathF.Max(0f, top - bottom));
    }
}
