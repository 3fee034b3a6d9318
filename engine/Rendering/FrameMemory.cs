using System.Numerics;
using Purrnook.Engine.UI;

namespace Purrnook.Engine.Rendering;

/// Remembers what the last frame drew, so a backend can tell that the next one would draw exactly the
/// same picture and leave the window as it is. Everything that changes pixels is compared: the camera,
/// the screen, each world quad (sprite, texture version, transform, tint, flips) and each interface
/// item (texture, corners, tint, grey, clip and text). Comparing reuses its buffers: no allocation
/// once they have grown to the frame's size.
public sealed class FrameMemory
{
    private DrawItem[] world = new DrawItem[64];
    private int[] worldVersions = new int[64];
    private UiDrawItem[] ui = new UiDrawItem[128];
    private int[] uiVersions = new int[128];
    private int worldCount = -1;
    private int uiCount;
    private Vector3 cameraPosition;
    private Quaternion cameraRotation;
    private float cameraSize;
    private bool hasCamera;
    private Color background;
    private Vector2 screen;

    /// True when <paramref name="frame"/> draws what the remembered frame drew; either way the frame is
    /// remembered for the next call.
    public bool SameAsLast(RenderFrame frame)
    {
        var same = worldCount >= 0 && SameView(frame) && SameWorld(frame.World) && SameUi(frame.Ui);
        if (!same)
        {
            Remember(frame);
        }

        return same;
    }

    /// Forgets the last frame: the next one counts as changed (after the window was resized or exposed).
    public void Forget() => worldCount = -1;

    private bool SameView(RenderFrame frame)
    {
        var camera = frame.Camera;
        return hasCamera == (camera != null)
            && (camera == null || (camera.Transform.Position == cameraPosition && camera.Transform.Rotation == cameraRotation && camera.OrthographicSize == cameraSize))
            && frame.Background == background
            && Screen.Size == screen;
    }

    private bool SameWorld(WorldDrawList list)
    {
        var items = list.Items;
        if (items.Length != worldCount)
        {
            return false;
        }

        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var a = ref items[i];
            ref readonly var b = ref world[i];
            if (!ReferenceEquals(a.Sprite, b.Sprite) || a.Sprite.Texture.Version != worldVersions[i] || a.World != b.World
                || a.Color != b.Color || a.FlipX != b.FlipX || a.FlipY != b.FlipY)
            {
                return false;
            }
        }

        return true;
    }

    private bool SameUi(UiDrawList list)
    {
        var items = list.Items;
        if (items.Length != uiCount)
        {
            return false;
        }

        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var a = ref items[i];
            ref readonly var b = ref ui[i];
            if (a.Kind != b.Kind || !ReferenceEquals(a.Texture, b.Texture) || a.Texture.Version != uiVersions[i]
                || !Same(a.V0, b.V0) || !Same(a.V1, b.V1) || !Same(a.V2, b.V2) || !Same(a.V3, b.V3)
                || a.Color != b.Color || a.Grey != b.Grey || a.Clipped != b.Clipped || a.Clip != b.Clip)
            {
                return false;
            }

            if (a.Kind == UiItemKind.Text && (!string.Equals(a.Text, b.Text, StringComparison.Ordinal) || !string.Equals(a.Font, b.Font, StringComparison.Ordinal)
                || a.FontSize != b.FontSize || a.Alignment != b.Alignment || a.Wrap != b.Wrap || a.LineSpacing != b.LineSpacing))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Same(in UiVertex a, in UiVertex b) => a.Position == b.Position && a.Uv == b.Uv;

    private void Remember(RenderFrame frame)
    {
        var camera = frame.Camera;
        hasCamera = camera != null;
        cameraPosition = camera?.Transform.Position ?? default;
        cameraRotation = camera?.Transform.Rotation ?? default;
        cameraSize = camera?.OrthographicSize ?? 0f;
        background = frame.Background;
        screen = Screen.Size;

        var worldItems = frame.World.Items;
        Grow(ref world, ref worldVersions, worldItems.Length);
        worldItems.CopyTo(world);
        for (var i = 0; i < worldItems.Length; i++)
        {
            worldVersions[i] = worldItems[i].Sprite.Texture.Version;
        }

        worldCount = worldItems.Length;

        var uiItems = frame.Ui.Items;
        Grow(ref ui, ref uiVersions, uiItems.Length);
        uiItems.CopyTo(ui);
        for (var i = 0; i < uiItems.Length; i++)
        {
            uiVersions[i] = uiItems[i].Texture.Version;
        }

        uiCount = uiItems.Length;
    }

    private static void Grow<T>(ref T[] items, ref int[] versions, int count)
    {
        if (items.Length < count)
        {
            var size = Math.Max(count, items.Length * 2);
            items = new T[size];
            versions = new int[size];
        }
    }
}
