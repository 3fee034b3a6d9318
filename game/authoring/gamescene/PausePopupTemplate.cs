/*
 * Builds the pause popup inside the delegate given to Template and wires its buttons to the
 * popup's own methods. A button is made at its tall place, then Turn pairs that same place with
 * the wide one. Roles are marked last, by name, once the buttons exist under the root.
 */
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Purrnook.Game.UI.GameScene;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using static Purrnook.Game.Authoring.GameScene.LevelLayout;
using static Purrnook.Game.Authoring.UIKit.PopupParts;

namespace Purrnook.Game.Authoring.GameScene;

/// The level is paused: resume, the settings, or home. In a wide window the three sit in a row, resume
/// in the middle.
public static class PausePopupTemplate
{
    public static Template Make(GameAssets assets, Event click) => new("PausePopup", () =>
    {
        var (popup, root) = Root<PausePopup>("PausePopup");
        var panel = LevelLayout.Window(popup, root, 760, 820, 1360, 440, "popup.pause.title");
        var resume = UiPlace.At(AnchorPreset.Bottom, 0, 440, 520, 150);
        var settings = UiPlace.At(AnchorPreset.Bottom, 0, 260, 440, 130);
        var home = UiPlace.At(AnchorPreset.Bottom, 0, 90, 400, 120);
        // Wide places count from the card's centre: resume covers -220 to 220 and settings -630 to
        // -250, which leaves 30 between them.
        Turn(Captioned(panel, PausePopup.ResumeButton, resume, "green", "popup.pause.resume", click, popup.Resume).Button, resume, UiPlace.At(AnchorPreset.Center, 0, -40, 440, 150));
        Turn(Captioned(panel, PausePopup.SettingsButton, settings, "blue", "popup.pause.settings", click, popup.OpenSettings).Button, settings, UiPlace.At(AnchorPreset.Center, -440, -40, 380, 130));
        Turn(Captioned(panel, PausePopup.HomeButton, home, "wood", "popup.pause.home", click, popup.GoHome).Button, home, UiPlace.At(AnchorPreset.Center, 440, -40, 380, 130));
        // Resume takes both roles, so confirming and cancelling give the same answer.
        ButtonRoles.Mark(root.SceneObject, (PausePopup.ResumeButton, ButtonRole.Main | ButtonRole.Cancel));
        return root.SceneObject;
    });
}
