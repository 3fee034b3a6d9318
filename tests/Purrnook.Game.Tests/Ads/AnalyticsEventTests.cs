/*
 * Triggers each listed analytics event through the action that sends it and compares its name and
 * parameters with an expected string. The Events table pairs an action on a fresh AdsFixture with
 * that string, and the theory runs the action, picks the matching event from the analytics
 * service's recent list and turns it into text with Describe. The small helpers at the end bring
 * an ad to the point where its event is sent. A separate test reads the event file on disk.
 */
using System.Globalization;
using Purrnook.Platform.Ads;
using Purrnook.Platform.Analytics;

namespace Purrnook.Game.Tests.Ads;

/// Every analytics event this subsystem sends, with its parameters in order, from the moment that
/// sends it. Values print invariantly; integers and doubles keep their type in the check.
public sealed class AnalyticsEventTests
{
    /// <summary>
    /// Rows hold delegates because the table is read before a test has built its fixture. The first
    /// string is a label for the failure message; the last lists name=value pairs in sending order,
    /// where :i marks an integer, :d a double and no suffix anything else. An event with no
    /// parameters expects an empty string. The event names given to an interstitial are sent as
    /// they stand, next to the general show and complete events.
    /// </summary>
    public static TheoryData<string, Action<AdsFixture>, string, string> Events => new()
    {
        { "interstitial displayed", ads => ShowInterstitial(ads, "Next_Level_2_Interstitial_Show", "Next_Level_2_Interstitial_X"), "Inter_ads_Show", "" },
        { "level-2 start name", ads => ShowInterstitial(ads, "Next_Level_2_Interstitial_Show", "Next_Level_2_Interstitial_X"), "Next_Level_2_Interstitial_Show", "" },
        { "interstitial closed", ads => CloseInterstitial(ads, "Retry_Level_2_Interstitial_X"), "Inter_ads_Complete", "" },
        { "level-2 close name", ads => CloseInterstitial(ads, "Retry_Level_2_Interstitial_X"), "Retry_Level_2_Interstitial_X", "" },
        { "rewarded loaded", ads => ads.UntilLoaded(), "Reward_Ads_Request", "" },
        { "rewarded closed", ads => WatchRewarded(ads), "Reward_Ads_complete", "" },
        { "banner clicked", ads => ClickBanner(ads), "Banner_Ads_Click", "" },
        { "medium rectangle loaded", ads => ads.UntilLoaded(), "Mrec_Ads_Request", "" },
        { "mediation impression", ads => ShowInterstitial(ads, "", ""), "ad_impression",
            "ad_platform=Applovin;ad_source=Mediation;ad_unit_name=inter;ad_format=INTERSTITIAL;value=0.004:d;currency=USD" },
        { "direct impression", ads => ShowDirect(ads), "ad_impression",
            "ad_platform=Admob;ad_source=Admob;ad_unit_name=Inter_Admob;ad_format=Inter_Admob;value=0.0015:d;currency=USD" },
        { "direct impression recorded", ads => ShowDirect(ads), "Interstitial_Admob_Impression", "" },
        { "direct clicked", ads => ClickDirect(ads), "Interstitial_Admob_Click", "" },
        { "splash impression", ads => ShowSplash(ads), "Inter_Admob_Splash_Impression", "" },
        { "splash impression revenue", ads => ShowSplash(ads), "ad_impression",
            "ad_platform=Admob;ad_source=Admob;ad_unit_name=Inter_Admob_Splash;ad_format=Inter_Admob_Splash;value=0.0015:d;currency=USD" },
        { "plain event", _ => HandleFireBase.Instance!.LogEventWithString("Next_Level_3"), "Next_Level_3", "" },
        { "integer parameter", _ => HandleFireBase.Instance!.LogEventWithInt("StartGame", "level", 4), "StartGame", "level=4:i" },
        { "string parameter", _ => HandleFireBase.Instance!.LogEventWithStringParam("RewardCoin", "value", "X2"), "RewardCoin", "value=X2" },
        { "float parameter", _ => HandleFireBase.Instance!.LogEventWithFloat("Speed", "value", 1.5f), "Speed", "value=1.5:d" },
        { "play game outside a level", _ => HandleFireBase.Instance!.LogPlayGameEvent(GameStatus.Leave), "PlayGame",
            "level=0:i;status=Leave;booster_revive={revive}:i;booster_hint=0:i;booster_freeze_time=0:i;booster_compass=0:i;progress=0/0;playtime={playtime}:i" },
        { "restart", _ => HandleFireBase.Instance!.LogRestartGameEvent(), "RestartGame", "level=0:i;progress=0/0" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void EventIsSentWithItsParameters(string moment, Action<AdsFixture> act, string name, string parameters)
    {
        // Simulated revenue normally falls between two bounds. Making them equal gives each
        // network one exact value that the table can spell out, and different values tell the two
        // networks apart.
        using var ads = new AdsFixture(configure: s =>
        {
            s.mediationNetwork = s.mediationNetwork with { MinRevenue = 0.004, MaxRevenue = 0.004 };
            s.directNetwork = s.directNetwork with { MinRevenue = 0.0015, MaxRevenue = 0.0015 };
        });
        // Rows that call HandleFireBase directly step no frames of their own, so start-up gets its
        // first five frames here.
        ads.Seconds(0.5f);

        act(ads);

        // An action can send other events as well, and the same name more than once, so the list
        // is filtered by name and the last match is the one compared.
        var sent = ads.Services.Analytics.Recent.Where(e => e.Name == name).ToList();
        Assert.True(sent.Count > 0, $"{moment}: no \"{name}\" among {string.Join(", ", ads.EventNames)}");
        // the play-time and revive counters are static and belong to their popups; the event reports what they hold
        var expected = parameters
            .Replace("{playtime}", Dev.Scripts.UI.GameScene.GamePopup.PlayTimeTotal.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{revive}", Dev.Scripts.UI.GameScene.TimeUpPopup.ReviveCount.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        Assert.Equal(expected, Describe(sent[^1]));
    }

    [Fact]
    public void EveryEventIsOneJsonLineInTheDataFolder()
    {
        using var ads = new AdsFixture();
        ads.Seconds(0.5f);
        HandleFireBase.Instance!.LogEventWithInt("StartGame", "level", 4);
        // The flush has to come before the read so that the event just logged is in the file. The
        // check also fixes the level as a JSON number, not a quoted string.
        ads.Services.Analytics.Flush();

        var lines = File.ReadAllLines(ads.Services.Analytics.FilePath);

        Assert.Contains(lines, l => l.Contains("\"event\":\"StartGame\",\"params\":{\"level\":4}", StringComparison.Ordinal));
    }

    /// <summary>
    /// Integers arrive as long and floats as double, so LogEventWithInt with 4 reads level=4:i and
    /// 1.5f reads value=1.5:d. Rounding to six decimals hides the tail a float gains when widened.
    /// The invariant culture keeps the decimal point on machines that write a comma.
    /// </summary>
    private static string Describe(AnalyticsEvent e) => string.Join(";", e.Parameters.Select(p => p.Value switch
    {
        long n => $"{p.Name}={n.ToString(CultureInfo.InvariantCulture)}:i",
        double d => $"{p.Name}={Math.Round(d, 6).ToString(CultureInfo.InvariantCulture)}:d",
        _ => $"{p.Name}={p.Value}",
    }));

    /// <summary>
    /// Leaves the ad open, so events belonging to the close have not been sent yet when the caller
    /// looks.
    /// </summary>
    private static void ShowInterstitial(AdsFixture ads, string start, string complete)
    {
        ads.UntilLoaded();
        ads.Ads.OnInterstitialView(null, start, complete);
    }

    /// <summary>
    /// Start is passed empty so that the close name is the one custom event in play.
    /// </summary>
    private static void CloseInterstitial(AdsFixture ads, string complete)
    {
        ShowInterstitial(ads, "", complete);
        ads.Presenter.Close();
    }

    private static void WatchRewarded(AdsFixture ads)
    {
        ads.UntilLoaded();
        ads.Ads.OnRewardView(() => { }, null);
        ads.Presenter.WatchToEnd();
    }

    /// <summary>
    /// Calls the click handler the presenter was given with the banner, as a tap on it would.
    /// </summary>
    private static void ClickBanner(AdsFixture ads)
    {
        ads.UntilLoaded();
        ads.Ads.OnBannerView = true;
        ads.Presenter.Banner!.Clicked!();
    }

    /// <summary>
    /// Goes straight to the direct network's manager. A request through AdMgr would pick the filled
    /// mediation ad instead.
    /// </summary>
    private static void ShowDirect(AdsFixture ads)
    {
        ads.UntilLoaded();
        GoogleAdmobManager.Instance!.ShowInter();
    }

    /// <summary>
    /// The click handler belongs to the ad on screen, so the ad has to be shown first.
    /// </summary>
    private static void ClickDirect(AdsFixture ads)
    {
        ShowDirect(ads);
        ads.Presenter.Showing!.Clicked!();
    }

    private static void ShowSplash(AdsFixture ads)
    {
        ads.UntilLoaded();
        InterstitialSplashAd.Instance!.ShowInter();
    }
}
