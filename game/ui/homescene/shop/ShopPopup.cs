using Tarnvel.UI.Popups;

namespace Dev.Scripts.UI.HomeScene;

/// The shop: a plain popup holding purchasable packages.
public class ShopPopup : BasePopup
{
}
