using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using static Purrnook.Authoring.UiKit.GameUiStyle;
using static Purrnook.Authoring.UiKit.PopupParts;

namespace Purrnook.Authoring.GameScene;

/// The booster shop: the booster's picture and what it does, one unit for coins or for an ad.
public static class ItemPopupTemplate
{
    /// Coin price of one unit, by booster type.
    public static readonly int[] Prices = [100, 150, 120];

    public static readonly string[] Keys = ["hint", "freeze", "compass"];

    public static Template Make(GameAssets assets, Event click) => new("ItemPopup", () =>
    {
        var (popup, root) = Root<ItemPopup>("ItemPopup");
        var panel = Window(popup, root, 860, 1080, "popup.item.title");
        Close(panel, click, () => popup.Exit(false));
        popup.contents = new SceneObject[3];
        for (var type = 0; type < 3; type++)
        {
            popup.contents[type] = BoosterPicture(panel, type).SceneObject;
        }

        popup.itemsValue = [assets.HintValue, assets.FreezeValue, assets.CompassValue];
        popup.prices = Prices;
        var buy = Press(panel, ItemPopup.BuyButton, UiPlace.At(AnchorPreset.Bottom, -190, 90, 340, 150), "green", click, popup.Buy);
        Ui.Image(buy.Transform, "Coin", UiPlace.At(AnchorPreset.Left, 40, 6, 80, 80), "ui/coin").RaycastTarget = false;
        popup.priceTxt = Number(buy.Transform, "Price", UiPlace.At(AnchorPreset.Left, 130, 6, 170, 100), "0", Heading, OnButton);
        Captioned(panel, ItemPopup.FreeButton, UiPlace.At(AnchorPreset.Bottom, 190, 90, 340, 150), "blue", "popup.item.free", click, popup.RewardView);
        ButtonRoles.Mark(root.SceneObject, (ItemPopup.BuyButton, ButtonRole.SpendsCoins), (ItemPopup.FreeButton, ButtonRole.Main));
        return root.SceneObject;
    });

    /// The picture of one booster with its name and what it does; shared with the unlock-item popup.
    public static RectTransform BoosterPicture(RectTransform panel, int type)
    {
        var group = Ui.Rect(panel, "Booster " + Keys[type], UiPlace.At(AnchorPreset.Stretch, 0, 20, -80, -420));
        var well = Ui.Panel(group, "Well", UiPlace.At(AnchorPreset.Top, 0, -20, 320, 320), InnerPanel);
        Ui.Image(well.Transform, "Icon", UiPlace.Centered(230, 230), HudTemplate.Boosters[type].Icon);
        Say(group, "Name", UiPlace.At(AnchorPreset.Top, 0, -390, 700, 80), "booster." + Keys[type] + ".name", Heading);
        var about = Say(group, "About", UiPlace.At(AnchorPreset.Top, 0, -490, 700, 110), "booster." + Keys[type] + ".about", Body);
        about.Wrap = true;
        about.Color = SoftInk;
        return group;
    }
}
