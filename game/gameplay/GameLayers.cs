using Purrnook.Engine;

namespace Purrnook.Game.Gameplay;

/// The game's physics layers: the spots items are dropped on and the items themselves. Each is added to
/// the current runtime's layer table the first time it is asked for, so every runtime has them.
public static class GameLayers
{
    public static int ItemZone => Layers.Add("ItemZone");

    public static int DraggableItem => Layers.Add("DraggableItem");
}
