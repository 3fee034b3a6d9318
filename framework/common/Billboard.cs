using Purrnook.Engine;
using Tarnvel.Variables;

namespace Tarnvel.Common;

/// Faces the same way as the camera held by <see cref="mainCamera"/>, after everything has moved.
public class Billboard : Component
{
    public CameraVariable mainCamera = null!;

    protected override void OnAfterUpdate()
    {
        var camera = mainCamera?.Value;
        if (camera.IsLive())
        {
            Transform.Rotation = camera.Transform.Rotation;
        }
    }
}
