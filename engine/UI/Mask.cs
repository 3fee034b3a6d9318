namespace Purrnook.Engine.UI;

/// Clips the drawing and the raycasts of this object's descendants to its rectangle.
public class Mask : Component
{
    /// Whether the mask's own graphic is drawn (a viewport usually draws nothing).
    public bool ShowMaskGraphic { get; set; } = true;
}
