using System.Numerics;

namespace Purrnook.Engine.Rendering;

/// An orthographic camera looking along +z: the view is <see cref="OrthographicSize"/> world units from
/// its centre to the top edge, as wide as the screen's aspect makes it. The first enabled camera tagged
/// "MainCamera" is <see cref="Main"/>.
public class Camera : Component
{
    public const string MainTag = "MainCamera";

    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// Cameras draw in ascending depth.
    public int Depth { get; set; }

    private static List<Camera> EnabledCameras => RuntimeState.Current.Cameras;

    /// The first enabled camera tagged "MainCamera", in the order cameras were enabled.
    public static Camera? Main
    {
        get
        {
            for (var i = 0; i < EnabledCameras.Count; i++)
            {
                if (EnabledCameras[i].IsActiveAndEnabled && EnabledCameras[i].SceneObject.CompareTag(MainTag))
                {
                    return EnabledCameras[i];
                }
            }

            return null;
        }
    }

    protected internal override void OnEnabled() => EnabledCameras.Add(this);

    protected internal override void OnDisabled() => EnabledCameras.Remove(this);

    public Vector2 ScreenToWorld(Vector2 screen) => ScreenToWorld(screen, Screen.Size);

    public Vector3 ScreenToWorld(Vector3 screen)
    {
        var point = ScreenToWorld(new Vector2(screen.X, screen.Y), Screen.Size);
        return new Vector3(point, Transform.Position.Z + screen.Z);
    }

    public Vector2 ScreenToWorld(Vector2 screen, Vector2 screenSize)
    {
        var unitsPerPixel = 2f * OrthographicSize / screenSize.Y;
        var centre = Transform.Position;
        return new Vector2(centre.X + (screen.X - screenSize.X / 2f) * unitsPerPixel, centre.Y + (screen.Y - screenSize.Y / 2f) * unitsPerPixel);
    }

    public Vector2 WorldToScreen(Vector3 world) => WorldToScreen(world, Screen.Size);

    public Vector2 WorldToScreen(Vector3 world, Vector2 screenSize)
    {
        var pixelsPerUnit = screenSize.Y / (2f * OrthographicSize);
        var centre = Transform.Position;
        return new Vector2(screenSize.X / 2f + (world.X - centre.X) * pixelsPerUnit, screenSize.Y / 2f + (world.Y - centre.Y) * pixelsPerUnit);
    }

    /// The world rectangle the camera shows on a screen of that size.
    public Bounds2 ViewBounds(Vector2 screenSize)
    {
        var halfHeight = OrthographicSize;
        var halfWidth = halfHeight * screenSize.X / screenSize.Y;
        var centre = Transform.Position;
        return new Bounds2(new Vector2(centre.X, centre.Y), new Vector2(halfWidth, halfHeight));
    }

    public float Aspect => (float)Screen.Width / Screen.Height;
}
