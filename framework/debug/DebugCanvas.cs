using Purrnook.Engine;

namespace Tarnvel.DebugUtils;

/// Put on a canvas of debug controls placed in a scene while working on it: the canvas removes itself
/// before its first frame, so it never reaches a player, whatever build it ends up in.
public class DebugCanvas : Component
{
    // Destruction waits for the end of the frame; switching off first keeps the canvas out of this
    // frame's updates and drawing too.
    protected override void OnFirstFrame()
    {
        SceneObject.SetActive(false);
        EngineObject.Destroy(SceneObject);
    }
}
