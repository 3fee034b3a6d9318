using System.Numerics;
using Dev.Scripts.Controller;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Physics;
using Purrnook.Engine.Rendering;
using Purrnook.Game.Gameplay;

namespace Dev.Scripts.GamePlay;

/// Slides the view sideways under one finger, so the room follows it on screen. A touch that starts
/// on an item or on the interface never pans: dragging items and pressing buttons stay what they are.
/// Nor does one that lands just beside an item: that player meant the item and missed by a hair, and
/// a room sliding away under the finger would turn the near miss into a lost item.
public class SwipeCameraMovement : Component
{
    /// How far beside an item's grab area a touch still counts as meant for it, in world units.
    public const float NearMissUnits = 0.3f;

    private static readonly List<Collider2D> Near = [];

    public Transform camera = null!;
    public float dragSpeed = 0.008f;
    public float minX = -3f;
    public float maxX = 3f;
    public Vector2 touchStartPos;
    public bool isTouching;

    protected override void OnUpdate()
    {
        if (GameController.Instance is { IsWinLose: true } || Input.Finger is not { } touch)
        {
            return;
        }

        switch (touch.Phase)
        {
            case TouchPhase.Began:
                isTouching = !IsPointerOverUIObject(touch.ScreenPosition) && !IsOverItem(touch.ScreenPosition);
                if (isTouching)
                {
                    touchStartPos = touch.ScreenPosition;
                }

                break;
            case TouchPhase.Moved when isTouching:
                var local = camera.LocalPosition;
                // Subtracting moves the camera against the finger: 100 units right at 0.008 shifts
                // it 0.8 left, clamped to minX..maxX.
                var x = Math.Clamp(local.X - ((touch.ScreenPosition.X - touchStartPos.X) * dragSpeed), minX, maxX);
                camera.LocalPosition = new Vector3(x, local.Y, local.Z);
                // Moving the anchor along keeps each step to new travel; otherwise earlier travel
                // would be applied again.
                touchStartPos = touch.ScreenPosition;
                break;
            case TouchPhase.Ended or TouchPhase.Canceled:
                isTouching = false;
                break;
        }
    }

    private static bool IsPointerOverUIObject(Vector2 screen)
    {
        var hits = Runtime.Current!.Ui.CountHits(screen);
        EngineLog.Debug("IsPointerOverUIObject: " + hits);
        return hits > 0;
    }

    /// Whether a touch starting here is meant for a resting item (on it or just beside it), and so
    /// never slides the view.
    public static bool IsOverItem(Vector2 screen)
    {
        var main = Camera.Main;
        if (main == null)
        {
            return false;
        }

        var world = main.ScreenToWorld(screen);
        Physics2D.OverlapCircle(new Vector2(world.X, world.Y), NearMissUnits, Near, 1 << GameLayers.DraggableItem);
        return Near.Any(hit => hit.Get<DraggableItem>() is { IsReleased: true, IsCompleted: false });
    }
}
