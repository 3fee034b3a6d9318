using Purrnook.Engine.Services;

namespace Purrnook.Engine.UI;

/// A rectangle placed one way in the portrait layout and another in the landscape one: it takes the
/// current shape's place when enabled and again whenever the play area turns, so a control that only
/// moves between the two arrangements needs no rebuild.
public class ShapePlace : Component
{
    public UiPlace Portrait { get; set; }

    public UiPlace Landscape { get; set; }

    public UiPlace Current => PlayAreaShape.Current.IsLandscape ? Landscape : Portrait;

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
