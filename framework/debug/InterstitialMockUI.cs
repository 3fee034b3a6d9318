using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.Events;

namespace Tarnvel.DebugUtils;

/// The placeholder interstitial: shown full screen, and closing it tells whoever listens.
public class InterstitialMockUI : Component
{
    public Image image = null!;

    // raises: the ad screens listen and end the ad
    public Event adsCloseInterstitialMockEvent = null!;

    protected override void OnEnabled() => image.SceneObject.SetActive(false);

    public void OnShow() => image.SceneObject.SetActive(true);

    public void OnClose()
    {
        image.SceneObject.SetActive(false);
        adsCloseInterstitialMockEvent.Raise();
    }
}
