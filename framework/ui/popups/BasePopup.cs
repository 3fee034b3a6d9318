using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Tweening;
using Purrnook.Engine.UI;
using Tarnvel.Core;
using Tarnvel.UI.Buttons;

namespace Tarnvel.UI.Popups;

/// A window of the game: its own canvas, faded by its canvas group and scaled through its animated
/// group. Only its controller drives the four transitions; game code asks for them through the
/// controller or through <see cref="Close"/>. Every animation runs on unscaled time, so popups move
/// while the game is paused.
public class BasePopup : BaseMono
{
    // Name of the close button a popup's window carries: tests and the built-in player press it by name.
    public const string CloseButton = "Close";

    public Transform? animatedGroup;
    public float duration = 0.2f;
    public Ease ease = Ease.OutBack;
    [FilledAtRuntime]
    public Canvas canvas = null!;
    [FilledAtRuntime]
    public CanvasGroup canvasGroup = null!;

    public BasePopupController Controller { get; private set; } = null!;

    /// True while the popup is fully shown and may take input; false during any transition.
    public bool IsInteractable => canvasGroup.Interactable;

    /// The button Enter and the pad's X press: the main answer shown now, never one that spends.
    public RippleButton? MainButton => Answering(static r => r.AnswersMain());

    /// The button Esc and the pad's B press: the way out shown now.
    public RippleButton? CancelButton => Answering(static r => r.HasFlag(ButtonRole.Cancel));

    public virtual void AfterInstantiate() { }

    public virtual void BeforeShow(object? data) { }

    public virtual void AfterShown() { }

    public virtual void BeforeDismiss() { }

    public virtual void AfterDismissed() { }

    public virtual void BeforePause() { }

    public virtual void AfterPaused() { }

    public virtual void BeforeResume() { }

    public virtual void AfterResumed() { }

    internal void Initialize(BasePopupController controller)
    {
        canvas = Get<Canvas>() ?? throw new InvalidOperationException($"Popup '{Name}' has no canvas.");
        canvasGroup = Get<CanvasGroup>() ?? throw new InvalidOperationException($"Popup '{Name}' has no canvas group.");
        // The controller owns the drawing order; a nested canvas only keeps it by sorting on its own.
        canvas.OverrideSorting = true;
        Controller = controller;
        canvasGroup.Alpha = 0f;
        if (animatedGroup == null)
        {
            var group = RectTransform.Create("AnimatedGroup", Transform);
            group.LocalPosition = Vector3.Zero;
            group.LocalRotation = Quaternion.Identity;
            animatedGroup = group;
        }

        animatedGroup.LocalScale = Vector3.Zero;
        AfterInstantiate();
    }

    internal void SetOrder(int order) => canvas.SortingOrder = order;

    /// Asks the controller to dismiss this popup, animated.
    public void Close() => Controller.Dismiss(this, true);

    internal void Show(bool animated, object? data)
    {
        BeforeShow(data);
        ShowAnimation(animated, static p => p.AfterShown());
    }

    internal void Resume(bool animated)
    {
        BeforeResume();
        ShowAnimation(animated, static p => p.AfterResumed());
    }

    internal void Pause(bool animated)
    {
        BeforePause();
        HideAnimation(animated, static p => p.AfterPaused());
    }

    internal void Dismiss(bool animated)
    {
        BeforeDismiss();
        HideAnimation(animated, static p =>
        {
            p.SceneObject.SetActive(false);
            p.AfterDismissed();
        });
    }

    public void TestShowDismissCurrent() => Controller.Show(this, true, BasePopupController.ShowAction.DismissCurrent, null);

    public void TestShowPauseCurrent() => Controller.Show(this, true, BasePopupController.ShowAction.PauseCurrent, null);

    public void TestShowDoNothing() => Controller.Show(this, true, BasePopupController.ShowAction.DoNothing, null);

    // Of the shown buttons with the role, the last made: it is drawn on top (a picture viewer over its
    // gallery answers before the gallery's own close button).
    private RippleButton? Answering(Func<ButtonRole, bool> role)
    {
        RippleButton? found = null;
        foreach (var button in SceneObject.FindAllInChildren<RippleButton>())
        {
            if (role(button.role) && button.isInteractable)
            {
                found = button;
            }
        }

        return found;
    }

    private void ShowAnimation(bool animated, Action<BasePopup> completed)
    {
        // Finishing the running transition first lets an interrupted dismissal still deactivate and
        // report before this show brings the popup back.
        Tween.KillTarget(this, complete: true);
        SetInput(false, blocks: true);
        SceneObject.SetActive(true);
        if (!animated)
        {
            Shown(completed);
            return;
        }

        Tween.Fade(canvasGroup, 1f, duration).Unscaled().BelongsTo(this);
        Tween.Scale(animatedGroup!, Vector3.One, duration).WithEase(ease).Unscaled().BelongsTo(this)
            .OnComplete((Popup: this, Done: completed), static s => s.Popup.Shown(s.Done));
    }

    private void HideAnimation(bool animated, Action<BasePopup> completed)
    {
        Tween.KillTarget(this, complete: true);
        SetInput(false, blocks: true);
        if (!animated)
        {
            Hidden(completed);
            return;
        }

        Tween.Fade(canvasGroup, 0f, duration * 0.5f).Unscaled().BelongsTo(this);
        Tween.Scale(animatedGroup!, Vector3.Zero, duration).Unscaled().BelongsTo(this)
            .OnComplete((Popup: this, Done: completed), static s => s.Popup.Hidden(s.Done));
    }

    private void Shown(Action<BasePopup> completed)
    {
        canvasGroup.Alpha = 1f;
        animatedGroup!.LocalScale = Vector3.One;
        SetInput(true, blocks: true);
        completed(this);
    }

    // A hidden popup (paused and still active) lets presses through to what lies beneath it.
    private void Hidden(Action<BasePopup> completed)
    {
        canvasGroup.Alpha = 0f;
        animatedGroup!.LocalScale = Vector3.Zero;
        SetInput(false, blocks: false);
        completed(this);
    }

    private void SetInput(bool interactable, bool blocks)
    {
        canvasGroup.Interactable = interactable;
        canvasGroup.BlocksRaycasts = blocks;
    }
}
