/*
 * Drives interstitial, rewarded, app-open and banner requests through the ad manager and checks
 * when an ad opens, which callback runs and how long the next one is held back. A typical test
 * builds an AdsFixture, lets game time run until the loads are filled, makes a request and ends
 * the ad by hand through the presenter. Three values carry the pacing from one request to the
 * next: the time the last ad ended, isCapInter and isShowAoA. Failed loads are followed
 * separately, through the mediation adapter's retry counter.
 */
using Dev.Scripts.Full_Ads;
using Purrnook.Platform.Ads;

namespace Purrnook.Game.Tests.Ads;

public sealed class AdPacingTests
{
    [Fact]
    public void FirstInterstitialOfARunShowsAtOnceAndItsCallbackRunsWhenItCloses()
    {
        using var ads = new AdsFixture();
        ads.UntilLoaded();
        var completed = 0;

        ads.Ads.OnInterstitialView(() => completed++, "", "");

        Assert.Equal(AdFormat.Interstitial, ads.Presenter.Showing?.Format);
        // The flag is down while the interstitial is up, which keeps a resume from opening an
        // app-open ad over it.
        Assert.False(ads.Root.isShowAoA);
        Assert.Equal(0, completed);
        // Two seconds pass before the close, so the time checked below can match only if it is
        // stamped when the ad ends, not when it opens.
        ads.Seconds(2f);
        ads.Presenter.Close();
        Assert.Equal(1, completed);
        Assert.Equal(ads.Now, ads.Ads._timeShowAd);
    }

    [Fact]
    public void ARequestTenSecondsAfterTheLastAdEndedShowsNothingButCallsBack()
    {
        using var ads = new AdsFixture(delay: 60);
        ads.UntilLoaded();
        ads.Ads.OnInterstitialView(null, "", "");
        ads.Presenter.Close();
        ads.Seconds(10f);
        var completed = 0;

        ads.Ads.OnInterstitialView(() => completed++, "", "");

        Assert.Null(ads.Presenter.Showing);
        // A request held back by the delay still runs its callback, at once, so a caller waiting
        // to move on is not stuck.
        Assert.Equal(1, completed);
    }

    /// The delay the launcher takes from remote configuration, with the analytics service down (so
    /// nothing is fetched) and with a server that sends an empty or a real value; then two interstitials
    /// asked for five seconds apart.
    [Theory]
    [InlineData(false, null, 60)]
    [InlineData(true, "\"\"", 30)]
    [InlineData(true, "\"soon\"", 30)]
    [InlineData(true, "45", 45)]
    public void AnAbsentOrEmptyRemoteDelayNeverOverwritesTheConfiguredOne(bool analytics, string? served, int expected)
    {
        // The callback runs once the engine is up but before the services are installed, so the
        // config folder is known and remote.json is in place before anything can fetch it.
        using var ads = new AdsFixture(delay: 30, configure: s =>
        {
            s.analytics.available = analytics;
            if (served != null)
            {
                AdsFixture.WriteConfigFile("remote.json", "{\"inter_delay\": " + served + "}");
                s.remoteConfig.file = "remote.json";
            }
        });
        ads.UntilLoaded();
        // The analytics check answers on a worker and its continuation registers the defaults on a later
        // frame: the delay is read only once that has happened (and the served value arrived).
        var source = served != null ? Purrnook.Platform.RemoteConfig.ValueSource.RemoteValue : Purrnook.Platform.RemoteConfig.ValueSource.DefaultValue;
        ads.Until(() => Purrnook.Platform.RemoteConfig.RemoteConfigService.DefaultInstance.GetValue("inter_delay").Source == source);

        // With nothing served the value comes from the registered default, hence 60 and not the
        // fixture's 30. An empty or non-numeric value leaves 30 standing, and "45" replaces it.
        ads.Ads.TakeRemoteDelay(Purrnook.Platform.RemoteConfig.RemoteConfigService.DefaultInstance);
        Assert.Equal(expected, ads.Ads._timeDelayAds);

        ads.Ads.OnInterstitialView(null, "", "");
        ads.Presenter.Close();
        // Five seconds is shorter than each of the expected delays, the smallest being 30, so the
        // second request must be held back in every row.
        ads.Seconds(5f);
        ads.Ads.OnInterstitialView(null, "", "");
        Assert.Null(ads.Presenter.Showing);
    }

