using System.Numerics;
using Dev.Scripts.Controller;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Physics;

namespace Purrnook.Game.Gameplay.Items;

/// For players who cannot drag: after a tap has chosen an item, the next tap in the room places it on
/// the spot tapped (or sends it back when that spot does not take it). A tap on another item is that
/// item's own pick-up, and a tap on the interface leaves the choice standing.
public class TapToPlace : Component
{
    protected override void OnUpdate()
    {
        if (DraggableItem.Chosen is not { } chosen || GameController.Instance is not { IsPlaying: true } || Input.Finger is not { Down: true } || EventSystem.IsPointerOverUI())
        {
            return;
        }

        if (Purrnook.Engine.Rendering.Camera.Main is not { } camera)
        {
            return;
        }

        var world = camera.ScreenToWorld(new Vector3(Input.PointerPosition, 0f));
        var point = new Vector2(world.X, world.Y);
        if (Physics2D.OverlapPoint(point, 1 << GameLayers.DraggableItem) != null)
        {
            return;
        }

        chosen.PlaceChosenOn(Physics2D.OverlapPoint(point, 1 << GameLayers.ItemZone)?.Get<ItemZone>());
    }
}
