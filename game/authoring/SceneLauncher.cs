using Tarnvel.Core;

namespace Purrnook.Game.Authoring;

/// A scene's launcher that starts as soon as the scene runs: on its first frame, every template is
/// instantiated and every framework component in them initialised. Like the home scene's launcher it
/// writes the data file when the application pauses (the window minimised or losing focus) and when it
/// quits: a save that failed while the level was played gets its retry before the process may end.
public class SceneLauncher : BaseLauncher
{
    protected override void OnFirstFrame() => Initialize();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Tarnvel.DataStorage.GameData.Save();
        }
    }

    protected override void OnApplicationQuit() => Tarnvel.DataStorage.GameData.Save();
}
