using Dev.Scripts.Full_Ads;
using Purrnook.Game.UI.HomeScene.Gallery;
using Purrnook.Game.UI.HomeScene.MyRooms;
using Tarnvel.UI.Popups;

namespace Dev.Scripts.UI.HomeScene;

/// The home scene's popups: the home screen at start, and one show per secondary popup for its buttons.
public class HomePopupController : BasePopupController
{
    public override void Initialize()
    {
        base.Initialize();
        Show<HomePopup>(false, ShowAction.DoNothing, null);
        // Back from editing or playing one of the player's rooms: where they left from.
        if (PlayerRooms.TakeReturn())
        {
            Show<MyRoomsPopup>(false, ShowAction.DoNothing, null);
        }

        IAPPackage.EventNamePrefix = "Home_IAP_Pack_";
    }

    /// Opens the popup of type <typeparamref name="T"/> animated; the popup below stays shown.
    public void Show<T>()
        where T : BasePopup => Show<T>(true, ShowAction.DoNothing, null);

    // The operations the home screen's buttons call, one per popup.
    public void ShowSettingsPopup() => Show<SettingsPopup>();

    public void ShowDailyPopup() => Show<DailyPopup>();

    public void ShowShopPopup() => Show<ShopPopup>();

    public void ShowGiftPopup() => Show<GiftPopup>();

    public void ShowRemoveAdsPopup() => Show<RemoveAdsPopup>();

    public void ShowGalleryPopup() => Show<GalleryPopup>();

    public void ShowMyRoomsPopup() => Show<MyRoomsPopup>();
}
