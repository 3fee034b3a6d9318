using Purrnook.Engine.InputEvents;

namespace Purrnook.Engine.UI;

/// A clickable control: a click on it (press and release on it, no drag) runs <see cref="OnClick"/>
/// when it and its canvas groups are interactable. The target graphic is tinted by state.
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool pressed;
    private bool interactable = true;

    public CallbackList OnClick { get; } = new();

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            ApplyTint();
        }
    }

    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// Interactable itself and under every canvas group above it.
    public bool IsInteractable => interactable && CanvasGroup.Effective(SceneObject).Interactable;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        pressed = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        pressed = false;
        ApplyTint();
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsActiveAndEnabled && IsInteractable)
        {
            OnClick.Invoke();
        }
    }

    protected internal override void OnCreated() => TargetGraphic ??= Get<Graphic>();

    protected internal override void OnEnabled() => ApplyTint();

    // A canvas group above can turn interaction on or off at any time (a popup finishing its show
    // animation), so the look follows it each frame rather than only on presses.
    protected internal override void OnAfterUpdate()
    {
        if (TargetGraphic != null && (TargetGraphic.StateTint == DisabledColor) == IsInteractable)
        {
            ApplyTint();
        }
    }

    private void ApplyTint()
    {
        if (TargetGraphic == null)
        {
            return;
        }

        TargetGraphic.StateTint = !IsInteractable ? DisabledColor : pressed ? PressedColor : NormalColor;
    }
}
