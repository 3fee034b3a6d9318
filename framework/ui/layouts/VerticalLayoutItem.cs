using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Tweening;
using Purrnook.Engine.UI;

namespace Tarnvel.UI.Layouts;

/// One entry of an accordion list. Its moves add up in <see cref="targetY"/>, so several moves made while
/// a slide is running end at their sum.
public class VerticalLayoutItem : Component
{
    public const float Duration = 0.75f;

    public string tweenId = "";
    public float extraHeight;
    public VerticalLayoutGroupCustom? group;
    [FilledAtRuntime]
    public RectTransform rt = null!;
    public float targetY;

    // Ids are only as unique as the authored suffixes; our own handles make sure a kill never reaches
    // another item's slide when two items share a suffix.
    private Tweener? scaleTween;
    private Tweener? moveTween;

    public int Index { get; set; }

    public float Height { get; set; }

    public bool Showing { get; set; }

    public string TweenIdScale => "TweenIdScale" + tweenId;

    public string TweenIdY => "TweenIdY" + tweenId;

    public void Init()
    {
        group ??= SceneObject.Parent?.FindInParents<VerticalLayoutGroupCustom>(includeInactive: true);
        group?.Init();
    }

    public void Setup()
    {
        rt = (RectTransform)Transform;
        Height = rt.Rect.Height + extraHeight;
        targetY = rt.AnchoredPosition.Y;
        Showing = true;
    }

    public void Toggle(bool show, bool animated, bool groupAnimated, Action? onCompleted)
    {
        if (show)
        {
            Show(animated, groupAnimated, onCompleted);
        }
        else
        {
            Hide(animated, groupAnimated, onCompleted);
        }
    }

    public void Show() => Show(true, true, null);

    public void Hide() => Hide(true, true, null);

    /// Does nothing, and does not call <paramref name="onCompleted"/>, when already showing.
    public void Show(bool animated, bool groupAnimated, Action? onCompleted)
    {
        Init();
        if (Showing)
        {
            return;
        }

        Showing = true;
        Scaling(Vector3.One, animated, onCompleted);
        group?.Show(this, groupAnimated);
    }

    public void Hide(bool animated, bool groupAnimated, Action? onCompleted)
    {
        Init();
        if (!Showing)
        {
            return;
        }

        Showing = false;
        Scaling(Vector3.Zero, animated, onCompleted);
        group?.Hide(this, groupAnimated);
    }

    /// <paramref name="onCompleted"/> runs only at the end of an animated change.
    public void Scaling(Vector3 scale, bool animated, Action? onCompleted)
    {
        scaleTween?.Kill();
        if (animated)
        {
            var tween = Tween.Scale(rt, scale, Duration).WithId(TweenIdScale);
            if (onCompleted != null)
            {
                tween.OnComplete(onCompleted);
            }

            scaleTween = tween;
            return;
        }

        rt.LocalScale = scale;
    }

    public void MoveY(float y, bool animated)
    {
        Init();
        targetY += y;
        moveTween?.Kill();
        if (animated)
        {
            moveTween = Tween.AnchorY(rt, targetY, Duration).WithId(TweenIdY);
            return;
        }

        rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, targetY);
    }
}
