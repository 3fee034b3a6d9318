using Purrnook.Engine;

namespace Dev.Scripts.UI.HomeScene;

/// The font of each interface language. A font here is the name the window's font library resolves:
/// the language code, which it maps to an installed system font that covers that language.
public class FontManager : Component
{
    public static FontManager? Instance;

    public string Font_EN = "en";
    public string Font_KO = "ko";
    public string Font_VI = "vi";
    public string Font_RU = "ru";
    public string Font_ZH = "zh";
    public string Font_BR = "pt-BR";

    protected override void OnCreated()
    {
        if (!Instance.IsLive())
        {
            Instance = this;
            Scenes.KeepAlive(SceneObject);
        }
        else if (Instance != this)
        {
            Destroy(SceneObject);
        }
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
