using Purrnook.Engine;

namespace Purrnook.Game.Launcher;

/// Loads one scene as soon as its own scene runs: the step from a start scene to the scene it opens.
public class SceneOpener : Component
{
    public string scene = "";

    protected override void OnFirstFrame() => Scenes.Load(scene);
}
