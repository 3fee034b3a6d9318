using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Game.Gameplay.Camera;

/// How a room's close-up fits a window. A tall window shows the room as authored: the close-up's
/// height, a 9:16 width, the authored pan bounds. A wide one keeps the close-up's height and widens
/// the view to the window's proportions, so more of the room shows on either side; every room's art
/// covers the close-up's height out to 16:10, centred on it, so the view may wander over that width
/// (or over the authored pan's width, if that reaches further) and no further.
public static class RoomFraming
{
    /// Width over height of the widest view every room's art covers.
    public const float ArtAspect = 1.6f;

    /// The rig's pan bounds (local x) for a view of <paramref name="aspect"/> (width over height).
    /// When the view is wider than all the room has art for, the rig stays in the middle of it.
    public static (float MinX, float MaxX) PanBounds(Framing closeUp, PanBounds authored, float aspect, bool landscape)
    {
        if (!landscape)
        {
            return (authored.MinX, authored.MaxX);
        }

        var size = closeUp.Size;
        var authoredHalf = size * RoomChecker.Aspect;
        var artHalf = size * ArtAspect;
        var left = MathF.Min(authored.MinX - authoredHalf, -artHalf);
        var right = MathF.Max(authored.MaxX + authoredHalf, artHalf);
        var viewHalf = size * aspect;
        var min = left + viewHalf;
        var max = right - viewHalf;
        if (min > max)
        {
            var middle = (left + right) / 2f;
            return (middle, middle);
        }

        return (min, max);
    }
}
