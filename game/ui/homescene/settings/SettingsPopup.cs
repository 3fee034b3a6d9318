using Dev.Scripts.Controller;
using Dev.Scripts.Full_Ads;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.UI;
using Purrnook.Game.UI.HomeScene.Settings;
using Tarnvel.Events;
using Tarnvel.UI.Popups;
using Tarnvel.Variables;

namespace Dev.Scripts.UI.HomeScene;

/// Music, sound and vibration switches, restoring purchases, and inside a level the buttons to go home
/// or replay.
public class SettingsPopup : BasePopup
{
    // Names of the buttons this popup's template makes: tests and the built-in player press them by name.
    public const string ReplayButton = "Replay";
    public const string LouderButton = "Louder";
    public const string QuieterButton = "Quieter";
    public const string LargerTextButton = "LargerText";
    public const string SmallerTextButton = "SmallerText";

    public const int VolumeStep = 10;

    public BooleanVariable musicSetting = null!;
    public BooleanVariable soundSetting = null!;
    public BooleanVariable vibrationSetting = null!;
    public SceneObject musicOn = null!;
    public SceneObject musicOff = null!;
    public SceneObject soundOn = null!;
    public SceneObject soundOff = null!;
    public SceneObject vibrationOn = null!;
    public SceneObject vibrationOff = null!;

    // 0 to 100 in steps of VolumeStep; the sound players follow them at once
    public IntegerVariable musicVolume = null!;
    public IntegerVariable effectsVolume = null!;
    public Text musicVolumeText = null!;
    public Text effectsVolumeText = null!;

    // shows the text size as a percentage
    public Text? textSizeText;
    public BooleanVariable reducedMotion = null!;
    public BooleanVariable relaxedPlay = null!;
    public SceneObject reducedMotionOn = null!;
    public SceneObject reducedMotionOff = null!;
    public SceneObject relaxedPlayOn = null!;
    public SceneObject relaxedPlayOff = null!;
    public SceneObject[] buttons = [];
    public SceneObject? restorePurchasesButton;

    // the restore button's caption, which says how the last restore went
    public LocalizedText? restoreCaption;

    // raises: the sound player listens and plays the click. The switches and steppers sound through
    // this alone; their buttons are built without a click of their own, so a press is heard once.
    public Event buttonClickEvent = null!;

    public override void BeforeShow(object? data)
    {
        base.BeforeShow(data);
        Refresh();
        // Home and replay belong to a level; on the home screen there is nothing to leave or replay.
        var inLevel = GameController.Instance != null && DataManager.Instance.MaxLevel.Value > 1;
        foreach (var button in buttons)
        {
            button.SetActive(inLevel);
        }

        // The desktop has no store page of its own to restore from, so the entry is always offered.
        restorePurchasesButton?.SetActive(true);
        restoreCaption?.Show("popup.settings.restore");
    }

    public void OnClickMusic() => Flip(musicSetting);

    public void OnClickSound() => Flip(soundSetting);

    public void OnClickVibration() => Flip(vibrationSetting);

    public void OnClickReducedMotion() => Flip(reducedMotion);

    // Takes effect from the next level: a countdown already running is the player's chosen challenge.
    public void OnClickRelaxedPlay() => Flip(relaxedPlay);

    public void ChangeMusicVolume(int steps) => Change(musicVolume, steps);

    public void ChangeEffectsVolume(int steps) => Change(effectsVolume, steps);

    // answers: the text size's smaller and larger buttons
    public void ChangeTextSize(int steps)
    {
        buttonClickEvent.Raise();
        TextSize.Change(steps);
        Refresh();
    }

    public void GoHome()
    {
        var level = DataManager.Instance.CurrentLevel.Value;
        HandleFireBase.Instance?.LogEventWithString("Home_Level_" + level);
        AdMgr.Instance?.OnInterstitialView(null, "", "");
        HandleFireBase.Instance?.LogPlayGameEvent(GameStatus.Leave);
        DataManager.Instance.LoadHome();
    }

    public void Replay()
    {
        var hub = DataManager.Instance;
        // The level on screen, even once won: the win moves the shared level on at once, before its
        // popup shows.
        // A player's own room replays from its own row, which the saved current level never names.
        if (GameController.Instance is { PlayedLevel: > 0, PlayingPlayerRoom: null } game && hub.CurrentLevel.Value != game.PlayedLevel)
        {
            hub.CurrentLevel.Value = game.PlayedLevel;
        }

        HandleFireBase.Instance?.LogEventWithString("Restart_Level_" + hub.CurrentLevel.Value);
        if (hub.MaxLevel.Value == 2 && hub.CurrentLevel.Value == 2)
        {
            AdMgr.Instance?.OnInterstitialView(() => { }, "Replay_Level_2_Interstitial_Show", "Replay_Level_2_Interstitial_X");
        }
        else
        {
            AdMgr.Instance?.OnInterstitialView(null, "", "");
        }

        HandleFireBase.Instance?.LogRestartGameEvent();
        hub.LoadGame();
        Close();
    }

    public void RestorePurchases()
    {
        if (InAppManager.Instance is not { } store)
        {
            return;
        }

        restoreCaption?.Show("popup.settings.restoring");
        store.RestorePurchases(restored => restoreCaption?.Show(restored ? "popup.settings.restored" : "popup.settings.restorefailed"));
    }

    public void Exit()
    {
        // Opened from the pause popup, the level stays paused until that popup resumes it.
        if (GameController.Instance is { IsWinLose: false } level && !Purrnook.Game.UI.GameScene.LevelPause.IsPaused)
        {
            level.IsPlaying = true;
        }

        Close();
    }

    private void Flip(BooleanVariable setting)
    {
        buttonClickEvent.Raise();
        setting.Value = !setting.Value;
        Refresh();
        Tarnvel.DataStorage.GameData.Save();
    }

    private void Change(IntegerVariable volume, int steps)
    {
        buttonClickEvent.Raise();
        var rounded = (int)MathF.Round(Math.Clamp(volume.Value, 0, 100) / (float)VolumeStep) * VolumeStep;
        volume.Value = Math.Clamp(rounded + (steps * VolumeStep), 0, 100);
        Refresh();
        Tarnvel.DataStorage.GameData.Save();
    }

    private void Refresh()
    {
        musicVolumeText.Value = Math.Clamp(musicVolume.Value, 0, 100).ToString(System.Globalization.CultureInfo.InvariantCulture);
        effectsVolumeText.Value = Math.Clamp(effectsVolume.Value, 0, 100).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (textSizeText != null)
        {
            textSizeText.Value = TextSize.Percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + " %";
        }

        Pair(reducedMotion, reducedMotionOn, reducedMotionOff);
        Pair(relaxedPlay, relaxedPlayOn, relaxedPlayOff);
        Pair(musicSetting, musicOn, musicOff);
        Pair(soundSetting, soundOn, soundOff);
        Pair(vibrationSetting, vibrationOn, vibrationOff);
    }

    // The "on" object is the button that turns the switch on, so it shows while the switch is off.
    private static void Pair(BooleanVariable setting, SceneObject on, SceneObject off)
    {
        on.SetActive(!setting.Value);
        off.SetActive(setting.Value);
    }
}
