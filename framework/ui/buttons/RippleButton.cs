using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Tweening;
using Purrnook.Engine.UI;

namespace Tarnvel.UI.Buttons;

/// Shrinks while pressed and acts on release, or on every frame while held when <see cref="hold"/> is
/// set. Its click signal goes out on the press. A press is refused while the button, or any canvas
/// group above it (a popup mid-transition), is not interactable.
public class RippleButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public Ease ease = Ease.OutQuint;
    public float scale = 0.9f;
    public bool hold;
    public bool isInteractable = true;
    public CallbackList m_OnClick = new();

    // set where the popup is built: what Enter, X, Esc and B may do with this button
    public ButtonRole role;

    // raises: whoever plays the button sound listens
    public Tarnvel.Events.Event? buttonClickEvent;

    public Vector3 originScale = Vector3.One;
    protected bool clicking;

    public bool IsPressed => clicking;

    protected override void OnEnabled()
    {
        clicking = false;
        originScale = Transform.LocalScale;
    }

    // Switched off while pressed: put the scale back first, or the next enable would take the shrunk
    // scale for the button's own.
    protected override void OnDisabled()
    {
        if (clicking)
        {
            Tween.KillTarget(this);
            Transform.LocalScale = originScale;
            clicking = false;
        }
    }

    public void OnPointerDown(PointerEvent eventData)
    {
        if (!CanAct)
        {
            return;
        }

        buttonClickEvent?.Raise();
        clicking = true;
        Tween.KillTarget(this);
        Tween.Scale(Transform, originScale * scale, 0.15f).WithEase(ease).Unscaled().BelongsTo(this);
    }

    public void OnPointerUp(PointerEvent eventData)
    {
        // A press that slid off the button or turned into a drag (scrolling the list it sits in) is not a tap.
        if (!hold && clicking && CanAct && eventData.ReleasedAsClick)
        {
            m_OnClick.Invoke();
        }

        clicking = false;
        Tween.KillTarget(this);
        Transform.LocalScale = originScale;
    }

    /// A key or a pad answering this button: the same sound and action as a tap, when a tap would act,
    /// including a plain button's on the same face (a tap reaches both).
    public bool Press()
    {
        if (!CanAct || !SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        buttonClickEvent?.Raise();
        m_OnClick.Invoke();
        if (Get<Button>() is { IsInteractable: true } plain)
        {
            plain.OnClick.Invoke();
        }

        return true;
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
