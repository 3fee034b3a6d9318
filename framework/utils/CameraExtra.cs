using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Tarnvel.Variables;

namespace Tarnvel.Utils;

/// Keeps the room's width in view on screens narrower than 9:16 and caps it on screens wider than 3:4,
/// by changing the camera's size once, when it is created. Our cameras are orthographic; the
/// perspective rule lives in <see cref="CameraAspect"/> for a camera that has a field of view.
public class CameraExtra : Component
{
    public bool keepMinHorizontalFov = true;
    public Vector2 minReferenceAspect = new(9, 16);
    public bool keepMaxHorizontalFov = true;
    public Vector2 maxReferenceAspect = new(3, 4);

    // receives: whoever frames the room reads the adjusted size from here
    public FloatVariable? cameraOrthoSize;
    public float originalFov = 60f;
    public float originalOrthoSize;
    [FilledAtRuntime]
    public Camera cam = null!;
    public bool setup;

    protected override void OnCreated()
    {
        var camera = Get<Camera>();
        if (camera == null)
        {
            Purrnook.Engine.Logging.EngineLog.Error($"CameraExtra on '{Name}' needs a camera on the same object.");
            return;
        }

        cam = camera;
        Setup(camera);
        Apply();
    }

    public void Setup(Camera c)
    {
        if (setup)
        {
            return;
        }

        setup = true;
        cam = c;
        originalOrthoSize = c.OrthographicSize;
    }

    public void Apply()
    {
        if (cam == null)
        {
            return;
        }

        var aspect = cam.Aspect;
        var min = minReferenceAspect.X / minReferenceAspect.Y;
        var max = maxReferenceAspect.X / maxReferenceAspect.Y;
        if (keepMinHorizontalFov && aspect < min)
        {
            Keep(min, aspect);
        }

        if (keepMaxHorizontalFov && aspect > max)
        {
            Keep(max, aspect);
        }
    }

    private void Keep(float reference, float aspect)
    {
        cam.OrthographicSize = CameraAspect.OrthoSizeFor(originalOrthoSize, reference, aspect);
        if (cameraOrthoSize != null)
        {
            cameraOrthoSize.Value = cam.OrthographicSize;
        }
    }
}
