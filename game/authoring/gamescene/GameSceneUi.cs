using Dev.Scripts.Controller;
using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.Events;

namespace Purrnook.Game.Authoring.GameScene;

/// The game scene's interface: one canvas holding the popup controller, which makes the HUD and every
/// level popup from their templates, and the listener that gives every button its click sound.
public static class GameSceneUi
{
    /// Sorting order of the controller's canvas; its popups draw just above it.
    public const int Order = 10;

    /// Call inside a scene or template builder: the controller sets itself up as soon as it is placed, so
    /// its popup templates must be wired before that.
    public static SceneObject Build(GameAssets assets)
    {
        var click = assets.ButtonClickEvent;
        // The HUD and every level popup arrange themselves for a wide window too.
        var canvas = Ui.Canvas("GamePopupController", Order, landscape: true);
        var controller = canvas.SceneObject.Add<GamePopupController>();
        controller.popupPrefabs = PopupTable.Templates(PopupTable.GameScene, assets, click);
        canvas.SceneObject.Add<EventListener>().ListenTo(click, static () => SFXController.Instance.PlayAudioOneShot(DataManager.Instance.SoundManager.Button));
        LoadingLevelPopupTemplate.Listen(canvas.SceneObject, assets);
        return canvas.SceneObject;
    }
}
