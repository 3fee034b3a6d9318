using Dev.Scripts.AdsLib;
using Purrnook.Engine;

namespace Purrnook.Game.Ads;

/// The first scene's persistent ad, analytics, connectivity and consent objects, wired the way the
/// editor would have saved them: the root manager takes the build switches from the ad settings. Call
/// inside the first scene's builder, after <see cref="AdsRuntime.Install"/>; each object keeps itself
/// alive across scene loads.
public static class AdsObjects
{
    public static void Build()
    {
        var settings = AdsRuntime.Settings;
        var root = new SceneObject("RootManager").Add<RootManager>();
        root.isTest = settings.build.isTest;
        root.isShowAds = settings.build.isShowAds;
        root.isCapInter = settings.build.isCapInter;
        root.isTestNotifile = settings.build.isTestNotifile;
        root.isInterNet = settings.build.isInterNet;
        root.isNative = settings.build.isNative;

        new SceneObject("HandleFireBase").Add<HandleFireBase>();
        new SceneObject("RemoteConfig").Add<Tarnvel.Scripts.AdsLib.RemoteConfig>();
        new SceneObject("AdMgr").Add<AdMgr>();
        new SceneObject("GoogleAdmobManager").Add<GoogleAdmobManager>();
        new SceneObject("InterstitialSplashAd").Add<InterstitialSplashAd>();
        new SceneObject("CheckInternetConnection").Add<CheckInternetConnection>().popup = AdsStartup.OfflinePopup.IsLive() ? AdsStartup.OfflinePopup : null;
        new SceneObject("GDPRScript").Add<GDPRScript>();
    }
}