    // The delay must have passed strictly: exactly the delay since the last ad ended is not enough.
    [Theory]
    [InlineData(10f, false)]
    [InlineData(60f, false)]
    [InlineData(61f, true)]
    public void InterstitialIsPacedByTheDelay(float sinceLastAd, bool shows)
    {
        using var ads = new AdsFixture(delay: 60);
        // Running to 70 seconds first keeps the back-dated time positive: 61 seconds before now is
        // still 9.
        ads.Seconds(70f);
        ads.Ads._timeShowAd = ads.Now - sinceLastAd;
        var completed = 0;

        ads.Ads.OnInterstitialView(() => completed++, "", "");

        Assert.Equal(shows, ads.Presenter.Showing != null);
        // A held-back request calls back immediately, while a shown ad keeps its callback until it
        // closes, so the count is the reverse of whether an ad is up.
        Assert.Equal(shows ? 0 : 1, completed);
    }

    [Fact]
    public void WithoutAMediationAdTheDirectNetworkShowsAndItsCloseCapsInterstitials()
    {
        using var ads = new AdsFixture(mediationFill: 0, directFill: 1, delay: 60);
        ads.UntilLoaded();
        var completed = 0;

        ads.Ads.OnInterstitialView(() => completed++, "Next_Level_2_Interstitial_Show", "Next_Level_2_Interstitial_X");

        Assert.Equal("Direct", ads.Presenter.Showing?.Network);
        // The start event name is empty while the direct ad is up, although one was passed in with
        // the request.
        Assert.Equal("", ads.Ads.InterStartEvent);
        ads.Presenter.Close();
        // On this path the caller's callback does not run, not even at the close. The close does
        // stamp the pacing time and put isShowAoA back up.
        Assert.Equal(0, completed);
        Assert.Equal(ads.Now, ads.Ads._timeShowAd);
        Assert.True(ads.Root.isShowAoA);
        Assert.False(ads.Root.isCapInter);
        // The cap returns a little before the full delay: with 60 seconds it is still down at 57.5
        // after the close and up at 58.5.
        ads.Seconds(57.5f);
        Assert.False(ads.Root.isCapInter);
        ads.Seconds(1f);
        Assert.True(ads.Root.isCapInter);
    }

    /// <summary>
    /// The cap comes back roughly two seconds ahead of the delay, so a delay of 0 or 1 leaves
    /// nothing to wait for and it is up as soon as the ad closes.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AShortDelayRaisesTheCapAgainAtOnce(int delay)
    {
        using var ads = new AdsFixture(mediationFill: 0, directFill: 1, delay: delay);
        ads.UntilLoaded();
        ads.Ads.OnInterstitialView(null, "", "");
        ads.Presenter.Close();

        Assert.True(ads.Root.isCapInter);
    }

    [Fact]
    public void WithNeitherNetworkReadyNothingShowsAndNoCallbackIsMade()
    {
        using var ads = new AdsFixture(mediationFill: 0, directFill: 0);
        ads.UntilLoaded();
        var completed = 0;

        ads.Ads.OnInterstitialView(() => completed++, "", "");

        Assert.Null(ads.Presenter.Showing);
        // Unlike a request held back by the delay, one that finds no ad on either network makes no
        // callback and leaves an error in the log.
        Assert.Equal(0, completed);
        Assert.Contains("Interstitial ad is not ready yet.", ads.Engine.Log.Errors);
    }

    [Fact]
    public void FailedLoadsRetryAfterTwoFourEightAndSixteenSeconds()
    {
        using var ads = new AdsFixture(mediationFill: 0);
        var format = ads.Services.Mediation.Interstitial;
        var requestTimes = new List<float>();
        var seen = 0;
        // 450 ticks are 45 seconds. The four gaps take 3 + 5 + 9 + 17 = 34 of them, which leaves
        // room for the mediation to initialise first.
        for (var i = 0; i < 450; i++)
        {
            ads.Seconds(AdsFixture.Tick);
            // The request count is compared after each single tick, so a request time is known to
            // a tenth of a second and rounding the gaps removes that error.
            if (format.Requests != seen)
            {
                seen = format.Requests;
                requestTimes.Add(ads.Now);
            }
        }

        // each gap is the one-second load that failed plus the back-off
        var gaps = requestTimes.Zip(requestTimes.Skip(1), (a, b) => MathF.Round(b - a)).Take(4);
        Assert.Equal([3f, 5f, 9f, 17f], gaps);
    }

