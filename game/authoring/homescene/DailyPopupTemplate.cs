/*
 * Builds the daily rewards popup: the card, its close button and five rungs. The delegate first
 * creates the popup's arrays, then Rung fills slot i of them with that day's button, inactive
 * look, amount label and star. No press handler is attached to the claim buttons here; the popup
 * receives the buttons and the click event instead. ShapePlace.On gives the card and the rungs
 * their tall and wide places.
 */
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.UI;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using static Purrnook.Game.Authoring.UIKit.GameUiStyle;
using static Purrnook.Game.Authoring.UIKit.PopupParts;

namespace Purrnook.Game.Authoring.HomeScene;

/// The daily ladder: five rungs top to bottom, each with its day, coins and either its claim button
/// (free on day 1, a rewarded ad after) or its greyed look; claimed rungs get a star.
public static class DailyPopupTemplate
{
    public static Template Make(GameAssets assets, Event click) => new("DailyPopup", () =>
    {
        var (popup, root) = Root<DailyPopup>("DailyPopup");
        popup.buttonClickEvent = click;
        // Tall: the five days down the panel. Wide: three days, then two, side by side.
        var panel = Window(popup, root, 900, 1420, "popup.daily.title");
        ShapePlace.On(panel, UiPlace.Centered(900, 1420), UiPlace.Centered(1720, 940));
        Close(panel, click, popup.Exit);
        // These arrays must exist before the loop, as Rung writes into them by day index.
        popup.rewardButtons = new Button[5];
        popup.rewardDisableButtons = new SceneObject[5];
        popup.rewardLabels = new Text[5];
        popup.stars = new SceneObject[5];
        for (var i = 0; i < 5; i++)
        {
            Rung(popup, panel, i, click);
        }

        // The five rungs give their claim button this same name, so the role is set by name and
        // not for one day.
        ButtonRoles.Mark(root.SceneObject, (DailyPopup.ClaimButton, ButtonRole.Main));
        return root.SceneObject;
    });

    /// <summary>
    /// Builds day i + 1, with i from 0 to 4, and stores its parts at index i.
    /// </summary>
    private static void Rung(DailyPopup popup, RectTransform panel, int i, Event click)
    {
        var row = Ui.Panel(panel, "Day " + (i + 1), UiPlace.At(AnchorPreset.Top, 0, -250 - i * 215, 760, 190), InnerPanel);
        // Integer division picks the wide column: i / 3 is 0 for days 1 to 3, giving x = -420, and
        // 1 for days 4 and 5, giving 420. The remainder picks the row, so day 5 (i = 4) lands at
        // 420, -445.
        ShapePlace.On(row, UiPlace.At(AnchorPreset.Top, 0, -250 - i * 215, 760, 190), UiPlace.At(AnchorPreset.Top, (i / 3 * 2 - 1) * 420f, -230 - (i % 3 * 215), 760, 190));
        Say(row.Transform, "Day", UiPlace.At(AnchorPreset.Left, 30, 0, 200, 80), "popup.daily.day", Body, i + 1);
        Ui.Image(row.Transform, "Coin", UiPlace.At(AnchorPreset.Left, 250, 0, 90, 90), "ui/coin");
        popup.rewardLabels[i] = Number(row.Transform, "Amount", UiPlace.At(AnchorPreset.Left, 350, 0, 150, 80), "", Heading, Ink);

        // The popup's own isRewardAd decides colour and caption while the rung is built, so it
        // needs a value for all five days by then.
        var colour = popup.isRewardAd[i] ? "blue" : "green";
        var key = popup.isRewardAd[i] ? "popup.daily.watch" : "popup.daily.claim";
        var face = Ui.Panel(row.Transform, DailyPopup.ClaimButton, UiPlace.At(AnchorPreset.Right, -30, 0, 250, 120), Button(colour));
        var button = face.SceneObject.Add<Button>();
        face.SceneObject.Add<RippleButton>();
        Ui.Label(face.Transform, "Caption", UiPlace.Inset(14), key, Body).Color = OnButton;
        popup.rewardButtons[i] = button;

        // Takes the same place and size as the claim button, so the popup has to show one or the
        // other.
        var off = Ui.Panel(row.Transform, "Inactive", UiPlace.At(AnchorPreset.Right, -30, 0, 250, 120), Button("wood"));
        off.Color = new Color(1f, 1f, 1f, 0.55f);
        // Number takes finished text and not a key, so the caption is looked up here.
        Number(off.Transform, "Label", UiPlace.Inset(14), Strings.Get("popup.daily.claim"), Body, OnButton);
        popup.rewardDisableButtons[i] = off.SceneObject;
        popup.stars[i] = Ui.Image(row.Transform, "Star", UiPlace.At(AnchorPreset.TopRight, 20, 20, 80, 80), "ui/star-on").SceneObject;
    }
}
