using System.Numerics;
using Purrnook.Engine;

namespace Tarnvel.UI.SwipeUI;

/// One page of a swiper; derived pages fill the hooks in.
public class BasePage : Component
{
    /// The swiper's normalized position at which this page is centred.
    public Vector2 Position { get; set; }

    /// This page became the current one (also at start, for page 0).
    public virtual void OnBeginShow() { }

    /// Another page became the current one.
    public virtual void OnBeginDismiss() { }
}
