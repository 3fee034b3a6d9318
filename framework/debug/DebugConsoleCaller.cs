using Purrnook.Engine;
using Purrnook.Engine.InputEvents;

namespace Tarnvel.DebugUtils;

/// A hidden tap counter on a UI element: quick taps (each within half a second of the last) count up
/// and wrap to 0 at the tenth, a slower tap starts again at 1. It opens nothing: no console is wired,
/// and <see cref="Toggle"/> is where one would be.
public class DebugConsoleCaller : Component, IPointerClickHandler
{
    public const float QuickTapSeconds = 0.5f;
    public const int Taps = 10;

    public float lastTimeClick;
    public int count;

    public void OnPointerClick(PointerEvent pointer) => Tap(Time.UnscaledSinceStart);

    /// Counts one tap made at <paramref name="now"/> (real seconds since start).
    public void Tap(float now)
    {
        count = now - lastTimeClick > QuickTapSeconds ? 1 : (count + 1) % Taps;
        lastTimeClick = now;
    }

    public void Toggle()
    {
    }
}
