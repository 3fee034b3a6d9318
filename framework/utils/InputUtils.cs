using System.Numerics;
using Purrnook.Engine.InputEvents;

namespace Tarnvel.Utils;

public static class InputUtils
{
    /// True when any UI raycast target lies under the screen position.
    public static bool IsPointerOverUI(Vector2 pos) => EventSystem.IsPointerOverUI(pos);
}
