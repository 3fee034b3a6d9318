/*
 * Builds the popup that sells more time when the countdown ends. The delegate makes the root and
 * card, then the clock, the question, the coin and ad buttons side by side, and the consolation
 * below them. Parts are created at their tall place and passed through Turn with a wide one.
 * Presses go to the popup's methods, while the seconds and the price come from shared constants,
 * so the words match the rules.
 */
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Purrnook.Game.UI.GameScene;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using static Purrnook.Game.Authoring.GameScene.LevelLayout;
using static Purrnook.Game.Authoring.UIKit.GameUiStyle;
using static Purrnook.Game.Authoring.UIKit.PopupParts;

namespace Purrnook.Game.Authoring.GameScene;

/// The countdown ran out: 60 more seconds for coins or for an ad, or take the consolation. In a wide
/// window the clock sits on the left and the question with its answers on the right.
public static class TimeUpPopupTemplate
{
    private const float Wide = 1400;

    public static Template Make(GameAssets assets, Event click) => new("TimeUpPopup", () =>
    {
        var (popup, root) = Root<TimeUpPopup>("TimeUpPopup");
        var panel = LevelLayout.Window(popup, root, 860, 1180, Wide, 820, "popup.timeup.title");
        popup.flyCoinEvent = assets.FlyCoinEvent;
        Close(panel, click, popup.Exit);
        var clock = UiPlace.At(AnchorPreset.Top, 0, -170, 300, 300);
        Turn(Ui.Image(panel, "Clock", clock, "ui/clock"), clock, Picture(Wide, 340, -20));
        var askAt = UiPlace.At(AnchorPreset.Top, 0, -500, 720, 130);
        var ask = Turn(Say(panel, "Ask", askAt, "popup.timeup.ask", Body, CountdownText.ReviveSeconds), askAt, Right(Wide, -180, 820, 160));
        ask.Wrap = true;

        var payAt = UiPlace.At(AnchorPreset.Bottom, -185, 260, 330, 150);
        // RightBottom gives the size and anchor, and the position is then replaced to fit two
        // buttons side by side. 1400 / 6 is about 233, so this one is centred at 48 and the ad
        // button at 418: 370 apart and 330 wide, a gap of 40, as in the tall card.
        var pay = Turn(Press(panel, "UseMoney", payAt, "green", click, popup.UseMoney), payAt, RightBottom(Wide, 250, 330, 150) with { Position = new(Wide / 6f - 185, 250) });
        Number(pay.Transform, "Seconds", UiPlace.At(AnchorPreset.Top, 0, -12, 300, 60), "+" + CountdownText.ReviveSeconds + "s", Body, OnButton);
        // Sits on top of the button, so it must not catch the pointer meant for the button below.
        Ui.Image(pay.Transform, "Coin", UiPlace.At(AnchorPreset.Bottom, -50, 22, 60, 60), "ui/coin").RaycastTarget = false;
        Number(pay.Transform, "Price", UiPlace.At(AnchorPreset.Bottom, 40, 18, 120, 60), TimeUpPopup.ReviveCost.ToString(System.Globalization.CultureInfo.InvariantCulture), Body, OnButton);

        var adAt = UiPlace.At(AnchorPreset.Bottom, 185, 260, 330, 150);
        var ad = Turn(Press(panel, TimeUpPopup.RewardButton, adAt, "blue", click, popup.Reward), adAt, RightBottom(Wide, 250, 330, 150) with { Position = new(Wide / 6f + 185, 250) });
        Number(ad.Transform, "Seconds", UiPlace.At(AnchorPreset.Top, 0, -12, 300, 60), "+" + CountdownText.ReviveSeconds + "s", Body, OnButton);
        Ui.Label(ad.Transform, "Free", UiPlace.At(AnchorPreset.Bottom, 0, 18, 280, 60), "popup.timeup.free", Body).Color = OnButton;

        // Declared before it is assigned because the press handler needs the very button being
        // made. The lambda reads the variable when pressed, by which time the assignment below has
        // run, so the null-forgiving mark holds.
        RippleButton? consolation = null;
        var giveUp = UiPlace.At(AnchorPreset.Bottom, 0, 80, 520, 120);
        consolation = Turn(
            Captioned(panel, TimeUpPopup.GiveUpButton, giveUp, "wood", "popup.timeup.give_up", click, () => popup.AddGold(consolation!.Transform)).Button,
            giveUp, RightBottom(Wide, 70, 520, 120));
        // Names here must match those the buttons were created with. The coin button is marked as
        // spending, and the ad is the main answer.
        ButtonRoles.Mark(root.SceneObject, ("UseMoney", ButtonRole.SpendsCoins), (TimeUpPopup.RewardButton, ButtonRole.Main));
        return root.SceneObject;
    });
}
