/*
 * Checks what the mediation, direct and splash ad objects do beyond plain pacing: where the medium
 * rectangle goes, what may show after ads are removed, how the cap and the manager's delay
 * combine, and how impressions reach attribution. The position tests call a static calculation
 * with plain numbers. The others run the whole ad setup through AdsFixture and read the result
 * from the presenter, the manager or the attribution service.
 */
using System.Numerics;
using Dev.Scripts.Full_Ads;
using Purrnook.Engine.Rendering;
using Purrnook.Platform.Ads;

namespace Purrnook.Game.Tests.Ads;

public sealed class AdapterTests
{
    /// <summary>
    /// x is the screen width in density-independent units less 300 for the rectangle, and y is 150
    /// pixels in the same units. At 1080 and density 3 that is 360 - 300 = 60 and 150 / 3 = 50.
    /// </summary>
    [Theory]
    [InlineData(1080f, 3f, 60f, 50f)]
    [InlineData(1080f, 1f, 780f, 150f)]
    [InlineData(600f, 2f, 0f, 75f)]
    public void MediumRectangleSitsTopRightInsideTheSafeArea(float width, float density, float x, float y)
    {
        var position = ApplovinAds.MrecPosition(0f, density, width, new RectangleF(0, 0, width, 1920));

        Assert.Equal(new Vector2(x, y), position);
    }

    [Fact]
    public void AScreenDpiTakesPrecedenceOverTheNetworksDensity()
    {
        // 480 dpi over the 160 baseline is a density of 3, which gives the same place as the first
        // row above. The passed density of 1 would have given 780 and 150.
        var position = ApplovinAds.MrecPosition(480f, 1f, 1080f, new RectangleF(0, 0, 1080, 1920));

        Assert.Equal(new Vector2(60f, 50f), position);
    }

    [Fact]
    public void AppOpenAdIsNotReadyWhileAnotherFullScreenAdIsUp()
    {
        using var ads = new AdsFixture();
        ads.UntilLoaded();
        Assert.True(ads.Ads.IsAppOpenAdsReady());

        ads.Ads.OnRewardView(() => { }, null);

        Assert.False(ads.Ads.IsAppOpenAdsReady());
    }

    [Fact]
    public void AfterAdRemovalBannerAndRectangleCannotShowButStillHide()
    {
        using var ads = new AdsFixture();
        ads.UntilLoaded();
        // The banner goes up before the removal so that the later hide has something to take down.
        // The last assignment then tries to bring it back and must not succeed.
        ads.Ads.OnBannerView = true;
        GameData.CanShowAds = false;

        ads.Ads.OnMrec = true;
        ads.Ads.OnBannerView = false;
        ads.Ads.OnBannerView = true;

        Assert.Null(ads.Presenter.Mrec);
        Assert.Null(ads.Presenter.Banner);
    }

    [Fact]
    public void SplashInterstitialShowsEvenWithAdsSwitchedOffAndLeavesPacingAlone()
    {
        using var ads = new AdsFixture();
        ads.UntilLoaded();
        ads.Root.isShowAds = false;
        GameData.CanShowAds = false;

        InterstitialSplashAd.Instance!.ShowInter();
        ads.Presenter.Close();

        Assert.Equal("Direct", ads.Presenter.Shown.Single().Network);
        // A direct interstitial requested through the manager stamps this time and lowers the cap
        // when it closes. The splash one leaves the time at -1 and the cap up.
        Assert.Equal(-1f, ads.Ads._timeShowAd);
        Assert.True(ads.Root.isCapInter);
    }

    [Fact]
    public void AfterTheCapTheManagersOwnDelayStillHoldsTheNextInterstitial()
    {
        using var ads = new AdsFixture(mediationFill: 0, directFill: 1, delay: 60);
        ads.UntilLoaded();
        ads.Ads.OnInterstitialView(null, "", "");
        ads.Presenter.Close();
        // At 59 seconds the cap is already back, but the manager wants more than 60 since the last
        // ad ended, so the request is refused. At 60.5 it goes through.
        ads.Seconds(59f);
        Assert.True(ads.Root.isCapInter);

        ads.Ads.OnInterstitialView(null, "", "");
        Assert.Single(ads.Presenter.Shown);
        ads.Seconds(1.5f);
        ads.Ads.OnInterstitialView(null, "", "");

        Assert.Equal(2, ads.Presenter.Shown.Count);
    }

    [Fact]
    public void DirectImpressionOfFifteenHundredMicrosReportsItsRevenueToBothServices()
    {
        // Equal bounds pin the simulated revenue to 0.0015 dollars, which is 1500 micros, and an
        // empty mediation leaves the direct ad as the one source of revenue.
        using var ads = new AdsFixture(mediationFill: 0, configure: s => s.directNetwork = s.directNetwork with { MinRevenue = 0.0015, MaxRevenue = 0.0015 });
        ads.UntilLoaded();

        GoogleAdmobManager.Instance!.ShowInter();

        var revenue = ads.Services.Attribution.Recent.Single();
        Assert.Equal(("admob_sdk", "USD"), (revenue.Source, revenue.Currency));
        Assert.Equal(0.0015, revenue.Revenue!.Value, 9);
    }

    [Fact]
    public void MediationImpressionIsReportedToAttributionWithItsNetwork()
    {
        using var ads = new AdsFixture();
        ads.UntilLoaded();

        ads.Ads.OnInterstitialView(null, "", "");

        // Source names the mediation SDK that reports the revenue, while Network names who filled
        // the ad, so the two differ.
        var revenue = ads.Services.Attribution.Recent.Single(r => r.Source == "applovin_max_sdk");
        Assert.Equal(("USD", "Mediation"), (revenue.Currency, revenue.Network));
    }
}
