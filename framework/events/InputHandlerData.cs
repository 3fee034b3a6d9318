using System.Numerics;
using Purrnook.Engine.InputEvents;

namespace Tarnvel.Events;

/// The state of one touch, read by gameplay from a shared variable.
public class InputHandlerData
{
    /// The finger record, or null when no finger is down.
    public Finger? Finger { get; set; }

    public bool Stopped { get; set; }

    public Vector2 Direction { get; set; }

    public bool IsActive => Finger != null;

    public bool Down => Finger is { Down: true };

    public bool Up => Finger is { Up: true };

    /// Touching the screen, with a press that did not start over the interface.
    public bool Drag => Finger is { StartedOverGui: false, Set: true };

    public bool Tap => Finger is { Tap: true };

    /// The finger's screen point projected into the world <paramref name="distance"/> from the main camera.
    public Vector3 GetWorldPosition(float distance) => Finger?.GetWorldPosition(distance) ?? Vector3.Zero;
}
