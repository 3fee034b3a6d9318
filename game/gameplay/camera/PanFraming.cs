using System.Numerics;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Game.Gameplay.Camera;

/// Keeps the camera pan's bounds right for the window: the room's own bounds in a tall window, the
/// width the room's art covers in a wide one (see <see cref="RoomFraming"/>), again whenever the window
/// changes size or turns, with the view pulled back inside the new bounds.
public class PanFraming : Component
{
    public SwipeCameraMovement pan = null!;
    public Framing closeUp = new();
    public PanBounds authored = new();

    protected override void OnEnabled()
    {
        Screen.Resized += OnResized;
        Apply();
    }

    protected override void OnDisabled() => Screen.Resized -= OnResized;

    private void OnResized(int width, int height) => Apply();

    public void Apply()
    {
        var aspect = Screen.Height > 0 ? (float)Screen.Width / Screen.Height : RoomChecker.Aspect;
        var (min, max) = RoomFraming.PanBounds(closeUp, authored, aspect, PlayAreaShape.Current.IsLandscape);
        pan.minX = min;
        pan.maxX = max;
        var rig = pan.camera;
        if (rig == null)
        {
            return;
        }

        var local = rig.LocalPosition;
        rig.LocalPosition = new Vector3(Math.Clamp(local.X, min, max), local.Y, local.Z);
    }
}
