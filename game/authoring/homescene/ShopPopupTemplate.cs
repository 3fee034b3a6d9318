/*
 * Builds the shop as one column of rows: NoAds makes the first, then Pack makes one for each entry
 * of PackContents.Packs. Both start from Row for the panel and end in Buy for the button and
 * price, with a package component on the row tying them together. The finished rows and the panel
 * are handed to the popup, which places the visible ones itself when it opens.
 */
using Dev.Scripts.Full_Ads;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Purrnook.Game.Economy;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using Tarnvel.UI.Popups;
using static Purrnook.Game.Authoring.UIKit.GameUiStyle;
using static Purrnook.Game.Authoring.UIKit.PopupParts;

namespace Purrnook.Game.Authoring.HomeScene;

/// The shop: the remove-ads offer first, then the coin and booster packs, each with its contents and price.
public static class ShopPopupTemplate
{
    public static Template Make(GameAssets assets, Event click) => new("ShopPopup", () =>
    {
        var (popup, root) = Root<ShopPopup>("ShopPopup");
        var panel = Window(popup, root, 940, 1640, "popup.shop.title");
        Close(panel, click, popup.Close);
        var rows = new List<RectTransform> { (RectTransform)NoAds(panel, 0, popup, click).Transform };
        for (var i = 0; i < PackContents.Packs.Length; i++)
        {
            // Slot 0 is taken by the remove-ads row, so pack 0 goes to slot 1, pack 1 to slot 2,
            // and so on.
            rows.Add(Pack(panel, i + 1, PackContents.Packs[i], click));
        }

        // The popup stacks the rows that show each time it opens (see ShopPopup.Stack).
        popup.rows = [.. rows];
        popup.panel = panel;

        // Marking comes after the rows, because their buttons, which share this name, exist only
        // once Buy has run.
        ButtonRoles.Mark(root.SceneObject, (IAPPackage.BuyButton, ButtonRole.SpendsMoney));
        return root.SceneObject;
    });

    /// <summary>
    /// Also builds the row of the stand-alone remove-ads popup. The slot counts down from the top,
    /// and closeAfter, which may be null, becomes the package's currentPopup.
    /// </summary>
    public static NoAdsPackage NoAds(RectTransform panel, int slot, BasePopup? closeAfter, Event click)
    {
        var row = Row(panel, slot, "NoAds");
        var package = row.SceneObject.Add<NoAdsPackage>();
        package.currentPopup = closeAfter;
        Ui.Image(row, "Icon", UiPlace.At(AnchorPreset.Left, 30, 0, 130, 130), "home/icon-noads");
        Say(row, "Name", UiPlace.At(AnchorPreset.Left, 180, 34, 370, 64), "shop.product.removeads", Heading);
        // Two lines if it needs them, rather than shrinking below a readable size.
        var line = Say(row, "Line", UiPlace.At(AnchorPreset.Left, 180, -34, 370, 84), "popup.shop.noads", Caption);
        line.Color = SoftInk;
        line.Wrap = true;
        line.MinSize = 28f;
        Buy(row, package, click);
        return package;
    }

    private static RectTransform Pack(RectTransform panel, int slot, PackContents.Pack pack, Event click)
    {
        var row = Row(panel, slot, pack.Key.ToString());
        var package = row.SceneObject.Add<IAPPackage>();
        (package.key, package.money, package.hint, package.freezeTime, package.compass) = (pack.Key, pack.Money, pack.Hint, pack.Freeze, pack.Compass);
        Ui.Image(row, "Coin", UiPlace.At(AnchorPreset.Left, 40, 20, 100, 100), "ui/coin");
        package.moneyValue = Number(row, "Money", UiPlace.At(AnchorPreset.Left, 140, 24, 170, 70), "", Heading, Ink);
        // The text key is built from the pack's key in lower case, independent of the system's
        // culture, so renaming a pack key also changes which translation is looked up.
        Say(row, "Name", UiPlace.At(AnchorPreset.Left, 30, -52, 320, 46), "shop.product." + pack.Key.ToString().ToLowerInvariant(), Caption).Color = SoftInk;
        // The hint count decides for all three boosters: at zero no counters are built, and the
        // package's three booster texts are left unassigned here.
        if (pack.Hint > 0)
        {
            package.hintValue = Boost(row, 335, "ui/icon-hint");
            package.freezeValue = Boost(row, 410, "ui/icon-freeze");
            package.compassValue = Boost(row, 485, "ui/icon-compass");
        }

        Buy(row, package, click);
        return row;
    }

    /// <summary>
    /// Higher slots sit lower: slot 0 is at FirstRowTop, slot 3 at FirstRowTop - 3 * RowStep.
    /// </summary>
    private static RectTransform Row(RectTransform panel, int slot, string name) =>
        Ui.Panel(panel, name, UiPlace.At(AnchorPreset.Top, 0, ShopPopup.FirstRowTop - slot * ShopPopup.RowStep, 820, ShopPopup.RowHeight), InnerPanel).RectTransform;

    private static Text Boost(RectTransform row, float x, string icon)
    {
        Ui.Image(row, "Icon", UiPlace.At(AnchorPreset.Left, x, 16, 70, 70), icon);
        // Starts empty; the caller stores the returned text on the package.
        return Number(row, "Count", UiPlace.At(AnchorPreset.Left, x, -44, 80, 44), "", Caption, Ink);
    }

    /// <summary>
    /// Connects a row to its package both ways: the button calls package.Buy, and the package keeps
    /// the button's transform and the price text, which starts empty.
    /// </summary>
    private static void Buy(RectTransform row, IAPPackage package, Event click)
    {
        var (button, _) = Captioned(row, IAPPackage.BuyButton, UiPlace.At(AnchorPreset.Right, -24, 14, 230, 110), "orange", "popup.shop.buy", click, package.Buy);
        button.Transform.SetParent(row, keepWorld: false);
        package.button = button.Transform;
        package.price = Number(row, "Price", UiPlace.At(AnchorPreset.Right, -24, -62, 230, 40), "", Caption, SoftInk);
    }
}
