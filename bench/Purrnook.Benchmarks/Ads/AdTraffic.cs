using Purrnook.Engine;
using Purrnook.Game.Ads;
using Purrnook.Game.Ads.Settings;
using Purrnook.Platform;
using Purrnook.Platform.Ads;
using Purrnook.Platform.Consent;

namespace Purrnook.Benchmarks.Ads;

/// A headless game with the ad objects of the first scene over simulated networks that fill 30 % of
/// their loads, and a player who asks for an interstitial every second, a rewarded ad every few seconds
/// and comes back to the game now and then. Ads "play" for half a second.
internal sealed class AdTraffic : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly BenchmarkRuntime bench;
    private int frame;

    public AdTraffic(int seed = 7)
    {
        bench = new BenchmarkRuntime(draws: false, seed);
        var settings = new AdsSettings();
        settings.build.isShowAds = true;
        settings.build.isCapInter = true;
        settings.adConfig.AdTimeDelay = 0;
        settings.adConfig.Android_Inter = "inter";
        settings.adConfig.Android_Reward = "reward";
        settings.adConfig.Android_AppOpenAds = "appopen";
        settings.adConfig.Android_Banner = "banner";
        settings.adConfig.Android_Mrec = "mrec";
        settings.direct.interstitial = "direct";
        settings.direct.splashInterstitial = "splash";
        settings.mediationNetwork = new NetworkSimulation { Name = "Mediation", MinLatency = 0.2f, MaxLatency = 1.2f, FillRate = 0.3 };
        settings.directNetwork = new NetworkSimulation { Name = "Direct", MinLatency = 0.2f, MaxLatency = 1.2f, FillRate = 0.3 };
        var loads = new PendingLoads(bench.Runtime);
        Services = AdsRuntime.Install(bench.Runtime, settings, loads, new TimedAdPresenter(loads, 0.5f), new AutoConsentPresenter(false));
        EngineObject.Instantiate(new Template("ads", () =>
        {
            AdsObjects.Build();
            return new SceneObject("marker");
        }));
    }

    public PlatformServices Services { get; }

    public int Requests =>
        Services.Mediation.Interstitial.Requests + Services.Mediation.Rewarded.Requests + Services.Mediation.AppOpen.Requests + Services.Direct.Requests;

    public int Filled { get; private set; }

    /// One frame of play: the player's asks, then the engine's frame.
    public void Step()
    {
        frame++;
        var ads = AdMgr.Instance!;
        if (frame % 60 == 0)
        {
            ads.OnInterstitialView(null, "", "");
        }

        if (frame % 150 == 0)
        {
            ads.OnRewardView(() => Filled++, null);
        }

        if (frame % 400 == 0)
        {
            ads._timeShowAd = -1f;
            ads.checkAOA = -1000f;
            RootManager.Instance!.isShowAoA = true;
            bench.Runtime.SendApplicationPause(false);
        }

        bench.Runtime.Step(Frame);
    }

    public void Dispose() => bench.Dispose();
}
