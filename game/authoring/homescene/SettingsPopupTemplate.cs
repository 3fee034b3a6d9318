using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.UI;
using Purrnook.Game.UI.Controls;
using Purrnook.Platform.Localization;
using Tarnvel.Events;
using Tarnvel.Variables;
using static Purrnook.Game.Authoring.UIKit.GameUiStyle;
using static Purrnook.Game.Authoring.UIKit.PopupParts;

namespace Purrnook.Game.Authoring.HomeScene;

/// Settings: music, sound and vibration switches, the text size, the six languages with the one in use
/// marked, restoring purchases, four short lines on the keys, the cursor and the pad's buttons, and inside
/// a level home and replay.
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
        // Tall: one column down to Home and Replay at the foot. Wide: the switches and restore on the
        // left, the languages, the keys and Home and Replay on the right.
        var panel = Window(popup, root, 900, 1710, "popup.settings.title");
        ShapePlace.On(panel, UiPlace.Centered(900, 1710), UiPlace.Centered(1800, 1000));
        Close(panel, click, popup.Exit);

        (popup.musicOn, popup.musicOff) = Switch(panel, 0, "popup.settings.music", click, popup.OnClickMusic);
        popup.musicVolumeText = Volume(panel, "popup.settings.music", click, popup.ChangeMusicVolume);
        (popup.soundOn, popup.soundOff) = Switch(panel, 1, "popup.settings.sound", click, popup.OnClickSound);
        popup.effectsVolumeText = Volume(panel, "popup.settings.sound", click, popup.ChangeEffectsVolume);
        (popup.vibrationOn, popup.vibrationOff) = Switch(panel, 2, "popup.settings.vibration", click, popup.OnClickVibration);
        (popup.reducedMotionOn, popup.reducedMotionOff) = Switch(panel, 3, "popup.settings.motion", click, popup.OnClickReducedMotion);
        (popup.relaxedPlayOn, popup.relaxedPlayOff) = Switch(panel, 4, "popup.settings.relaxed", click, popup.OnClickRelaxedPlay);
        popup.textSizeText = Sizes(panel, 5, click, popup.ChangeTextSize);

        var heading = Say(panel, "Language", UiPlace.At(AnchorPreset.Top, 0, -830, 700, 60), "popup.settings.language", Heading);
        ShapePlace.On(heading, UiPlace.At(AnchorPreset.Top, 0, -830, 700, 60), UiPlace.At(AnchorPreset.Top, Right, RowTop(0), 700, 60));
        var locales = LocalizationService.Shipped;
        for (var i = 0; i < locales.Count; i++)
        {
            Language(panel, popup, i, locales[i], click);
        }

        var (restore, restoreCaption) = Captioned(panel, "Restore", UiPlace.At(AnchorPreset.Top, 0, -1170, 560, 90), "wood", "popup.settings.restore", click, popup.RestorePurchases);
        ShapePlace.On(restore, UiPlace.At(AnchorPreset.Top, 0, -1170, 560, 90), UiPlace.At(AnchorPreset.Top, Left, RowTop(6) - 10, 560, 90));
        popup.restorePurchasesButton = restore.SceneObject;
        popup.restoreCaption = restoreCaption.Get<LocalizedText>()!;

        // Each line may wrap to two, so no language has to shrink it below a readable size.
        string[] controls = ["popup.settings.keys", "popup.settings.popupkeys", "popup.settings.cursor", "popup.settings.pad"];
        for (var i = 0; i < controls.Length; i++)
        {
            var line = Say(panel, "Controls " + (i + 1), UiPlace.At(AnchorPreset.Top, 0, -1275 - (i * KeysLine), 820, KeysLine - 4), controls[i], Caption, KeyBindings.Listed(controls[i]));
            line.Color = SoftInk;
            line.Wrap = true;
            line.MinSize = 28f;
            ShapePlace.On(line, UiPlace.At(AnchorPreset.Top, 0, -1275 - (i * KeysLine), 820, KeysLine - 4), UiPlace.At(AnchorPreset.Top, Right, -545 - (i * KeysLine), 820, KeysLine - 4));
        }

        // Below the keys, never over them.
        var home = Captioned(panel, "Home", UiPlace.At(AnchorPreset.Bottom, -200, 24, 340, 110), "wood", "popup.settings.home", click, popup.GoHome).Button;
        ShapePlace.On(home, UiPlace.At(AnchorPreset.Bottom, -200, 24, 340, 110), UiPlace.At(AnchorPreset.Bottom, Right - 190, 30, 340, 110));
        var replay = Captioned(panel, SettingsPopup.ReplayButton, UiPlace.At(AnchorPreset.Bottom, 200, 24, 340, 110), "green", "popup.settings.replay", click, popup.Replay).Button;
        ShapePlace.On(replay, UiPlace.At(AnchorPreset.Bottom, 200, 24, 340, 110), UiPlace.At(AnchorPreset.Bottom, Right + 190, 30, 340, 110));
        popup.buttons = [home.SceneObject, replay.SceneObject];
        return root.SceneObject;
    });

    // The switches and steppers have no click of their own: the popup sounds it as the press takes effect.
    private static readonly Event? Silent = null;

    // The two columns of the wide panel, from its centre.
    private const float Left = -430f;
    private const float Right = 430f;

    // A line of the keys help: room for two lines of caption text.
    private const float KeysLine = 74f;

    // The "on" button shows while the switch is off (pressing it turns it on), and the other way round.
    private static (SceneObject On, SceneObject Off) Switch(RectTransform panel, int row, string key, Event click, Action flip)
    {
        var line = Row(panel, key, row);
        // Up to the volume buttons on the rows that have them, else up to the switch.
        var room = key is "popup.settings.music" or "popup.settings.sound" ? 196f : 464f;
        Say(line.Transform, "Name", UiPlace.At(AnchorPreset.Left, 36, 0, room, 80), key, Body).Alignment = TextAnchor.MiddleLeft;
        // Wide enough for the longest word for "off" ("Desligado") at a readable size.
        var on = Captioned(line.Transform, "On", UiPlace.At(AnchorPreset.Right, -20, 0, 224, 88), "wood", "popup.settings.off", Silent, flip).Button;
        var off = Captioned(line.Transform, "Off", UiPlace.At(AnchorPreset.Right, -20, 0, 224, 88), "green", "popup.settings.on", Silent, flip).Button;
        return (on.SceneObject, off.SceneObject);
    }

    private static Image Row(RectTransform panel, string name, int row)
    {
        var line = Ui.Panel(panel, name, UiPlace.At(AnchorPreset.Top, 0, RowTop(row), 760, 96), InnerPanel);
        ShapePlace.On(line, UiPlace.At(AnchorPreset.Top, 0, RowTop(row), 760, 96), UiPlace.At(AnchorPreset.Top, Left, RowTop(row), 760, 96));
        return line;
    }

    private static float RowTop(int row) => -200 - (row * 104);

    // The text size: its name, smaller, the percentage, larger.
    private static Text Sizes(RectTransform panel, int row, Event click, Action<int> change)
    {
        var line = Row(panel, "popup.settings.textsize", row);
        Say(line.Transform, "Name", UiPlace.At(AnchorPreset.Left, 36, 0, 380, 80), "popup.settings.textsize", Body).Alignment = TextAnchor.MiddleLeft;
        Volume(line.Transform, click, change, SettingsPopup.SmallerTextButton, 90, "−", -1);
        Volume(line.Transform, click, change, SettingsPopup.LargerTextButton, 320, "+", 1);
        return Number(line.Transform, "Percent", UiPlace.At(AnchorPreset.Center, 215, 0, 120, 80), "100 %", Body, Ink);
    }

    // Quieter, the volume, louder: between a row's name and its switch, so the switch still mutes at once.
    private static Text Volume(RectTransform panel, string row, Event click, Action<int> change)
    {
        var line = panel.SceneObject.FindAllInChildren<RectTransform>(includeInactive: true).First(r => r.SceneObject.Name == row).Transform;
        Volume(line, click, change, SettingsPopup.QuieterButton, -110, "−", -1);
        Volume(line, click, change, SettingsPopup.LouderButton, 60, "+", 1);
        return Number(line, "Volume", UiPlace.At(AnchorPreset.Center, -15, 0, 90, 80), "100", Body, Ink);
    }

    private static void Volume(Transform line, Event click, Action<int> change, string name, float x, string glyph, int steps)
    {
        var button = Press(line, name, UiPlace.At(AnchorPreset.Center, x + 10, 0, 80, 80), "blue", Silent, () => change(steps));
        Number(button.Transform, "Glyph", UiPlace.Fill, glyph, Heading, OnButton).RaycastTarget = false;
    }

    // Two columns wide enough for the longest native name ("Português (Brasil)") at caption size; the
    // language in use wears a green face and a check mark.
    private static void Language(RectTransform panel, SettingsPopup popup, int index, Locale locale, Event click)
    {
        var x = (index % 2 == 0 ? -1 : 1) * 205f;
        var y = -895 - index / 2 * 88f;
        var button = Press(panel, locale.Code, UiPlace.At(AnchorPreset.Top, x, y, 400, 80), "blue", click, () => { });
        ShapePlace.On(button, UiPlace.At(AnchorPreset.Top, x, y, 400, 80), UiPlace.At(AnchorPreset.Top, Right + x, -265 - index / 2 * 88f, 400, 80));
        var choice = button.SceneObject.Add<LanguageButton>();
        choice.code = locale.Code;
        choice.SetSettingsPopup(popup);
        button.m_OnClick.Add(choice.Choose);
        var selected = Ui.Panel(button.Transform, "Selected", UiPlace.Fill, Button("green"));
        selected.RaycastTarget = false;
        Ui.Image(selected.Transform, "Check", UiPlace.At(AnchorPreset.Left, 22, 4, 44, 44), "home/check").RaycastTarget = false;
        choice.selectedMark = selected.SceneObject;
        // Right of the check mark, so the mark never sits on the name's first letter.
        var name = Number(button.Transform, "Name", UiPlace.At(AnchorPreset.Stretch, 30, 4, -140, -20), locale.NativeName, Caption, OnButton);
        name.Font = locale.Code;
        name.RaycastTarget = false;
    }
}
