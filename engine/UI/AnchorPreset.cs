namespace Purrnook.Engine.UI;

/// Where a rectangle hangs in its parent: one of nine points, a stretch along one edge or through the
/// middle (horizontally or vertically), or stretched over the whole parent.
public enum AnchorPreset
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,

    /// Full width along the top, the bottom or through the middle.
    StretchTop,
    StretchMiddle,
    StretchBottom,

    /// Full height along the left, the right or through the centre.
    StretchLeft,
    StretchCenter,
    StretchRight,

    Stretch,
}
