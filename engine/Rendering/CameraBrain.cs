using System.Numerics;
using Purrnook.Engine.Tweening;

namespace Purrnook.Engine.Rendering;

/// Sits on the main camera and makes it follow the live virtual camera. When the live one changes the
/// camera blends from where it is to the new framing over <see cref="BlendTime"/> seconds of scaled
/// time with an ease in-out, tracking the new camera if it moves meanwhile. A framing fills the safe
/// area's height rather than the screen's, so a strip along an edge (an ad banner) never covers it.
public class CameraBrain : Component
{
    private VirtualCamera? current;
    private Vector3 blendFromPosition;
    private float blendFromSize;
    private float blendElapsed;
    private bool blending;

    public float BlendTime { get; set; } = 2f;

    public Ease BlendEase { get; set; } = Ease.InOutSine;

    public bool IsBlending => blending;

    public VirtualCamera? Current => current;

    protected internal override void OnAfterUpdate()
    {
        var camera = Get<Camera>();
        var live = VirtualCamera.Live;
        if (camera == null || live == null)
        {
            return;
        }

        if (live != current)
        {
            // The first framing is taken at once; later changes blend.
            blending = current != null && BlendTime > 0f;
            blendFromPosition = Transform.Position;
            blendFromSize = camera.OrthographicSize;
            blendElapsed = 0f;
            current = live;
        }

        var (target, size) = FitToSafeArea(live.Transform.Position, live.OrthographicSize, Screen.Height, Screen.SafeArea);
        if (!blending)
        {
            Transform.Position = target;
            camera.OrthographicSize = size;
            return;
        }

        blendElapsed += Time.DeltaTime;
        var t = Easing.Evaluate(BlendEase, Math.Clamp(blendElapsed / BlendTime, 0f, 1f));
        Transform.Position = Vector3.Lerp(blendFromPosition, target, t);
        camera.OrthographicSize = blendFromSize + (size - blendFromSize) * t;
        blending = blendElapsed < BlendTime;
    }

    /// The camera that shows a framing made for the whole screen height inside the safe area's height:
    /// a little further out, and shifted so the framing's centre sits at the area's centre.
    public static (Vector3 Position, float Size) FitToSafeArea(Vector3 position, float size, float screenHeight, RectangleF safeArea)
    {
        if (safeArea.Height <= 0f || safeArea.Height >= screenHeight)
        {
            return (position, size);
        }

        var fitted = size * screenHeight / safeArea.Height;
        var pixelsPerUnit = screenHeight / (2f * fitted);
        var shift = ((safeArea.Y + (safeArea.Height / 2f)) - (screenHeight / 2f)) / pixelsPerUnit;
        return (position with { Y = position.Y - shift }, fitted);
    }
}
