namespace Purrnook.Game.UI.GameScene;

/// The win popup's meter: cells of equal width along the arrow's path, the last one ending at the
/// path's right end; the arrow bounces between the two ends.
public static class RewardMeter
{
    public static int CellAt(float x, float minX, float cellWidth, int cells) =>
        Math.Clamp((int)MathF.Floor((x - minX) / cellWidth), 0, cells - 1);

    /// One frame of the arrow: its new position and whether it now moves toward the left end.
    public static (float X, bool MovingDown) Step(float x, bool movingDown, float delta, float speed, float minX, float maxX)
    {
        x += delta * speed * (movingDown ? -1f : 1f);
        if (x <= minX)
        {
            return (minX, false);
        }

        return x >= maxX ? (maxX, true) : (x, movingDown);
    }
}
