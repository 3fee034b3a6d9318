using Purrnook.Engine;

namespace Tarnvel.DebugUtils;

/// Put on a canvas of debug controls placed in a scene while working on it: the canvas removes itself
/// before its first frame, so it never reaches a player, whatever build it ends up in.
public class DebugCanvas : Component
{
    protected override void OnFirstFrame() => EngineObject.Destroy(SceneObject);
}