    /// <summary>
    /// The delay is two to the power of the attempt, with the exponent held at 6: attempt 3 gives 8
    /// seconds, while 6 and 9 both give 64.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(2, 4f)]
    [InlineData(3, 8f)]
    [InlineData(6, 64f)]
    [InlineData(9, 64f)]
    public void BackOffDoublesUpToSixtyFourSeconds(int attempt, float seconds) =>
        Assert.Equal(seconds, ApplovinAds.RetryDelay(attempt));

    [Fact]
    public void ASuccessfulLoadStartsTheBackOffAgain()
    {
        using var ads = new AdsFixture(mediationFill: 0);
        // Loads fail 1, 4, 9 and 18 seconds after the first request, which itself waits for
        // initialisation. At 20 seconds three failures are counted and the fourth request is still
        // to come, so it falls within the next ten seconds and finds the new fill rate.
        ads.Seconds(20f);
        Assert.Equal(3, ads.Mediation.interstitialRetryAttempt);

        SetFill(ads, 1);
        ads.Seconds(10f);
        Assert.Equal(0, ads.Mediation.interstitialRetryAttempt);
        Assert.True(ads.Mediation.IsInterReady());

        // The fill drops before the ad is shown because using it up leads to a new load, which has
        // to fail. That load takes one second, so after 1.5 the counter is at 1 and the two-second
        // retry has not started.
        SetFill(ads, 0);
        ads.Ads.OnInterstitialView(null, "", "");
        ads.Presenter.Close();
        ads.Seconds(1.5f);
        Assert.Equal(1, ads.Mediation.interstitialRetryAttempt);
    }

    [Theory]
    [InlineData(100f, false)]
    [InlineData(200f, true)]
    public void AppOpenAdsWaitOutTheGracePeriodAfterStart(float resumeAt, bool shows)
    {
        using var ads = new AdsFixture();
        ads.Seconds(resumeAt);
        // The flag is raised by hand so that the time since start is what decides between the two
        // rows.
        ads.Root.isShowAoA = true;

        ads.Engine.Runtime.SendApplicationPause(true);
        ads.Engine.Runtime.SendApplicationPause(false);

        Assert.Equal(shows ? AdFormat.AppOpen : null, ads.Presenter.Showing?.Format);
        Assert.True(ads.Root.isShowAoA);
    }

    [Fact]
    public void AResumeWhileAnInterstitialIsUpShowsNoAppOpenAd()
    {
        using var ads = new AdsFixture();
        // At 200 seconds the grace period is over, so the open interstitial is what keeps the
        // app-open ad away.
        ads.Seconds(200f);
        ads.Ads.OnInterstitialView(null, "", "");

        ads.Engine.Runtime.SendApplicationPause(false);

        Assert.Single(ads.Presenter.Shown);
        // Opening the interstitial lowered this flag. The resume raises it again even though it
        // shows no ad.
        Assert.True(ads.Root.isShowAoA);
    }

    [Fact]
    public void RewardedAdWatchedToTheEndGrantsOnce()
    {
        using var ads = new AdsFixture();
        ads.UntilLoaded();
        int granted = 0, failed = 0;

        ads.Ads.OnRewardView(() => granted++, () => failed++);
        Assert.Equal(AdFormat.Rewarded, ads.Presenter.Showing?.Format);
        // Opening the ad grants nothing; the reward waits until it has been watched through.
        Assert.Equal(0, granted);
        ads.Presenter.WatchToEnd();

        Assert.Equal((1, 0), (granted, failed));
        Assert.Contains("Reward_Ads_complete", ads.EventNames);
    }

    /// <summary>
    /// Closing before the end counts as a failure and runs the second callback. Watching through
    /// runs the first and must not run the failure one as well when the ad goes away.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 1, 0)]
    public void ARewardedAdEndsInExactlyOneCallback(bool watched, int grants, int failures)
    {
        using var ads = new AdsFixture();
        ads.UntilLoaded();
        int granted = 0, failed = 0;

        ads.Ads.OnRewardView(() => granted++, () => failed++);
        if (watched)
        {
            ads.Presenter.WatchToEnd();
        }
        else
        {
            ads.Presenter.Close();
        }

        Assert.Equal((grants, failures), (granted, failed));
        Assert.True(ads.Root.isShowAoA);
    }

