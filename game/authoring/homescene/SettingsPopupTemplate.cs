using Dev.Scripts.UI.Controls;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.UI;
using Purrnook.Platform.Localization;
using Tarnvel.Events;
using Tarnvel.Variables;
using static Purrnook.Authoring.UiKit.GameUiStyle;
using static Purrnook.Authoring.UiKit.PopupParts;

namespace Purrnook.Authoring.HomeScene;

/// Settings: music, sound and vibration switches, the six languages with the one in use marked, restoring
/// purchases, four short lines on the keys, the cursor and the pad's buttons, and inside a level home and replay.
public static class SettingsPopupTemplate
{
    public static Template Make(GameAssets assets, Event click) => new("SettingsPopup", () =>
    {
        var (popup, root) = Root<SettingsPopup>("SettingsPopup");
        popup.buttonClickEvent = click;
        popup.musicSetting = assets.MusicSetting;
        popup.soundSetting = assets.SoundSetting;
        popup.vibrationSetting = assets.VibrationSetting;
        popup.musicVolume = assets.MusicVolume;
        popup.effectsVolume = assets.EffectsVolume;
        popup.reducedMotion = assets.ReducedMotion;
        popup.relaxedPlay = assets.RelaxedPlay;
        var panel = Window(popup, root, 900, 1640, "popup.settings.title");
        Close(panel, click, popup.Exit);

        (popup.musicOn, popup.musicOff) = Switch(panel, 0, "popup.settings.music", click, popup.OnClickMusic);
        popup.musicVolumeText = Volume(panel, "popup.settings.music", click, popup.ChangeMusicVolume);
        (popup.soundOn, popup.soundOff) = Switch(panel, 1, "popup.settings.sound", click, popup.OnClickSound);
        popup.effectsVolumeText = Volume(panel, "popup.settings.sound", click, popup.ChangeEffectsVolume);
        (popup.vibrationOn, popup.vibrationOff) = Switch(panel, 2, "popup.settings.vibration", click, popup.OnClickVibration);
        (popup.reducedMotionOn, popup.reducedMotionOff) = Switch(panel, 3, "popup.settings.motion", click, popup.OnClickReducedMotion);
        (popup.relaxedPlayOn, popup.relaxedPlayOff) = Switch(panel, 4, "popup.settings.relaxed", click, popup.OnClickRelaxedPlay);

        Say(panel, "Language", UiPlace.At(AnchorPreset.Top, 0, -825, 700, 70), "popup.settings.language", Heading);
        var locales = LocalizationService.Shipped;
        for (var i = 0; i < locales.Count; i++)
        {
            Language(panel, popup, i, locales[i], click);
        }

        var (restore, restoreCaption) = Captioned(panel, "Restore", UiPlace.At(AnchorPreset.Top, 0, -1215, 560, 100), "wood", "popup.settings.restore", click, popup.RestorePurchases);
        popup.restorePurchasesButton = restore.SceneObject;
        popup.restoreCaption = restoreCaption.Get<LocalizedText>()!;
        string[] controls = ["popup.settings.keys", "popup.settings.popupkeys", "popup.settings.cursor", "popup.settings.pad"];
        for (var i = 0; i < controls.Length; i++)
        {
            Say(panel, "Controls " + (i + 1), UiPlace.At(AnchorPreset.Top, 0, -1305 - (i * 50), 800, 48), controls[i], Caption, KeyBindings.Listed(controls[i])).Color = SoftInk;
        }

        var home = Captioned(panel, "Home", UiPlace.At(AnchorPreset.Bottom, -200, 90, 340, 130), "wood", "popup.settings.home", click, popup.GoHome).Button;
        var replay = Captioned(panel, SettingsPopup.ReplayButton, UiPlace.At(AnchorPreset.Bottom, 200, 90, 340, 130), "green", "popup.settings.replay", click, popup.Replay).Button;
        popup.buttons = [home.SceneObject, replay.SceneObject];
        return root.SceneObject;
    });

    // The "on" button shows while the switch is off (pressing it turns it on), and the other way round.
    private static (SceneObject On, SceneObject Off) Switch(RectTransform panel, int row, string key, Event click, Action flip)
    {
        var line = Ui.Panel(panel, key, UiPlace.At(AnchorPreset.Top, 0, RowTop(row), 760, 110), InnerPanel);
        Say(line.Transform, "Name", UiPlace.At(AnchorPreset.Left, 36, 0, 500, 80), key, Body).Alignment = TextAnchor.MiddleLeft;
        var on = Captioned(line.Transform, "On", UiPlace.At(AnchorPreset.Right, -24, 0, 190, 92), "wood", "popup.settings.off", click, flip).Button;
        var off = Captioned(line.Transform, "Off", UiPlace.At(AnchorPreset.Right, -24, 0, 190, 92), "green", "popup.settings.on", click, flip).Button;
        return (on.SceneObject, off.SceneObject);
    }

    private static float RowTop(int row) => -215 - (row * 120);

    // Quieter, the volume, louder: between a row's name and its switch, so the switch still mutes at once.
    private static Text Volume(RectTransform panel, string row, Event click, Action<int> change)
    {
        var line = panel.SceneObject.FindAllInChildren<RectTransform>(includeInactive: true).First(r => r.SceneObject.Name == row).Transform;
        Volume(line, click, change, SettingsPopup.QuieterButton, -100, "−", -1);
        Volume(line, click, change, SettingsPopup.LouderButton, 100, "+", 1);
        return Number(line, "Volume", UiPlace.At(AnchorPreset.Center, 0, 0, 110, 80), "100", Body, Ink);
    }

    private static void Volume(Transform line, Event click, Action<int> change, string name, float x, string glyph, int steps)
    {
        var button = Press(line, name, UiPlace.At(AnchorPreset.Center, x + 10, 0, 80, 80), "blue", click, () => change(steps));
        Number(button.Transform, "Glyph", UiPlace.Fill, glyph, Heading, OnButton).RaycastTarget = false;
    }

    // Two columns wide enough for the longest native name ("Português (Brasil)") at caption size; the
    // language in use wears a green face and a check mark.
    private static void Language(RectTransform panel, SettingsPopup popup, int index, Locale locale, Event click)
    {
        var x = (index % 2 == 0 ? -1 : 1) * 190f;
        var y = -905 - index / 2 * 100f;
        var button = Press(panel, locale.Code, UiPlace.At(AnchorPreset.Top, x, y, 360, 88), "blue", click, () => { });
        var choice = button.SceneObject.Add<LanguageButton>();
        choice.code = locale.Code;
        choice.SetSettingsPopup(popup);
        button.m_OnClick.Add(choice.Choose);
        var selected = Ui.Panel(button.Transform, "Selected", UiPlace.Fill, Button("green"));
        selected.RaycastTarget = false;
        Ui.Image(selected.Transform, "Check", UiPlace.At(AnchorPreset.Left, 34, 4, 48, 48), "home/check").RaycastTarget = false;
        choice.selectedMark = selected.SceneObject;
        var name = Number(button.Transform, "Name", UiPlace.At(AnchorPreset.Stretch, 26, 4, -110, -20), locale.NativeName, Caption, OnButton);
        name.Font = locale.Code;
        name.RaycastTarget = false;
    }
}
