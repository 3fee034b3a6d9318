/*
 * Tests the full-screen ad canvas by stepping frames and invoking the close buttons' click events
 * directly. Each test shows an ad with callbacks that record what happened, then checks which
 * callbacks ran, and in what order where a reward is involved. Step counts are written as seconds
 * times 60 frames.
 */
using Purrnook.Engine;
using Purrnook.Game.Ads.Screens;
using Purrnook.Game.Ads.Settings;
using Purrnook.Platform.Ads;
using Purrnook.Testing;

namespace Purrnook.Game.Tests.Ads;

/// The sample ads on their canvas, driven the way a player would: wait, press close.
public sealed class AdScreenTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly AdScreens screens;
    private readonly AdView view = new(AdFormat.Interstitial, "Sample", Personalised: false, Revenue: 0.001);

    /// <summary>
    /// The tests' frame counts rest on these two times: 3 s before the interstitial's close button
    /// shows, 5 s for the rewarded countdown.
    /// </summary>
    public AdScreenTests() =>
        screens = AdScreensBuilder.Create(new PlaceholderSettings { interstitialCloseDelay = 3, rewardedSeconds = 5 }).Screens;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void InterstitialCloseButtonAppearsAfterItsDelayAndClosingEndsTheAd()
    {
        var closed = 0;
        screens.ShowInterstitial(view, () => closed++);
        var close = screens.interstitialParts.Close.SceneObject;

        engine.Step(2 * 60);
        Assert.False(close.ActiveInHierarchy);
        Assert.True(screens.IsShowingFullScreen);
        // 120 frames have passed; 61 more reach 181, one past the 3 s mark.
        engine.Step(61);
        Assert.True(close.ActiveInHierarchy);

        screens.interstitialParts.Close.OnClick.Invoke();
        Assert.Equal(1, closed);
        Assert.False(screens.IsShowingFullScreen);
        Assert.False(screens.interstitial.image.SceneObject.ActiveSelf);
    }

    [Fact]
    public void RewardedCountdownGrantsOnlyWhenItRunsOut()
    {
        var events = new List<string>();
        screens.ShowRewarded(view with { Format = AdFormat.Rewarded }, () => events.Add("earned"), () => events.Add("closed"));

        // Three of the five seconds are gone, leaving 2; the next step runs five frames beyond the
        // end.
        engine.Step(3 * 60);
        Assert.Equal(2, screens.SecondsLeft);
        Assert.Empty(events);
        engine.Step(2 * 60 + 5);

        Assert.Equal(["earned", "closed"], events);
        Assert.False(screens.IsShowingFullScreen);
    }

    [Fact]
    public void ClosingTheRewardedAdEarlyCancelsTheReward()
    {
        var events = new List<string>();
        screens.ShowRewarded(view with { Format = AdFormat.Rewarded }, () => events.Add("earned"), () => events.Add("closed"));
        engine.Step(60);

        screens.rewardedParts.Close.OnClick.Invoke();
        // Runs well past the 5 s countdown to prove that closing after one second stopped it, so
        // no late reward or second close arrives.
        engine.Step(6 * 60);

        Assert.Equal(["closed"], events);
    }

    [Fact]
    public void AdsPlayOnWhileTheGameIsPaused()
    {
        var earned = false;
        // A zero scale stops scaled game time, so the countdown can only finish if it does not
        // depend on it.
        Time.Scale = 0f;
        screens.ShowRewarded(view with { Format = AdFormat.Rewarded }, () => earned = true, () => { });

        engine.Step(6 * 60);

        Assert.True(earned);
    }
}
