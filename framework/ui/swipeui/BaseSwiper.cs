using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.UI;

namespace Tarnvel.UI.SwipeUI;

/// A scroll view that rests on whole pages: while the finger drags, the page nearest the view is current;
/// on release the view glides to that page. Pages and labels are found under this object by
/// <see cref="Initialize"/> and paired by position.
public class BaseSwiper : ScrollRect
{
    public int currentIndex = -1;
    public BasePageLabel[] labels = [];
    public BasePage[] pages = [];
    public float step;
    public Vector2 targetNormalizedPosition;

    /// Setting a new index tells every label and page, label first; the same index again does nothing.
    public int CurrentIndex
    {
        get => currentIndex;
        set
        {
            if (value == currentIndex)
            {
                return;
            }

            currentIndex = value;
            for (var i = 0; i < pages.Length; i++)
            {
                var label = i < labels.Length ? labels[i] : null;
                if (i == value)
                {
                    label?.OnBeginShow();
                    pages[i].OnBeginShow();
                }
                else
                {
                    label?.OnBeginDismiss();
                    pages[i].OnBeginDismiss();
                }
            }
        }
    }

    /// Null while there are no pages.
    public BasePage? CurrentPage => currentIndex >= 0 && currentIndex < pages.Length ? pages[currentIndex] : null;

    public virtual void Initialize()
    {
        labels = SceneObject.FindAllInChildren<BasePageLabel>().ToArray();
        pages = SceneObject.FindAllInChildren<BasePage>().ToArray();
        var n = pages.Length;
        step = n > 1 ? 1f / (n - 1) : 0f;
        for (var i = 0; i < n; i++)
        {
            pages[i].Position = Horizontal ? new Vector2(step * i, 0f) : new Vector2(0f, step * i);
        }

        targetNormalizedPosition = Vector2.Zero;
        CurrentIndex = 0;
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        UpdateIndex();
        // Follow the finger: a target left behind would pull the view back while it moves.
        targetNormalizedPosition = NormalizedPosition;
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        UpdateIndex();
        targetNormalizedPosition = CurrentPage?.Position ?? Vector2.Zero;
    }

    protected override void OnAfterUpdate()
    {
        var position = NormalizedPosition;
        if (pages.Length >= 2 && Vector2.DistanceSquared(targetNormalizedPosition, position) >= 1e-10f)
        {
            UpdateIndex();
            NormalizedPosition = Vector2.Lerp(position, targetNormalizedPosition, MathF.Min(1f, Time.UnscaledDeltaTime * 10f));
            return;
        }

        base.OnAfterUpdate();
    }

    /// The page nearest the view: position over step, halves to the even page, held inside the pages.
    public int IndexAt(Vector2 normalized)
    {
        if (step <= 0f)
        {
            return 0;
        }

        var p = Horizontal ? normalized.X : normalized.Y;
        return (int)Math.Clamp(MathF.Round(p / step, MidpointRounding.ToEven), 0, pages.Length - 1);
    }

    private void UpdateIndex() => CurrentIndex = IndexAt(NormalizedPosition);
}
