using Purrnook.Engine;
using Tarnvel.Core;

namespace Tarnvel.Scripts.Sound;

/// Music that outlives scene loads.
public class SoundMusic : BaseMono
{
    protected override void OnFirstFrame() => Scenes.KeepAlive(SceneObject);
}
