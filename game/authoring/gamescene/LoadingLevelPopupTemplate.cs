using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.Events;
using Tarnvel.UI;
using static Purrnook.Game.Authoring.UIKit.GameUiStyle;
using static Purrnook.Game.Authoring.UIKit.PopupParts;

namespace Purrnook.Game.Authoring.GameScene;

/// The level-loading popup: the logo pulsing on a cream veil over the whole window, above the HUD and
/// every level popup, while the room is got ready. It shows itself from the level loader's loading
/// channel, heard by a listener on the always-active interface canvas. It only shows: presses go
/// through it, so a room that is ready under it can be played while it fades.
public static class LoadingLevelPopupTemplate
{
    /// Above the HUD and the level popups, under the coin flights and the loading screen.
    public const int Order = 700;

    public static Template Make() => new("LoadingLevelPopup", () =>
    {
        var (popup, root) = Root<LoadingLevelPopup>("LoadingLevelPopup");
        root.SceneObject.Get<Canvas>()!.SortingOrder = Order;
        root.SceneObject.Get<CanvasGroup>()!.BlocksRaycasts = false;
        var veil = Ui.Panel(root, "Veil", UiPlace.Fill, color: Cream);
        veil.FillsWindow = true;
        veil.RaycastTarget = false;
        var logo = Ui.Image(root, "Logo", UiPlace.Centered(300, 276), "home/logo");
        logo.RaycastTarget = false;
        popup.logo = logo.Transform;
        popup.reducedMotion = GameAssets.Current.ReducedMotion;
        return root.SceneObject;
    });

    /// Passes the loading channel on to the controller's popup.
    public static void Listen(SceneObject canvas, GameAssets assets)
    {
        canvas.Add<BooleanEventListener>().ListenTo(assets.LevelLoadingEvent, static show => Dev.Scripts.UI.GameScene.GamePopupController.Instance?.GetPopup<LoadingLevelPopup>().OnLoad(show));
    }
}
