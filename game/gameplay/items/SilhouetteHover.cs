using System.Numerics;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Physics;
using Purrnook.Game.UI.Controls;

namespace Purrnook.Game.Gameplay.Items;

/// A mouse (or the pad's cursor) resting over a waiting silhouette names its item, once each time the
/// pointer comes onto it. It looks only when the pointer has moved and no button is held, so a still
/// pointer costs nothing.
public class SilhouetteHover : Component
{
    private Vector2 lastPointer = new(float.NaN);
    private ItemZone? named;
    private PadCursor? cursor;

    protected override void OnUpdate()
    {
        cursor ??= EngineObject.FindFirst<PadCursor>();
        var pointer = cursor?.Pointer ?? Input.PointerPosition;
        if (pointer == lastPointer)
        {
            return;
        }

        lastPointer = pointer;
        var zone = Input.Finger == null ? ZoneUnder(pointer) : null;
        if (zone == named)
        {
            return;
        }

        named = zone;
        if (zone != null)
        {
            DropGuide.Say(zone.shadow, DropGuide.NameOf(zone));
        }
    }

    private static ItemZone? ZoneUnder(Vector2 pointer)
    {
        if (Purrnook.Engine.Rendering.Camera.Main is not { } camera || EventSystem.IsPointerOverUI(pointer))
        {
            return null;
        }

        var world = camera.ScreenToWorld(new Vector3(pointer, 0f));
        var zone = Physics2D.OverlapPoint(new Vector2(world.X, world.Y), 1 << GameLayers.ItemZone)?.Get<ItemZone>();
        return zone is { IsCompleted: false } ? zone : null;
    }
}
