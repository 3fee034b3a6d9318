/*
 * Builds the rating popup's scene tree when the template's factory runs: window, cat, line, five
 * star slots, rate button. Each slot is an unlit star with a lit one laid over it; the lit images
 * go into popup.stars, and presses go back to the popup with the star's index.
 */
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using static Purrnook.Game.Authoring.UIKit.GameUiStyle;
using static Purrnook.Game.Authoring.UIKit.PopupParts;

namespace Purrnook.Game.Authoring.HomeScene;

/// The rating prompt after a win: the cat asks, five stars to tap, and the rate button.
public static class RatePopupTemplate
{
    public static Template Make(GameAssets assets, Event click) => new("RatePopup", () =>
    {
        var (popup, root) = Root<RatePopup>("RatePopup");
        var panel = Window(popup, root, 880, 980, "popup.rate.title");
        Close(panel, click, popup.Exit);
        // The cat above the line, clear of it, and the stars below.
        Ui.Image(panel, "Cat", UiPlace.At(AnchorPreset.Top, 0, -170, 240, 220), "home/logo");
        Say(panel, "Line", UiPlace.At(AnchorPreset.Top, 0, -410, 740, 110), "popup.rate.line", Body).Wrap = true;
        popup.stars = new Image[5];
        for (var i = 0; i < 5; i++)
        {
            // Slots spread evenly around the third: i = 0 gives (0 - 2) * 140 = -280, i = 2 gives
            // 0, i = 4 gives 280, leaving 20 between stars 120 wide.
            var slot = Ui.Image(panel, "Slot" + i, UiPlace.At(AnchorPreset.Top, (i - 2) * 140f, -560, 120, 120), "ui/star-off");
            var star = Ui.Image(slot.Transform, "Star", UiPlace.Fill, "ui/star-on");
            // The lit star fills the slot, so it lets the pointer through to the slot, which
            // carries the button.
            star.RaycastTarget = false;
            popup.stars[i] = star;
            var index = i;
            var press = slot.SceneObject.Add<RippleButton>();
            press.buttonClickEvent = click;
            // Captures the copy made in this pass; capturing i would pass 5 from each star,
            // because a for loop shares one variable.
            press.m_OnClick.Add(() => popup.OnStarClick(index));
        }

        Captioned(panel, RatePopup.RateButton, UiPlace.At(AnchorPreset.Bottom, 0, 100, 440, 140), "green", "popup.rate.rate", click, popup.OnRateButtonClick);
        ButtonRoles.Mark(root.SceneObject, (RatePopup.RateButton, ButtonRole.Main));
        return root.SceneObject;
    });
}
