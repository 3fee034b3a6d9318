/*
 * Looks up the selected locale's code to pair a font from FontManager with this label's own size,
 * on enabling and at each locale change until disabled.
 */
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Purrnook.Platform.Localization;

namespace Dev.Scripts.UI.HomeScene;

/// Gives its label the current language's font (and size, where one is set) and follows every change.
public class FontController : Component
{
    public float size_EN;
    public float size_KO;
    public float size_VI;
    public float size_RU;
    public float size_ZH;
    public float size_BR;
    public Text? tmpText;

    protected override void OnEnabled()
    {
        LocalizationSettings.Service.SelectedLocaleChanged += CheckUI;
        // Locale changes made while disabled go unheard, so the current locale is applied here at
        // once.
        CheckUI(LocalizationSettings.Service.SelectedLocale);
    }

    protected override void OnDisabled() => LocalizationSettings.Service.SelectedLocaleChanged -= CheckUI;

    public void CheckUI(Locale locale)
    {
        tmpText ??= SceneObject.Get<Text>();
        var fonts = FontManager.Instance;
        // With either missing, the label stays as it is until the next locale change or enabling.
        if (tmpText == null || fonts == null)
        {
            return;
        }

        // Codes match exactly: "pt" is not "pt-BR" and leaves the label untouched.
        var (font, size) = locale.Code switch
        {
            "en" => (fonts.Font_EN, size_EN),
            "ko" => (fonts.Font_KO, size_KO),
            "vi" => (fonts.Font_VI, size_VI),
            "ru" => (fonts.Font_RU, size_RU),
            "zh" => (fonts.Font_ZH, size_ZH),
            "pt-BR" => (fonts.Font_BR, size_BR),
            _ => (null, 0f),
        };
        if (font == null)
        {
            return;
        }

        tmpText.Font = font;
        // Zero keeps the label's present size, even one set for the previous language.
        if (size != 0f)
        {
            tmpText.FontSize = size;
        }
    }
}
