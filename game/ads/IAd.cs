using Purrnook.Platform.Ads;

/// An ad network behind the ad manager. Callbacks registered at start arrive on the main thread.
public interface IAd
{
    void OnInit(bool isremoveads, Action? onAppOpenAd, Action? onInter, Action? onRewardSuccess, Action? onRewardFail, Action<AdInfo>? onRevenuePaid, Action? onCompleteInitAd);

    bool IsRewardReady();

    bool IsInterReady();

    void OnShowInter();

    void OnShowBanner();

    void OnShowMrec();

    void OnShowReward();

    void OnShowAppOpenAds();

    void OnHideBanner();

    void OnHideMrec();

    /// An app-open ad is loaded and no full-screen ad of this adapter is on screen.
    bool IsAppOpenAdsReady();
}
