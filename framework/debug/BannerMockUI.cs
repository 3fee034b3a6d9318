using Purrnook.Engine;
using Purrnook.Engine.UI;

namespace Tarnvel.DebugUtils;

/// The placeholder banner strip for running without an ad network: hidden until shown.
public class BannerMockUI : Component
{
    public Image image = null!;

    protected override void OnEnabled() => image.SceneObject.SetActive(false);

    public void OnShow() => image.SceneObject.SetActive(true);

    public void OnHide() => image.SceneObject.SetActive(false);
}