    [Fact]
    public void RewardedRequestWithoutAnAdReadyFails()
    {
        // The direct network keeps its default full fill here, yet it does not step in for a
        // rewarded ad: the request fails at once.
        using var ads = new AdsFixture(mediationFill: 0);
        ads.UntilLoaded();
        int granted = 0, failed = 0;

        ads.Ads.OnRewardView(() => granted++, () => failed++);

        Assert.Equal((0, 1), (granted, failed));
        Assert.Null(ads.Presenter.Showing);
    }

    /// <summary>
    /// The switches that silence ads: the player's GameData.CanShowAds, and isShowAds and isTest on
    /// the root manager. They differ in what a rewarded request does, so the tests treat them
    /// apart.
    /// </summary>
    public enum Silencer
    {
        AdsRemoved,
        AdsSwitchedOff,
        TestBuild,
    }

    [Fact]
    public void RemovedAdsSilenceEveryFormatThePlayerIsMadeToWatchButNotTheRewardedOne()
    {
        using var ads = new AdsFixture();
        // Past the grace period an app-open ad would show on resume, so its absence below is due
        // to the removal.
        ads.Seconds(200f);
        GameData.CanShowAds = false;

        var interDone = 0;
        ads.Ads.OnInterstitialView(() => interDone++, "", "");
        ads.Root.isShowAoA = true;
        ads.Engine.Runtime.SendApplicationPause(false);
        ads.Ads.OnBannerView = true;
        ads.Seconds(2f);
        // Shown keeps ads that have already closed, so an empty list also rules out one that
        // opened and went away during the two seconds.
        Assert.Empty(ads.Presenter.Shown);
        Assert.Null(ads.Presenter.Banner);
        // With ads removed an interstitial request is dropped whole: no ad and no callback.
        Assert.Equal(0, interDone);

        var granted = 0;
        ads.Ads.OnRewardView(() => granted++, null);
        ads.Seconds(1f);
        Assert.Equal(AdFormat.Rewarded, Assert.Single(ads.Presenter.Shown).Format);
        ads.Presenter.WatchToEnd();
        ads.Seconds(1f);
        Assert.Equal(1, granted);
    }

    /// <summary>
    /// With ads switched off or in a test build there is nothing to watch, so a rewarded request
    /// grants at once, while an interstitial request still makes no callback.
    /// </summary>
    [Theory]
    [InlineData(Silencer.AdsSwitchedOff)]
    [InlineData(Silencer.TestBuild)]
    public void SilencedAdsShowNoFullScreenFormatAndGrantRewardsAtOnce(Silencer silencer)
    {
        using var ads = new AdsFixture();
        ads.Seconds(200f);
        switch (silencer)
        {
            case Silencer.AdsRemoved:
                GameData.CanShowAds = false;
                break;
            case Silencer.AdsSwitchedOff:
                ads.Root.isShowAds = false;
                break;
            case Silencer.TestBuild:
                ads.Root.isTest = true;
                break;
        }

        int interDone = 0, granted = 0;
        ads.Ads.OnInterstitialView(() => interDone++, "", "");
        ads.Ads.OnRewardView(() => granted++, null);
        ads.Root.isShowAoA = true;
        ads.Engine.Runtime.SendApplicationPause(false);
        ads.Ads.OnBannerView = true;
        ads.Seconds(2f);

        Assert.Empty(ads.Presenter.Shown);
        Assert.Null(ads.Presenter.Banner);
        Assert.Equal((0, 1), (interDone, granted));
    }

    [Fact]
    public void BannerTakesItsPlaceWhenShownAndLeavesWhenHidden()
    {
        using var ads = new AdsFixture();
        ads.UntilLoaded();

        // Setting the property acts on the presenter straight away; no frame has to pass before
        // the banner is there or gone.
        ads.Ads.OnBannerView = true;
        Assert.Equal(AdFormat.Banner, ads.Presenter.Banner?.Format);
        ads.Ads.OnBannerView = false;

        Assert.Null(ads.Presenter.Banner);
    }

    private static void SetFill(AdsFixture ads, double rate)
    {
        // The simulation settings are replaced by a copy that differs in fill rate alone, so the
        // one-second load time the tests count on stays as it was.
        var fill = ads.Services.Mediation.Fill;
        fill.Simulation = fill.Simulation with { FillRate = rate };
    }
}
