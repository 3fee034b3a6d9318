using System.Numerics;
using Purrnook.Engine;

namespace Tarnvel.Common;

/// Stays at <see cref="offset"/> from <see cref="target"/>, every frame.
public class KeepFollow : Component
{
    public Transform target = null!;
    public Vector3 offset;

    protected override void OnUpdate()
    {
        if (target.IsLive())
        {
            Transform.Position = target.Position + offset;
        }
    }
}
