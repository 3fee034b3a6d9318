using System.Numerics;
using Dev.Scripts.Controller;
using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Game.UI.Controls;
using Tarnvel.UI.Popups;

namespace Purrnook.Game.UI.GameScene;

/// The level's keys and pad buttons: the rows of <see cref="KeyBindings"/> that act in a level,
/// answered by the game scene's popup controller's top popup. While the HUD is on top the cursor also
/// settles on the box, the items out of it and, with one picked up, the spots it may take.
public class LevelKeys : Component
{
    private PadCursor? cursor;

    /// The cursor A and Enter tap at; the HUD carries it.
    public PadCursor Cursor => cursor ??= SceneObject.Get<PadCursor>() ?? SceneObject.Add<PadCursor>();

    /// Where the room's targets are on screen: the box, the released items still to place, and the
    /// open spots (only those that glow for the held item while one glows).
    public static IEnumerable<Vector2> RoomTargets(BasePopup top)
    {
        if (top is not GamePopup || Camera.Main is not { } camera)
        {
            return [];
        }

        var points = new List<Vector3>();
        if (EngineObject.FindFirst<BoxController>() is { } box)
        {
            points.Add(box.Transform.Position);
        }

        points.AddRange(EngineObject.FindAll<DraggableItem>().Where(static i => i.IsReleased && !i.IsCompleted).Select(static i => i.Transform.Position));
        var open = EngineObject.FindAll<ItemZone>().Where(static z => !z.IsCompleted).ToList();
        var glowing = open.Where(static z => z.IsGlowing).ToList();
        points.AddRange((glowing.Count > 0 ? glowing : open).Select(static z => z.Transform.Position));
        return points.Select(p => camera.WorldToScreen(p)).Where(PadCursor.OnScreen);
    }

    protected override void OnUpdate() => PopupKeys.Answer(KeyScene.Level, GamePopupController.Instance, Cursor, RoomTargets);
}
