using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using static Purrnook.Authoring.UiKit.PopupParts;

namespace Purrnook.Authoring.GameScene;

/// The level is paused: resume, the settings, or home.
public static class PausePopupTemplate
{
    public static Template Make(GameAssets assets, Event click) => new("PausePopup", () =>
    {
        var (popup, root) = Root<PausePopup>("PausePopup");
        var panel = Window(popup, root, 760, 820, "popup.pause.title");
        Captioned(panel, PausePopup.ResumeButton, UiPlace.At(AnchorPreset.Bottom, 0, 440, 520, 150), "green", "popup.pause.resume", click, popup.Resume);
        Captioned(panel, PausePopup.SettingsButton, UiPlace.At(AnchorPreset.Bottom, 0, 260, 440, 130), "blue", "popup.pause.settings", click, popup.OpenSettings);
        Captioned(panel, PausePopup.HomeButton, UiPlace.At(AnchorPreset.Bottom, 0, 90, 400, 120), "wood", "popup.pause.home", click, popup.GoHome);
        ButtonRoles.Mark(root.SceneObject, (PausePopup.ResumeButton, ButtonRole.Main | ButtonRole.Cancel));
        return root.SceneObject;
    });
}
