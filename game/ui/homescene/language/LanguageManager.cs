using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;
using Purrnook.Platform.Localization;

namespace Dev.Scripts.UI.HomeScene;

/// Picks the interface language at start (the stored choice, else the device's, else English), keeps
/// the player's choice under "Language" and switches the localisation service. Lives for the run.
public class LanguageManager : Singleton<LanguageManager>
{
    public const string PreferenceKey = "Language";

    private static readonly Dictionary<DeviceLanguage, string> DeviceCodes = new()
    {
        [DeviceLanguage.English] = "en",
        [DeviceLanguage.Korean] = "ko",
        [DeviceLanguage.Vietnamese] = "vi",
        [DeviceLanguage.Russian] = "ru",
        [DeviceLanguage.Chinese] = "zh",
        [DeviceLanguage.Portuguese] = "pt-BR",
    };

    public readonly Dictionary<DeviceLanguage, string> supportedLanguages = new(DeviceCodes);

    public string defaultLanguage = "en";

    private static readonly string[] Positions = ["en", "ko", "vi", "ru", "zh", "pt-BR"];

    public override void Init() => Scenes.KeepAlive(SceneObject);

    protected override void OnFirstFrame() => CheckLanguage();

    /// Puts the string tables in the language this start will choose (the stored one, else the
    /// device's), before anything is drawn, so the first frame a player sees is already in it; the
    /// choice itself is still made and stored by <see cref="CheckLanguage"/>.
    public static void ShowStartLanguage()
    {
        var stored = Preferences.GetString(PreferenceKey, "");
        var code = stored.Length > 0 ? stored : DeviceCodes.GetValueOrDefault(App.Language, "en");
        if (Array.IndexOf(Positions, code) >= 0)
        {
            Strings.SetLanguage(code);
        }
    }

    public void CheckLanguage()
    {
        EngineLog.Info("Device language: " + App.Language);
        var stored = Preferences.GetString(PreferenceKey, "");
        var code = stored.Length > 0 ? stored : supportedLanguages.GetValueOrDefault(App.Language, defaultLanguage);
        SetLanguage(code);
    }

    public void SetLanguage(string code)
    {
        var service = LocalizationSettings.Service;
        if (!service.IsReady)
        {
            // Every start asks before the tables are ready; the wait is ordinary, so it is a debug line.
            EngineLog.Debug($"The localisation settings are not ready yet; the language '{code}' is applied once they are.");
            service.Ready += () => SetLanguage(code);
            return;
        }

        EngineLog.Info("Language before set to: " + Preferences.GetString(PreferenceKey, ""));
        Preferences.SetString(PreferenceKey, code);
        Preferences.Save();
        var position = Array.IndexOf(Positions, code);
        if (position < 0)
        {
            EngineLog.Info("Language set to: " + Preferences.GetString(PreferenceKey, ""));
            return;
        }

        service.SelectedLocale = service.AvailableLocales[position];
        EngineLog.Info("Language set to: " + Preferences.GetString(PreferenceKey, ""));
    }

    public static string GetLanguageCode() => LocalizationSettings.Service.SelectedLocale.Code;
}
