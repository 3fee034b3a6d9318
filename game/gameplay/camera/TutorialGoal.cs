using Purrnook.Engine;

namespace Purrnook.Game.Gameplay.Camera;

/// The tutorial's one line of words, saying what the room is about while the hands show how. It lives
/// on its own interface canvas, so it comes and goes with the guidance it sits on: shown while the
/// guide is active, gone once the guide leaves, destroyed with the room.
public class TutorialGoal : Component
{
    /// Builds the canvas with the line; made once, on the guide's first frame.
    public Template line = null!;

    private SceneObject? shown;

    public SceneObject? Shown => shown;

    protected override void OnFirstFrame()
    {
        shown ??= Instantiate(line);
        shown?.SetActive(SceneObject.ActiveInHierarchy);
    }

    protected override void OnEnabled() => shown?.SetActive(true);

    protected override void OnDisabled() => shown?.SetActive(false);

    protected override void OnDestroyed()
    {
        if (shown != null)
        {
            Destroy(shown);
        }
    }
}
