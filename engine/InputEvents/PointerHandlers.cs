namespace Purrnook.Engine.InputEvents;

/// What the event system tells a receiver; the press position and the target stay fixed for the press.
public sealed class PointerEvent
{
    public System.Numerics.Vector2 Position { get; internal set; }

    public System.Numerics.Vector2 Delta { get; internal set; }

    public System.Numerics.Vector2 PressPosition { get; internal set; }

    /// The object the press landed on (a UI element or a collider's object).
    public SceneObject? PressTarget { get; internal set; }

    public bool Dragging { get; internal set; }

    /// Set for the release: it landed on the pressed object (or a child of it) and never became a drag,
    /// so it is a click. A control that acts on release asks this rather than acting on every release.
    public bool ReleasedAsClick { get; internal set; }

    public Finger? Finger { get; internal set; }
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// Released on the object that got the press, without having dragged.
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}

public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer, float amount);
}

/// Raw pointer callbacks on the topmost collider under the pointer, sent whatever lies above it (the UI
/// included): code that must ignore presses over the UI asks <see cref="EventSystem.IsPointerOverUI()"/> itself.
/// Pressed once, dragged every frame while held, released once.
public interface IColliderPointerHandler
{
    void OnColliderPressed();

    void OnColliderDragged();

    void OnColliderReleased();
}

/// The UI side of the event system: finds the topmost UI raycast target at a screen point.
public interface IUiRaycaster
{
    SceneObject? Raycast(System.Numerics.Vector2 screenPoint);

    int CountHits(System.Numerics.Vector2 screenPoint);
}
