using Purrnook.Engine;

namespace Tarnvel.UI.Tabs;

/// One page of a tab group. The controller shows and hides its object and calls the hooks around that;
/// derived tabs fill the hooks in.
public class BaseTab : Component
{
    public int Index { get; set; }

    /// Once, when the controller pairs this tab with its button.
    public virtual void OnInstantiate() { }

    /// Just before the object is shown.
    public virtual void OnBeginShow() { }

    /// Just after the object is shown.
    public virtual void OnShown() { }

    /// When the screen that holds the group comes back to the front.
    public virtual void OnResume() { }

    /// Just before the object is hidden.
    public virtual void OnBeginDismiss() { }

    /// Just after the object is hidden.
    public virtual void OnDismissed() { }
}
