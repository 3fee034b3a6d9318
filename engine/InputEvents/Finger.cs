using System.Numerics;
using Purrnook.Engine.Rendering;

namespace Purrnook.Engine.InputEvents;

/// One finger (on the desktop, the mouse with its left button) from touch to release. The record lives
/// from the frame it went down to the frame it went up; screen points start at the bottom left.
public sealed class Finger
{
    /// Movement (in pixels) and time (in seconds) within which a press and release count as a tap.
    public const float TapDistance = 12f;
    public const float TapTime = 0.5f;

    public int Index { get; internal set; }

    public Vector2 ScreenPosition { get; internal set; }

    public Vector2 LastScreenPosition { get; internal set; }

    public Vector2 StartScreenPosition { get; internal set; }

    public Vector2 ScreenDelta => ScreenPosition - LastScreenPosition;

    public TouchPhase Phase { get; internal set; }

    public bool Down => Phase == TouchPhase.Began;

    public bool Up => Phase is TouchPhase.Ended or TouchPhase.Canceled;

    /// Touching the screen this frame (from the press through the frame before release).
    public bool Set => !Up;

    public bool Tap { get; internal set; }

    /// The press landed on a user-interface element.
    public bool StartedOverGui { get; internal set; }

    /// Seconds since the press, in unscaled time.
    public float Age { get; internal set; }

    /// Moved farther than a tap allows since the press.
    public bool Swiped => Vector2.Distance(ScreenPosition, StartScreenPosition) > TapDistance;

    /// The screen point projected into the world through a camera, <paramref name="distance"/> in front of it.
    public Vector3 GetWorldPosition(float distance, Camera? camera = null)
    {
        camera ??= Camera.Main;
        if (camera == null)
        {
            return Vector3.Zero;
        }

        return camera.ScreenToWorld(new Vector3(ScreenPosition, distance));
    }
}
