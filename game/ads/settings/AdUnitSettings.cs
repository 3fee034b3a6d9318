namespace Purrnook.Game.Ads.Settings;

/// The ad configuration asset's values: the starting interstitial delay, the SDK keys and ad units.
public sealed class AdUnitSettings
{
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
}
