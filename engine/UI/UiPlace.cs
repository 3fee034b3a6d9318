using System.Numerics;

namespace Purrnook.Engine.UI;

/// Where a builder puts a rectangle: its anchor preset, the anchored position of its pivot and its size
/// (for stretched axes, the size is added to the parent's, so 0 fills and -40 leaves 20 each side).
public readonly record struct UiPlace(AnchorPreset Anchor, Vector2 Position, Vector2 Size)
{
    /// Fills the parent exactly.
    public static UiPlace Fill => new(AnchorPreset.Stretch, Vector2.Zero, Vector2.Zero);

    public static UiPlace At(AnchorPreset anchor, float x, float y, float width, float height) =>
        new(anchor, new Vector2(x, y), new Vector2(width, height));

    /// Centred in the parent, at its own size.
    public static UiPlace Centered(float width, float height) => At(AnchorPreset.Center, 0, 0, width, height);

    /// Fills the parent less <paramref name="inset"/> canvas units on every side.
    public static UiPlace Inset(float inset) => new(AnchorPreset.Stretch, Vector2.Zero, new Vector2(-2f * inset));
}
