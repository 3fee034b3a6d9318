using Purrnook.Engine;

namespace Dev.Scripts.UI.HomeScene;

/// One language choice of the settings popup.
public class LanguageButton : Component
{
    public string code = "en";
    public SettingsPopup? settingsPopup;

    // answers: the button
    public void Choose() => LanguageManager.Instance?.SetLanguage(code);

    public void SetSettingsPopup(SettingsPopup popup) => settingsPopup = popup;

    public void UpdateUI(string language)
    {
    }
}
