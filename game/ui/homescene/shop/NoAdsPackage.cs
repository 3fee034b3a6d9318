/*
 * Offers the REMOVEADS product: Init hides the offer when ads are already off, and Complete
 * switches the ads off, hides the linked objects and closes the popup, if one is set.
 */
using Purrnook.Engine;
using Tarnvel.UI.Popups;

namespace Dev.Scripts.Full_Ads;

/// The package that removes ads; once bought it hides itself everywhere, for good.
public class NoAdsPackage : IAPPackage
{
    public BasePopup? currentPopup;
    public SceneObject[] hideOnDone = [];

    public override void Init()
    {
        if (!GameData.CanShowAds)
        {
            SceneObject.SetActive(false);
            return;
        }

        // Set before the base initialises, so the base already finds the right product.
        key = InAppManager.KEY_INAPP.REMOVEADS;
        base.Init();
    }

    public override void Complete()
    {
        base.Complete();
        GameData.CanShowAds = false;
        if (AdMgr.Instance is { } ads)
        {
            ads.OnBannerView = false;
            ads.OnMrec = false;
        }
        foreach (var hidden in hideOnDone)
        {
            hidden.SetActive(false);
        }

        currentPopup?.Close();
        SceneObject.SetActive(false);
    }
}
