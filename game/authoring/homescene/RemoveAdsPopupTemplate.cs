/*
 * Builds a window around a single offer row borrowed from ShopPopupTemplate.NoAds, so the row
 * looks and buys as it does in the shop.
 */
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using static Purrnook.Game.Authoring.UIKit.GameUiStyle;
using static Purrnook.Game.Authoring.UIKit.PopupParts;

namespace Purrnook.Game.Authoring.HomeScene;

/// The remove-ads offer on its own: what it does, and the one package; it closes itself once bought.
public static class RemoveAdsPopupTemplate
{
    public static Template Make(GameAssets assets, Event click) => new("RemoveAdsPopup", () =>
    {
        var (popup, root) = Root<RemoveAdsPopup>("RemoveAdsPopup");
        var panel = Window(popup, root, 900, 900, "popup.noads.title");
        Close(panel, click, popup.Close);
        Ui.Image(panel, "Icon", UiPlace.At(AnchorPreset.Top, 0, -240, 180, 180), "home/icon-noads");
        Say(panel, "Line", UiPlace.At(AnchorPreset.Top, 0, -505, 760, 110), "popup.noads.line", Body).Wrap = true;
        // Slot 2 lowers the row by two row steps from the shop's first position, below the icon
        // and line; the popup is handed over as the package's currentPopup.
        ShopPopupTemplate.NoAds(panel, 2, popup, click);
        // Must follow NoAds, which creates the button bearing this name.
        ButtonRoles.Mark(root.SceneObject, (Dev.Scripts.Full_Ads.IAPPackage.BuyButton, ButtonRole.SpendsMoney));
        return root.SceneObject;
    });
}
