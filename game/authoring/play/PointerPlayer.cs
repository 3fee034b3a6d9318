using Purrnook.Engine;

namespace Purrnook.Game.Authoring.Play;

/// A player made of code that drives the same pointer a mouse does. Its frame's pointer is fed from the
/// runtime's input stage, after the window's own input, so it wins over the real mouse while it plays;
/// the feed is unhooked when the player goes, so a finished player never holds the pointer.
public abstract class PointerPlayer : Component
{
    /// The runtime it plays in, known from its first frame.
    protected Runtime Runtime { get; private set; } = null!;

    protected override void OnFirstFrame()
    {
        Runtime = Runtime.Current!;
        Runtime.Hooks.Input += Feed;
    }

    protected override void OnDestroyed()
    {
        if (Runtime != null)
        {
            Runtime.Hooks.Input -= Feed;
        }
    }

    /// Sets this frame's pointer, or leaves it alone when the player has nothing to press.
    protected abstract void Feed();
}
