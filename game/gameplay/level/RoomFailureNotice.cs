using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;

namespace Purrnook.Game.Gameplay.Level;

/// What the window shows when a room cannot be opened and there is no home screen to go back to:
/// a plain message instead of a silent, empty room.
public static class RoomFailureNotice
{
    public const string Message = "This room could not be opened.";

    public static Text Show(string room)
    {
        var canvas = RectTransform.Create("Room failure");
        canvas.SceneObject.Add<CanvasScaler>();
        canvas.SceneObject.Add<Canvas>().SortingOrder = 100;
        var label = RectTransform.Create("message", canvas);
        label.SizeDelta = new Vector2(900, 300);
        var text = label.SceneObject.Add<Text>();
        text.Value = Message + "\n" + room;
        text.FontSize = 56f;
        text.Color = Color.FromHex("#6B3F22");
        return text;
    }
}
