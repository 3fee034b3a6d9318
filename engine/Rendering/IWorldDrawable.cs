namespace Purrnook.Engine.Rendering;

/// A component that adds quads of its own to the world draw list (particles, for example).
public interface IWorldDrawable
{
    void CollectDrawItems(WorldDrawList list);
}
