using Purrnook.Game.Ads.Settings;
using Purrnook.Platform.Ads;

namespace Purrnook.Game.Tests.Ads;

/// The ad settings the tests run with, built in one place.
public static class TestAdSettings
{
    /// Ads shown and paced, every unit named (banner and medium rectangle only when asked), and both
    /// simulated networks answering after <paramref name="latency"/> seconds with the fill asked for.
    public static AdsSettings Make(float latency = 1, double mediationFill = 1, double directFill = 1, int delay = 0, bool banners = true)
    {
        var settings = new AdsSettings();
        settings.build.isShowAds = true;
        settings.build.isCapInter = true;
        settings.adConfig.AdTimeDelay = delay;
        settings.adConfig.MaxSDKKey = "key";
        settings.adConfig.Android_Inter = "inter";
        settings.adConfig.Android_Reward = "reward";
        settings.adConfig.Android_AppOpenAds = "appopen";
        if (banners)
        {
            settings.adConfig.Android_Banner = "banner";
            settings.adConfig.Android_Mrec = "mrec";
        }

        settings.direct.interstitial = "direct-inter";
        settings.direct.splashInterstitial = "direct-splash";
        settings.mediationNetwork = new NetworkSimulation { Name = "Mediation", MinLatency = latency, MaxLatency = latency, FillRate = mediationFill };
        settings.directNetwork = new NetworkSimulation { Name = "Direct", MinLatency = latency, MaxLatency = latency, FillRate = directFill };
        return settings;
    }

    /// Nothing configured and nothing ever fills: the level alone, with the ad build switch as asked.
    public static AdsSettings NeverFilling(bool showAds)
    {
        var settings = new AdsSettings();
        settings.build.isShowAds = showAds;
        return settings.WithNoFill();
    }
}
