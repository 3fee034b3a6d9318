using Purrnook.Engine;

namespace Tarnvel.UI.Tabs;

/// The button that selects the tab at the same index. Wire <see cref="OnClicked"/> to the engine button's
/// click; the controller listens to <see cref="OnClickedEvent"/> while its group is shown.
public class BaseTabButton : Component
{
    public event Action<int>? OnClickedEvent;

    public int Index { get; set; }

    public void OnClicked() => OnClickedEvent?.Invoke(Index);

    public virtual void OnSelected() { }

    public virtual void OnDeselected() { }
}
