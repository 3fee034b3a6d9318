using Purrnook.Engine;

namespace Tarnvel.UI.Layouts;

/// An accordion list: items stacked vertically that fold away (scale to nothing) and let the items after
/// them close the gap, or unfold and push them along. Items keep the positions they were laid out at;
/// only the moves are computed here.
public class VerticalLayoutGroupCustom : Component
{
    /// The list grows downwards; false lists the items bottom up.
    public bool upDown = true;
    public float spacing;
    public VerticalLayoutItem[] items = [];
    public bool initialized;

    protected override void OnCreated() => Init();

    public void Init()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        var found = SceneObject.FindAllInChildren<VerticalLayoutItem>();
        if (!upDown)
        {
            found.Reverse();
        }

        items = found.ToArray();
        for (var i = 0; i < items.Length; i++)
        {
            items[i].Index = i;
            items[i].group = this;
            items[i].Setup();
        }
    }

    /// The items after <paramref name="item"/> make room for it.
    public void Show(VerticalLayoutItem item, bool animated) => MoveFollowers(item, upDown ? -1f : 1f, animated);

    /// The items after <paramref name="item"/> close the gap it leaves.
    public void Hide(VerticalLayoutItem item, bool animated) => MoveFollowers(item, upDown ? 1f : -1f, animated);

    private void MoveFollowers(VerticalLayoutItem item, float sign, bool animated)
    {
        for (var i = item.Index + 1; i < items.Length; i++)
        {
            items[i].MoveY(sign * (spacing + item.Height), animated);
        }
    }
}
