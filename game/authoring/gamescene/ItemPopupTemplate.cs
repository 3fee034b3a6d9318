using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using static Purrnook.Game.Authoring.GameScene.LevelLayout;
using static Purrnook.Game.Authoring.UIKit.GameUiStyle;
using static Purrnook.Game.Authoring.UIKit.PopupParts;

namespace Purrnook.Game.Authoring.GameScene;

/// The booster shop: the booster's picture and what it does, one unit for coins or for an ad. In a
/// wide window the picture sits on the left, the words and the two offers on the right.
public static class ItemPopupTemplate
{
    /// The wide window's card width, shared with the unlock-item popup.
    public const float Wide = 1300;

    /// Coin price of one unit, by booster type.
    public static readonly int[] Prices = [100, 150, 120];

    /// <summary>
    /// Indexed by booster type. Each key becomes part of a text key, such as "booster.freeze.name"
    /// for type 1, so changing one here means changing the texts too.
    /// </summary>
    public static readonly string[] Keys = ["hint", "freeze", "compass"];

    public static Template Make(GameAssets assets, Event click) => new("ItemPopup", () =>
    {
        var (popup, root) = Root<ItemPopup>("ItemPopup");
        var panel = LevelLayout.Window(popup, root, 860, 1080, Wide, 760, "popup.item.title");
        Close(panel, click, () => popup.Exit(false));
        popup.contents = new SceneObject[3];
        for (var type = 0; type < 3; type++)
        {
            popup.contents[type] = BoosterPicture(panel, type).SceneObject;
        }

        popup.itemsValue = [assets.HintValue, assets.FreezeValue, assets.CompassValue];
        popup.prices = Prices;
        var buyAt = UiPlace.At(AnchorPreset.Bottom, -190, 90, 340, 150);
        var buy = Turn(Press(panel, ItemPopup.BuyButton, buyAt, "green", click, popup.Buy), buyAt, UiPlace.At(AnchorPreset.Bottom, (Wide / 6f) - 190, 90, 340, 150));
        Ui.Image(buy.Transform, "Coin", UiPlace.At(AnchorPreset.Left, 40, 6, 80, 80), "ui/coin").RaycastTarget = false;
        popup.priceTxt = Number(buy.Transform, "Price", UiPlace.At(AnchorPreset.Left, 130, 6, 170, 100), "0", Heading, OnButton);
        var freeAt = UiPlace.At(AnchorPreset.Bottom, 190, 90, 340, 150);
        Turn(Captioned(panel, ItemPopup.FreeButton, freeAt, "blue", "popup.item.free", click, popup.RewardView).Button, freeAt, UiPlace.At(AnchorPreset.Bottom, (Wide / 6f) + 190, 90, 340, 150));
        ButtonRoles.Mark(root.SceneObject, (ItemPopup.BuyButton, ButtonRole.SpendsCoins), (ItemPopup.FreeButton, ButtonRole.Main));
        return root.SceneObject;
    });

    /// Where the booster's picture sits in the wide card: the left third, a little above the middle.
    public static readonly UiPlace WellWide = UiPlace.At(AnchorPreset.Left, 60, 40, 320, 320);

    /// The picture of one booster with its name and what it does; shared with the unlock-item popup.
    public static RectTransform BoosterPicture(RectTransform panel, int type)
    {
        var group = Ui.Rect(panel, "Booster " + Keys[type], UiPlace.At(AnchorPreset.Stretch, 0, 20, -80, -420), UiPlace.At(AnchorPreset.Stretch, 0, 0, -80, -160));
        var wellAt = UiPlace.At(AnchorPreset.Top, 0, -20, 320, 320);
        var well = Turn(Ui.Panel(group, "Well", wellAt, InnerPanel), wellAt, WellWide);
        Ui.Image(well.Transform, "Icon", UiPlace.Centered(230, 230), HudTemplate.Boosters[type].Icon);
        var nameAt = UiPlace.At(AnchorPreset.Top, 0, -390, 700, 80);
        Turn(Say(group, "Name", nameAt, "booster." + Keys[type] + ".name", Heading), nameAt, UiPlace.At(AnchorPreset.Top, Wide / 6f, -70, 700, 80));
        var aboutAt = UiPlace.At(AnchorPreset.Top, 0, -490, 700, 110);
        var about = Turn(Say(group, "About", aboutAt, "booster." + Keys[type] + ".about", Body), aboutAt, UiPlace.At(AnchorPreset.Top, Wide / 6f, -170, 700, 160));
        about.Wrap = true;
        about.Color = SoftInk;
        return group;
    }
}
