using Dev.Scripts.Full_Ads;
using Tarnvel.UI.Popups;

namespace Dev.Scripts.UI.HomeScene;

/// The home scene's popups: the home screen at start, and one show per secondary popup for its buttons.
public class HomePopupController : BasePopupController
{
    public override void Initialize()
    {
        base.Initialize();
        Show<HomePopup>(false, ShowAction.DoNothing, null);
        IAPPackage.EventNamePrefix = "Home_IAP_Pack_";
    }

    public void ShowSettingsPopup() => Show<SettingsPopup>(true, ShowAction.DoNothing, null);

    public void ShowDailyPopup() => Show<DailyPopup>(true, ShowAction.DoNothing, null);

    public void ShowShopPopup() => Show<ShopPopup>(true, ShowAction.DoNothing, null);

    public void ShowGiftPopup() => Show<GiftPopup>(true, ShowAction.DoNothing, null);

    public void ShowRemoveAdsPopup() => Show<RemoveAdsPopup>(true, ShowAction.DoNothing, null);
}
