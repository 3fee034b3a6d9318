using Purrnook.Engine;

namespace Tarnvel.UI.SwipeUI;

/// The marker of one page (a dot, a title); told before its page when the current page changes.
public class BasePageLabel : Component
{
    public virtual void OnBeginShow() { }

    public virtual void OnBeginDismiss() { }
}
