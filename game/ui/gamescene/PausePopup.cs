using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.GameScene;
using Tarnvel.UI.Popups;

namespace Purrnook.Game.UI.GameScene;

/// The level stands still behind this popup: resume it, open the settings above it, or go home.
public class PausePopup : BasePopup
{
    // Names of the buttons this popup's template makes: tests and keys press them by name.
    public const string ResumeButton = "Resume";
    public const string SettingsButton = "Settings";
    public const string HomeButton = "Home";

    public void Resume()
    {
        LevelPause.Resume();
        Close();
    }

    public void OpenSettings() => GamePopupController.Instance?.Show<Dev.Scripts.UI.HomeScene.SettingsPopup>();

    public void GoHome()
    {
        LevelPause.Resume();
        HandleFireBase.Instance?.LogPlayGameEvent(GameStatus.Leave);
        DataManager.Instance.LoadHome();
    }
}
