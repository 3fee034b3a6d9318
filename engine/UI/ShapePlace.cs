using Purrnook.Engine.Services;

namespace Purrnook.Engine.UI;

/// A rectangle placed one way in the portrait layout and another in the landscape one: it takes the
/// current shape's place when enabled and again whenever the play area turns, so a control that only
/// moves between the two arrangements needs no rebuild.
public class ShapePlace : Component
{
    public UiPlace Portrait { get; set; }

    public UiPlace Landscape { get; set; }

    /// Gives a rectangle already built (an image, a button) its two places, and puts it at the current one.
    public static ShapePlace On(Component part, UiPlace portrait, UiPlace landscape)
    {
        var place = part.SceneObject.Get<ShapePlace>() ?? part.SceneObject.Add<ShapePlace>();
        place.Portrait = portrait;
        place.Landscape = landscape;
        place.Apply();
        return place;
    }

    /// The place for the arrangement its canvas shows now.
    public UiPlace Current => CanvasScaler.ArrangesLandscape(this) ? Landscape : Portrait;

    /// Raised after the rectangle has taken a new place (its children may want to follow).
    public event Action<ShapePlace>? Placed;

    protected internal override void OnEnabled()
    {
        PlayAreaShape.Turned += OnTurned;
        Apply();
    }

    protected internal override void OnDisabled() => PlayAreaShape.Turned -= OnTurned;

    public void Apply()
    {
        ((RectTransform)Transform).Place(Current);
        Placed?.Invoke(this);
    }

    private void OnTurned(PlayAreaShape shape) => Apply();
}
