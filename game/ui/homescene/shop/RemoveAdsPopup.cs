using Tarnvel.UI.Popups;

namespace Dev.Scripts.UI.HomeScene;

/// The remove-ads offer: a plain popup holding the no-ads package.
public class RemoveAdsPopup : BasePopup
{
}
