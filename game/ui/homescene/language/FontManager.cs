using Purrnook.Engine;

namespace Dev.Scripts.UI.HomeScene;

/// The font of each interface language. A font here is the name the window's font library resolves:
/// the language code, which it maps to an installed system font that covers that language.
public class FontManager : Singleton<FontManager>
{
    public string Font_EN = "en";
    public string Font_KO = "ko";
    public string Font_VI = "vi";
    public string Font_RU = "ru";
    public string Font_ZH = "zh";
    public string Font_BR = "pt-BR";

    public override void Init() => Scenes.KeepAlive(SceneObject);
}
