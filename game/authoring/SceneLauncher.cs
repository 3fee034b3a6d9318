using Tarnvel.Core;

namespace Purrnook.Authoring;

/// A scene's launcher that starts as soon as the scene runs: on its first frame, every template is
/// instantiated and every framework component in them initialised.
public class SceneLauncher : BaseLauncher
{
    protected override void OnFirstFrame() => Initialize();
}
