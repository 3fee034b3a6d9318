/*
 * Builds the popup that presents a newly opened booster. The loop makes a picture for each of the
 * three booster types and pins a badge with the free units on it, and popup.contents keeps the
 * pictures by type. One done button serves them all. Wide positions are derived from
 * ItemPopupTemplate, so a change to the shop's layout moves this popup too.
 */
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using static Purrnook.Game.Authoring.GameScene.LevelLayout;
using static Purrnook.Game.Authoring.UIKit.GameUiStyle;
using static Purrnook.Game.Authoring.UIKit.PopupParts;

namespace Purrnook.Game.Authoring.GameScene;

/// A booster opens up: its picture, what it does, and its free first units; in a wide window laid out
/// as the booster shop is.
public static class UnlockItemPopupTemplate
{
    public static Template Make(GameAssets assets, Event click) => new("UnlockItemPopup", () =>
    {
        var (popup, root) = Root<UnlockItemPopup>("UnlockItemPopup");
        var panel = LevelLayout.Window(popup, root, 860, 1080, ItemPopupTemplate.Wide, 760, "popup.unlock_item.title");
        // One value per booster type. A new type needs an entry here, a longer contents array and
        // a higher loop bound together.
        popup.itemsValue = [assets.HintValue, assets.FreezeValue, assets.CompassValue];
        popup.contents = new SceneObject[3];
        for (var type = 0; type < 3; type++)
        {
            var picture = ItemPopupTemplate.BoosterPicture(panel, type);
            // On the picture's top right corner, wherever the picture is.
            var badge = UiPlace.At(AnchorPreset.Top, 150, -40, 110, 110);
            var well = ItemPopupTemplate.WellWide;
            // Left places count from the left edge, so X + width is the well's right side. Less
            // 60, the 110 wide badge hangs 50 past it, with its centre 30 below the well's top.
            var gift = Turn(Ui.Image(picture, "Badge", badge, "ui/badge"), badge, UiPlace.At(AnchorPreset.Left, well.Position.X + well.Size.X - 60, well.Position.Y + (well.Size.Y / 2f) - 30, 110, 110));
            Number(gift.Transform, "Free", UiPlace.Inset(18), "+" + UnlockItemPopup.FreeUnits(type), Body, OnButton);
            // The badge is a child of the picture, so showing or hiding this one object covers
            // both.
            popup.contents[type] = picture.SceneObject;
        }

        var done = UiPlace.At(AnchorPreset.Bottom, 0, 90, 480, 150);
        // A sixth of the width is the middle of the card's right two thirds, which run from -1/6
        // to 1/2 of the width.
        Turn(Captioned(panel, UnlockItemPopup.DoneButton, done, "green", "popup.unlock_item.done", click, popup.Done).Button, done, UiPlace.At(AnchorPreset.Bottom, ItemPopupTemplate.Wide / 6f, 90, 480, 150));
        ButtonRoles.Mark(root.SceneObject, (UnlockItemPopup.DoneButton, ButtonRole.Main | ButtonRole.Cancel));
        return root.SceneObject;
    });
}
