using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using static Purrnook.Authoring.UiKit.GameUiStyle;
using static Purrnook.Authoring.UiKit.PopupParts;

namespace Purrnook.Authoring.GameScene;

/// The countdown ran out: 60 more seconds for coins or for an ad, or take the consolation.
public static class TimeUpPopupTemplate
{
    public static Template Make(GameAssets assets, Event click) => new("TimeUpPopup", () =>
    {
        var (popup, root) = Root<TimeUpPopup>("TimeUpPopup");
        var panel = Window(popup, root, 860, 1180, "popup.timeup.title");
        popup.flyCoinEvent = assets.FlyCoinEvent;
        Close(panel, click, popup.Exit);
        Ui.Image(panel, "Clock", UiPlace.At(AnchorPreset.Top, 0, -170, 300, 300), "ui/clock");
        var ask = Say(panel, "Ask", UiPlace.At(AnchorPreset.Top, 0, -500, 720, 130), "popup.timeup.ask", Body, CountdownText.ReviveSeconds);
        ask.Wrap = true;

        var pay = Press(panel, "UseMoney", UiPlace.At(AnchorPreset.Bottom, -185, 260, 330, 150), "green", click, popup.UseMoney);
        Number(pay.Transform, "Seconds", UiPlace.At(AnchorPreset.Top, 0, -12, 300, 60), "+" + CountdownText.ReviveSeconds + "s", Body, OnButton);
        Ui.Image(pay.Transform, "Coin", UiPlace.At(AnchorPreset.Bottom, -50, 22, 60, 60), "ui/coin").RaycastTarget = false;
        Number(pay.Transform, "Price", UiPlace.At(AnchorPreset.Bottom, 40, 18, 120, 60), TimeUpPopup.ReviveCost.ToString(System.Globalization.CultureInfo.InvariantCulture), Body, OnButton);

        var ad = Press(panel, TimeUpPopup.RewardButton, UiPlace.At(AnchorPreset.Bottom, 185, 260, 330, 150), "blue", click, popup.Reward);
        Number(ad.Transform, "Seconds", UiPlace.At(AnchorPreset.Top, 0, -12, 300, 60), "+" + CountdownText.ReviveSeconds + "s", Body, OnButton);
        Ui.Label(ad.Transform, "Free", UiPlace.At(AnchorPreset.Bottom, 0, 18, 280, 60), "popup.timeup.free", Body).Color = OnButton;

        RippleButton? consolation = null;
        consolation = Captioned(panel, TimeUpPopup.GiveUpButton, UiPlace.At(AnchorPreset.Bottom, 0, 80, 520, 120), "wood", "popup.timeup.give_up", click,
            () => popup.AddGold(consolation!.Transform)).Button;
        ButtonRoles.Mark(root.SceneObject, ("UseMoney", ButtonRole.SpendsCoins), (TimeUpPopup.RewardButton, ButtonRole.Main));
        return root.SceneObject;
    });
}
