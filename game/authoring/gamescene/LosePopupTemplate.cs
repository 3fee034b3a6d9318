using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using static Purrnook.Game.Authoring.GameScene.LevelLayout;
using static Purrnook.Game.Authoring.UIKit.GameUiStyle;
using static Purrnook.Game.Authoring.UIKit.PopupParts;

namespace Purrnook.Game.Authoring.GameScene;

/// The level is lost: retry, or (after a moment, past the first level) go home. In a wide window the
/// broken heart sits on the left, the words and the answers on the right.
public static class LosePopupTemplate
{
    private const float Wide = 1300;

    public static Template Make(Event click) => new("LosePopup", () =>
    {
        var (popup, root) = Root<LosePopup>("LosePopup");
        var panel = LevelLayout.Window(popup, root, 860, 1080, Wide, 760, "popup.lose.title");
        var heart = UiPlace.At(AnchorPreset.Top, 0, -170, 300, 300);
        Turn(Ui.Image(panel, "Heart", heart, "ui/heart-broken"), heart, Picture(Wide, 320, -20));
        var lineAt = UiPlace.At(AnchorPreset.Top, 0, -500, 720, 130);
        var line = Turn(Say(panel, "Line", lineAt, "popup.lose.line", Body), lineAt, Right(Wide, -170, 760, 150));
        line.Wrap = true;
        var replay = UiPlace.At(AnchorPreset.Bottom, 0, 240, 520, 150);
        Turn(Captioned(panel, LosePopup.ReplayButton, replay, "green", "popup.lose.retry", click, popup.Replay).Button, replay, RightBottom(Wide, 230, 520, 150));
        var home = UiPlace.At(AnchorPreset.Bottom, 0, 80, 400, 120);
        popup.NoThankBtn = Turn(Captioned(panel, "Home", home, "wood", "popup.lose.home", click, popup.GoHome).Button, home, RightBottom(Wide, 70, 400, 120)).SceneObject;
        ButtonRoles.Mark(root.SceneObject, (LosePopup.ReplayButton, ButtonRole.Main), ("Home", ButtonRole.Cancel));
        return root.SceneObject;
    });
}
