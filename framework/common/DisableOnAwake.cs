using Purrnook.Engine;

namespace Tarnvel.Common;

/// Lets a scene be laid out with an object visible and still start with it switched off.
public class DisableOnAwake : Component
{
    protected override void OnCreated() => SceneObject.SetActive(false);
}
