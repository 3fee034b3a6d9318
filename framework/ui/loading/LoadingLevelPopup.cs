using System.Collections;
using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Tweening;
using Tarnvel.UI.Popups;
using Tarnvel.Variables;

namespace Tarnvel.UI;

/// A pulsing logo shown while a level is being got ready, for at least <see cref="minLoadTime"/>
/// seconds of game time: a request to hide that comes sooner waits for the end of that time, one that
/// comes later hides at once. Driven by a channel with a bool payload (true: loading started).
public class LoadingLevelPopup : BasePopup
{
    public Transform logo = null!;
    public float minLoadTime = 2f;

    // the player's reduced-motion setting: with it on the logo settles and holds still; none means full motion
    public BooleanVariable? reducedMotion;
    public Routine? _coroutine;

    public bool IsLoading { get; private set; }

    public bool IsHide { get; private set; }

    // listens: the level loader's loading channel
    public void OnLoad(bool show)
    {
        if (IsLoading)
        {
            IsHide = true;
            return;
        }

        if (!show)
        {
            Hide();
            return;
        }

        IsLoading = true;
        SceneObject.SetActive(true);
        canvasGroup.Alpha = 1f;
        _coroutine = StartRoutine(LoadingRoutine());
    }

    public override void DoDisable()
    {
        base.DoDisable();
        Tween.KillTarget(this);
        StopRoutine(_coroutine);
        _coroutine = null;
    }

    private IEnumerator LoadingRoutine()
    {
        canvas.SceneObject.SetActive(true);
        logo.LocalScale = Vector3.One;
        Tween.KillTarget(this);
        Tween.Value(this, 0f, 1f, 1f, static (popup, value) => popup.logo.LocalScale = new Vector3(2.5f + ((1f - 2.5f) * value)))
            .Unscaled().BelongsTo(this)
            .OnComplete(this, static popup => popup.Pulse());
        yield return Wait.Seconds(minLoadTime);
        _coroutine = null;
        if (IsHide)
        {
            Hide();
        }
        else
        {
            // Loading outlasted the minimum: the next request, whichever it is, hides the popup.
            IsLoading = false;
        }
    }

    private void Pulse()
    {
        if (reducedMotion is not { Value: true })
        {
            Tween.Scale(logo, 1.1f, 0.5f).WithEase(Ease.InQuad).Forever(LoopMode.Yoyo).Unscaled().BelongsTo(this);
        }
    }

    private void Hide()
    {
        Tween.Value(this, 1f, 0f, 1f, static (popup, value) => popup.canvasGroup.Alpha = value)
            .Unscaled().BelongsTo(this)
            .OnComplete(this, static popup => popup.canvas.SceneObject.SetActive(false));
        StopRoutine(_coroutine);
        _coroutine = null;
        IsLoading = false;
        IsHide = false;
    }
}
