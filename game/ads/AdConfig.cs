using Dev.Scripts.AdsLib;
using Purrnook.Engine;

/// The ad configuration asset: the starting interstitial delay, the SDK keys and the ad units, all
/// taken from the ad settings file when the asset is loaded.
public class AdConfig : DataAsset
{
    // where the SDKs keep their own settings assets; kept for their sake, read by nothing here
    private const string SettingsFolder = "Resources";
    private const string MediationSettingsFile = "MediationSettings.asset";
    private const string DirectSettingsFile = "DirectNetworkSettings.asset";

    public bool IsContainAdmob;
    public int AdTimeDelay;
    public string MaxSDKKey = "";
    public string AdmobSDKKey_Android = "";
    public string AdmobSDKKey_IOS = "";
    public string Android_Banner = "";
    public string Android_Inter = "";
    public string Android_Reward = "";
    public string Android_AppOpenAds = "";
    public string Android_Mrec = "";
    public string IOS_Banner = "";
    public string IOS_Inter = "";
    public string IOS_Reward = "";
    public string IOS_AppOpenAds = "";
    public string IOS_Mrec = "";

    public int AdDelay => AdTimeDelay;

    public string AndroidBanner => Android_Banner;

    public string AndroidInter => Android_Inter;

    public string AndroidReward => Android_Reward;

    public string AndroidAppOpenAds => Android_AppOpenAds;

    public string AndroidMrec => Android_Mrec;

    public string IOSBanner => IOS_Banner;

    public string IOSInter => IOS_Inter;

    public string IOSReward => IOS_Reward;

    public string IOSAppOpenAds => IOS_AppOpenAds;

    public string IOSMrec => IOS_Mrec;

    /// The asset named "AdConfig", filled from the settings of the current run.
    public static AdConfig Load()
    {
        var asset = Create<AdConfig>("AdConfig");
        var s = AdsRuntime.Settings.adConfig;
        asset.IsContainAdmob = s.IsContainAdmob;
        asset.AdTimeDelay = s.AdTimeDelay;
        asset.MaxSDKKey = s.MaxSDKKey;
        asset.AdmobSDKKey_Android = s.AdmobSDKKey_Android;
        asset.AdmobSDKKey_IOS = s.AdmobSDKKey_IOS;
        asset.Android_Banner = s.Android_Banner;
        asset.Android_Inter = s.Android_Inter;
        asset.Android_Reward = s.Android_Reward;
        asset.Android_AppOpenAds = s.Android_AppOpenAds;
        asset.Android_Mrec = s.Android_Mrec;
        asset.IOS_Banner = s.IOS_Banner;
        asset.IOS_Inter = s.IOS_Inter;
        asset.IOS_Reward = s.IOS_Reward;
        asset.IOS_AppOpenAds = s.IOS_AppOpenAds;
        asset.IOS_Mrec = s.IOS_Mrec;
        return asset;
    }

    /// The five Android ad units and the mediation key, in one call for the mediation adapter.
    public void OnChangeAdsConfig(out string banner, out string inter, out string reward, out string appopen, out string mrec, out string key)
    {
        banner = Android_Banner;
        inter = Android_Inter;
        reward = Android_Reward;
        appopen = Android_AppOpenAds;
        mrec = Android_Mrec;
        key = MaxSDKKey;
    }
}
