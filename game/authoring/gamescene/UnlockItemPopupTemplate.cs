using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using static Purrnook.Authoring.UiKit.GameUiStyle;
using static Purrnook.Authoring.UiKit.PopupParts;

namespace Purrnook.Authoring.GameScene;

/// A booster opens up: its picture, what it does, and its free first units.
public static class UnlockItemPopupTemplate
{
    public static Template Make(GameAssets assets, Event click) => new("UnlockItemPopup", () =>
    {
        var (popup, root) = Root<UnlockItemPopup>("UnlockItemPopup");
        var panel = Window(popup, root, 860, 1080, "popup.unlock_item.title");
        popup.itemsValue = [assets.HintValue, assets.FreezeValue, assets.CompassValue];
        popup.contents = new SceneObject[3];
        for (var type = 0; type < 3; type++)
        {
            var picture = ItemPopupTemplate.BoosterPicture(panel, type);
            var gift = Ui.Image(picture, "Badge", UiPlace.At(AnchorPreset.Top, 150, -40, 110, 110), "ui/badge");
            Number(gift.Transform, "Free", UiPlace.Inset(18), "+" + UnlockItemPopup.FreeUnits(type), Body, OnButton);
            popup.contents[type] = picture.SceneObject;
        }

        Captioned(panel, UnlockItemPopup.DoneButton, UiPlace.At(AnchorPreset.Bottom, 0, 90, 480, 150), "green", "popup.unlock_item.done", click, popup.Done);
        ButtonRoles.Mark(root.SceneObject, (UnlockItemPopup.DoneButton, ButtonRole.Main | ButtonRole.Cancel));
        return root.SceneObject;
    });
}
