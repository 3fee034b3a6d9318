using Purrnook.Engine;
using Purrnook.Engine.UI;

namespace Dev.Scripts.AdsLib;

/// Holds the place of a native ad panel, which nothing fills: it only keeps the panel hidden.
public class NativeAdsManager : Component
{
    public int index;
    public SceneObject? adNativePanel;
    public RawImage? adIcon;
    public Text? adHeadline;
    public Text? adCallToAction;
    public Text? adAdvertiser;
    public bool nativeLoaded;

    protected override void OnEnabled()
    {
        adNativePanel?.SetActive(false);
        nativeLoaded = true;
    }
}
