using Purrnook.Engine;
using Purrnook.Platform.Localization;

namespace Dev.Scripts.UI.HomeScene;

/// One language choice of the settings popup; the choice in use is marked, and the mark follows every
/// change of language.
public class LanguageButton : Component
{
    public string code = "en";
    public SettingsPopup? settingsPopup;

    // the look of the language in use: shown on this button only while its language is selected
    public SceneObject? selectedMark;

    protected override void OnEnabled()
    {
        LocalizationSettings.Service.SelectedLocaleChanged += OnLocaleChanged;
        UpdateUI(LocalizationSettings.Service.SelectedLocale.Code);
    }

    protected override void OnDisabled() => LocalizationSettings.Service.SelectedLocaleChanged -= OnLocaleChanged;

    // answers: the button
    public void Choose() => LanguageManager.Instance?.SetLanguage(code);

    public void SetSettingsPopup(SettingsPopup popup) => settingsPopup = popup;

    public void UpdateUI(string language) => selectedMark?.SetActive(language == code);

    public bool IsMarked => selectedMark is { ActiveSelf: true };

    private void OnLocaleChanged(Locale locale) => UpdateUI(locale.Code);
}
