using Purrnook.Engine;
using Purrnook.Game.Ads;
using Purrnook.Game.Ads.Settings;

/// The ad configuration asset: the starting interstitial delay, the SDK keys and the ad units, all
/// taken from the ad settings file when the asset is loaded.
public class AdConfig : DataAsset
{
    // where the SDKs keep their own settings assets; kept for their sake, read by nothing here
    private const string SettingsFolder = "Resources";
    private const string MediationSettingsFile = "MediationSettings.asset";
    private const string DirectSettingsFile = "DirectNetworkSettings.asset";

    // the values themselves, as the ad settings file gives them
    public AdUnitSettings settings = new();

    public bool IsContainAdmob => settings.IsContainAdmob;

    public int AdTimeDelay => settings.AdTimeDelay;

    public string MaxSDKKey => settings.MaxSDKKey;

    public string AdmobSDKKey_Android => settings.AdmobSDKKey_Android;

    public string AdmobSDKKey_IOS => settings.AdmobSDKKey_IOS;

    public int AdDelay => settings.AdTimeDelay;

    public string AndroidBanner => settings.Android_Banner;

    public string AndroidInter => settings.Android_Inter;

    public string AndroidReward => settings.Android_Reward;

    public string AndroidAppOpenAds => settings.Android_AppOpenAds;

    public string AndroidMrec => settings.Android_Mrec;

    public string IOSBanner => settings.IOS_Banner;

    public string IOSInter => settings.IOS_Inter;

    public string IOSReward => settings.IOS_Reward;

    public string IOSAppOpenAds => settings.IOS_AppOpenAds;

    public string IOSMrec => settings.IOS_Mrec;

    /// The asset named "AdConfig", holding the settings of the current run.
    public static AdConfig Load()
    {
        var asset = Create<AdConfig>("AdConfig");
        asset.settings = AdsRuntime.Settings.adConfig;
        return asset;
    }

    /// The five Android ad units and the mediation key, in one call for the mediation adapter.
    public void OnChangeAdsConfig(out string banner, out string inter, out string reward, out string appopen, out string mrec, out string key)
    {
        banner = settings.Android_Banner;
        inter = settings.Android_Inter;
        reward = settings.Android_Reward;
        appopen = settings.Android_AppOpenAds;
        mrec = settings.Android_Mrec;
        key = settings.MaxSDKKey;
    }
}
