/*
 * Each frame, Process turns the state of one finger into press, hold and release steps, and
 * handles scrolling separately from the finger. A press picks two receivers that last until
 * release: an object for the pointer interfaces, and a collider for the raw callbacks, which is
 * looked up even when UI takes the press. Later steps reuse these picks rather than looking again
 * at what lies under the finger, except that release does so to decide on a click. Handlers are
 * found anew for every event by walking up from the picked object, and what they throw is logged,
 * so the rest of the step still runs.
 */
using System.Numerics;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Physics;
using Purrnook.Engine.Rendering;

namespace Purrnook.Engine.InputEvents;

/// Routes the finger to receivers once per frame: the press goes to the topmost UI element under the
/// pointer, else to the topmost collider (through the main camera) whose object or an ancestor handles
/// pointer events; drag, release and click go to the receiver of the press. Raw collider callbacks run
/// alongside, whatever is above the collider.
public sealed class EventSystem
{
    /// Pixels the pointer must move after a press before it counts as a drag.
    public const float DragThreshold = 10f;

    /// <summary>
    /// One instance is reused for every event, so a handler that keeps it will see its values
    /// change later.
    /// </summary>
    private readonly PointerEvent pointer = new();
    private readonly List<Component> scratch = [];
    /// <summary>
    /// The object that was hit, not the one that handles: press, drag and click may each be
    /// answered by a different ancestor.
    /// </summary>
    private SceneObject? pressTarget;
    private Collider2D? rawCollider;

    public static EventSystem Current => Runtime.Require().Events;

    /// Set by the UI toolkit; without it nothing counts as UI.
    public IUiRaycaster? UiRaycaster { get; set; }

    public static bool IsPointerOverUI() => Current.IsOverUi(Runtime.Require().Input.PointerPosition);

    public static bool IsPointerOverUI(Vector2 screenPoint) => Current.IsOverUi(screenPoint);

    public bool IsOverUi(Vector2 screenPoint) => UiRaycaster?.Raycast(screenPoint) != null;

    public SceneObject? PressTarget => pressTarget;

    internal void Process(InputState input)
    {
        var finger = input.Finger;
        // Scrolling comes before the finger check because it must work with no finger present.
        if (input.ScrollDelta != 0f)
        {
            Scroll(input.PointerPosition, input.ScrollDelta);
        }

        if (finger == null)
        {
            return;
        }

        pointer.Finger = finger;
        pointer.Position = finger.ScreenPosition;
        pointer.Delta = finger.ScreenDelta;
        if (finger.Down)
        {
            Press(finger);
        }
        else if (finger.Set)
        {
            Hold(finger);
        }

        // Not an else branch: a finger that goes down and up within one frame gets both its press
        // and its release.
        if (finger.Up)
        {
            Release(finger);
        }
    }

    private void Press(Finger finger)
    {
        pointer.PressPosition = finger.ScreenPosition;
        pointer.Dragging = false;
        var camera = Camera.Main;
        // Any object the UI raycast returns ends the search, even one without a handler, so
        // colliders behind it get no pointer events.
        pressTarget = UiRaycaster?.Raycast(finger.ScreenPosition);
        if (pressTarget == null && camera != null)
        {
            pressTarget = Physics2D.TopmostAtScreen(camera, finger.ScreenPosition, accept: c => HandlesPointer(c.SceneObject))?.SceneObject;
        }

        pointer.PressTarget = pressTarget;
        Send<IPointerDownHandler>(pressTarget, static (h, p) => h.OnPointerDown(p));

        // Only the collider's own object is checked for a raw handler, not its ancestors.
        rawCollider = camera == null ? null : Physics2D.TopmostAtScreen(camera, finger.ScreenPosition, accept: c => c.Get<IColliderPointerHandler>() != null);
        SendRaw(static h => h.OnColliderPressed());
    }

    private void Hold(Finger finger)
    {
        // Distance is measured straight from the press point and must exceed the threshold: 10
        // pixels away is still a press, 11 starts a drag. Once begun, the drag lasts until
        // release, even if the finger returns.
        if (pressTarget.IsLive() && !pointer.Dragging && Vector2.Distance(finger.ScreenPosition, pointer.PressPosition) > DragThreshold)
        {
            pointer.Dragging = true;
            Send<IBeginDragHandler>(pressTarget, static (h, p) => h.OnBeginDrag(p));
        }

        if (pointer.Dragging && finger.ScreenDelta != Vector2.Zero)
        {
            Send<IDragHandler>(pressTarget, static (h, p) => h.OnDrag(p));
        }

        SendRaw(static h => h.OnColliderDragged());
    }

