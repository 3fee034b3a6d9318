using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using static Purrnook.Authoring.UiKit.GameUiStyle;
using static Purrnook.Authoring.UiKit.PopupParts;

namespace Purrnook.Authoring.GameScene;

/// The level is lost: retry, or (after a moment, past the first level) go home.
public static class LosePopupTemplate
{
    public static Template Make(Event click) => new("LosePopup", () =>
    {
        var (popup, root) = Root<LosePopup>("LosePopup");
        var panel = Window(popup, root, 860, 1080, "popup.lose.title");
        Ui.Image(panel, "Heart", UiPlace.At(AnchorPreset.Top, 0, -170, 300, 300), "ui/heart-broken");
        var line = Say(panel, "Line", UiPlace.At(AnchorPreset.Top, 0, -500, 720, 130), "popup.lose.line", Body);
        line.Wrap = true;
        Captioned(panel, LosePopup.ReplayButton, UiPlace.At(AnchorPreset.Bottom, 0, 240, 520, 150), "green", "popup.lose.retry", click, popup.Replay);
        popup.NoThankBtn = Captioned(panel, "Home", UiPlace.At(AnchorPreset.Bottom, 0, 80, 400, 120), "wood", "popup.lose.home", click, popup.GoHome).Button.SceneObject;
        ButtonRoles.Mark(root.SceneObject, (LosePopup.ReplayButton, ButtonRole.Main), ("Home", ButtonRole.Cancel));
        return root.SceneObject;
    });
}
