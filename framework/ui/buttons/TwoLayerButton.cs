using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Tweening;
using Purrnook.Engine.UI;

namespace Tarnvel.UI.Buttons;

/// A button whose front layer sinks onto its back layer while pressed; it acts on release (or every
/// frame while held) and raises no click signal of its own.
public class TwoLayerButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public enum Type
    {
        Vertical = 0,
        Horizontal = 1,
    }

    public Ease ease = Ease.OutQuint;
    public bool hold;
    public bool isInteractable = true;
    public Graphic? front;
    public Vector2 offset;
    public Type type;
    public CallbackList m_OnClick = new();
    protected bool clicking;

    public RectTransform? FrontRect => front?.Rect;

    protected override void OnEnabled() => clicking = false;

    protected override void OnDisabled()
    {
        if (clicking && FrontRect != null)
        {
            Tween.KillTarget(this);
            FrontRect.AnchoredPosition = offset;
        }

        clicking = false;
    }

    public void OnPointerDown(PointerEvent eventData)
    {
        if (!CanAct)
        {
            return;
        }

        clicking = true;
        Tween.KillTarget(this);
        if (FrontRect != null)
        {
            var pressed = type == Type.Vertical ? new Vector2(offset.X, 0f) : new Vector2(0f, offset.Y);
            Tween.Anchor(FrontRect, pressed, 0.15f).WithEase(ease).Unscaled().BelongsTo(this);
        }
    }

    public void OnPointerUp(PointerEvent eventData)
    {
        // A press that slid off the button or turned into a drag (scrolling the list it sits in) is not a tap.
        if (!hold && clicking && CanAct && eventData.ReleasedAsClick)
        {
            m_OnClick.Invoke();
        }

        clicking = false;
        if (FrontRect != null)
        {
            Tween.KillTarget(this);
            FrontRect.AnchoredPosition = offset;
        }
    }

    protected override void OnUpdate()
    {
        if (hold && clicking && CanAct)
        {
            m_OnClick.Invoke();
        }
    }

    private bool CanAct => isInteractable && CanvasGroup.Effective(SceneObject).Interactable;
}