    private void Release(Finger finger)
    {
        // Decided before any handler runs, so OnPointerUp can already read it. A drag never ends
        // as a click.
        pointer.ReleasedAsClick = !pointer.Dragging && pressTarget.IsLive() && IsUnder(pressTarget, finger.ScreenPosition);
        Send<IPointerUpHandler>(pressTarget, static (h, p) => h.OnPointerUp(p));
        if (pointer.Dragging)
        {
            Send<IEndDragHandler>(pressTarget, static (h, p) => h.OnEndDrag(p));
        }
        else if (pointer.ReleasedAsClick)
        {
            Send<IPointerClickHandler>(pressTarget, static (h, p) => h.OnPointerClick(p));
        }

        SendRaw(static h => h.OnColliderReleased());
        // Cleared only after the last send, since the calls above still read these fields.
        pressTarget = null;
        rawCollider = null;
        pointer.Dragging = false;
        pointer.ReleasedAsClick = false;
    }

    private void Scroll(Vector2 position, float amount)
    {
        var target = UiRaycaster?.Raycast(position);
        var handler = FindHandler<IScrollHandler>(target);
        if (handler == null)
        {
            return;
        }

        pointer.Position = position;
        try
        {
            handler.OnScroll(pointer, amount);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"Scroll handler {handler} threw");
        }
    }

    // A release counts as a click when it lands on the pressed object again (or one of its children).
    private bool IsUnder(SceneObject target, Vector2 screenPoint)
    {
        var hit = UiRaycaster?.Raycast(screenPoint);
        if (hit == null && Camera.Main is { } camera)
        {
            hit = Physics2D.TopmostAtScreen(camera, screenPoint, accept: c => HandlesPointer(c.SceneObject))?.SceneObject;
        }

        // Pressing a panel and releasing on its child is a click; pressing the child and releasing
        // on the panel is not.
        for (var node = hit; node != null; node = node.Parent)
        {
            if (node == target)
            {
                return true;
            }
        }

        return false;
    }

    private void Send<THandler>(SceneObject? target, Action<THandler, PointerEvent> call)
        where THandler : class
    {
        var handler = FindHandler<THandler>(target);
        if (handler == null)
        {
            return;
        }

        try
        {
            call(handler, pointer);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"Pointer handler {handler} threw");
        }
    }

    private void SendRaw(Action<IColliderPointerHandler> call)
    {
        if (!rawCollider.IsLive() || !rawCollider.IsActiveAndEnabled)
        {
            return;
        }

        // Iterating over a copy lets a callback add or remove components on the object without
        // breaking the loop.
        scratch.Clear();
        rawCollider.SceneObject.CollectOwn(scratch);
        foreach (var component in scratch)
        {
            // Checked per component at its turn, because an earlier callback may have disabled it.
            if (component is not IColliderPointerHandler handler || !component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                call(handler);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"Collider pointer handler {handler} threw");
            }
        }
    }

    // Like the pointer-event routing of UI toolkits: the first object up the hierarchy with such a handler.
    private static THandler? FindHandler<THandler>(SceneObject? target)
        where THandler : class
    {
        for (var node = target; node != null; node = node.Parent)
        {
            // A destroyed object ends the search; its ancestors are not tried.
            if (!node.IsLive())
            {
                return null;
            }

            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                // A disabled handler is passed over, so an ancestor may answer instead.
                if (components[i] is THandler handler && components[i].IsActiveAndEnabled)
                {
                    return handler;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Press and release both filter colliders with this test, so they must keep sharing it for
    /// clicks to match.
    /// </summary>
    private static bool HandlesPointer(SceneObject target) =>
        FindHandler<IPointerDownHandler>(target) != null || FindHandler<IPointerClickHandler>(target) != null ||
        FindHandler<IDragHandler>(target) != null || FindHandler<IPointerUpHandler>(target) != null ||
        FindHandler<IBeginDragHandler>(target) != null;
}
