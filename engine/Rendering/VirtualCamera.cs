namespace Purrnook.Engine.Rendering;

/// A camera framing the main camera can take: the view's centre is this object's world position and its
/// half height is <see cref="OrthographicSize"/>. Among enabled virtual cameras the highest priority is
/// live (the most recently enabled wins a tie); the main camera's <see cref="CameraBrain"/> follows it.
public class VirtualCamera : Component
{
    private static List<VirtualCamera> EnabledCameras => RuntimeState.Current.VirtualCameras;

    public float OrthographicSize { get; set; } = 5f;

    public int Priority { get; set; } = 10;

    public static VirtualCamera? Live
    {
        get
        {
            VirtualCamera? best = null;
            for (var i = 0; i < EnabledCameras.Count; i++)
            {
                var candidate = EnabledCameras[i];
                if (candidate.IsActiveAndEnabled && (best == null || candidate.Priority >= best.Priority))
                {
                    best = candidate;
                }
            }

            return best;
        }
    }

    protected internal override void OnEnabled() => EnabledCameras.Add(this);

    protected internal override void OnDisabled() => EnabledCameras.Remove(this);
}
