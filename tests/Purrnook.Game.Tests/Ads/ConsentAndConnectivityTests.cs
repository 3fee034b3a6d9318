/*
 * Checks that ad loading waits for the consent answer, that a stored answer is reused, and that
 * the offline popup follows the network state. The consent tests hold the answer back or store it
 * in advance, then look at request counts and what gets loaded. The connectivity tests feed the
 * fixture a reachability function and give the watcher a bare scene object as its popup, whose
 * active state shows the outcome.
 */
using Dev.Scripts.AdsLib;
using Purrnook.Engine;
using Purrnook.Engine.Services;
using Purrnook.Platform.Consent;

namespace Purrnook.Game.Tests.Ads;

public sealed class ConsentAndConnectivityTests
{
    [Fact]
    public void NoAdIsRequestedBeforeThePlayerAnswersTheConsentQuestion()
    {
        using var ads = new AdsFixture(consentAnswered: false);
        // Eight seconds is longer than the six in which loads normally fill, so zero requests
        // means loading is held back and not just slow.
        ads.Seconds(8f);

        Assert.Equal(1, ads.Consent.Asked);
        Assert.Equal(0, ads.Services.Mediation.Interstitial.Requests + ads.Services.Mediation.Rewarded.Requests + ads.Services.Mediation.AppOpen.Requests);
        Assert.Equal(0, ads.Services.Direct.Requests);

        ads.Consent.Answer(personalised: false);
        // Three seconds cover initialisation and a one-second load after the answer, so a rewarded
        // ad is ready to show.
        ads.Seconds(3f);
        ads.Ads.OnRewardView(() => { }, null);

        Assert.True(ads.Services.Direct.Requests > 0);
        Assert.False(ads.Presenter.Showing!.Personalised);
        // Refusing personalised ads still counts as an answer: the status is stored as obtained
        // and the refusal travels with each ad.
        Assert.Equal((int)ConsentStatus.Obtained, Preferences.GetInt(ConsentInformation.StatusKey));
    }

    [Fact]
    public void AStoredAnswerIsNotAskedForAgainAndAdsLoadAtOnce()
    {
        // Preferences are written in the configure step because it runs before the services are
        // installed and read them.
        using var ads = new AdsFixture(consentAnswered: false, configure: _ =>
        {
            Preferences.SetInt(ConsentInformation.StatusKey, (int)ConsentStatus.Obtained);
            Preferences.SetInt(ConsentInformation.PersonalisedKey, 1);
        });
        ads.UntilLoaded();

        Assert.Equal(0, ads.Consent.Asked);
        Assert.True(ads.Ads.IsRewardReady);
    }

    [Fact]
    public void OfflineShowsThePopupAtTheNextCheckAndOnlineHidesItWithinASecond()
    {
        // The lambda captures this variable, so assigning it later changes what the next check
        // sees.
        var reach = NetworkReachability.ViaLocalAreaNetwork;
        using var ads = new AdsFixture(reachability: () => reach);
        var popup = new SceneObject("offline");
        var watcher = CheckInternetConnection.Instance;
        watcher.popup = popup;

        // each check asks on a worker: wait for its answer in frames of a millisecond
        ads.Seconds(4.9f);
        ads.Until(() => watcher.Checks == 1, delta: 0.001f);
        var checkedAt = ads.Now;
        Assert.False(popup.ActiveSelf);

        reach = NetworkReachability.NotReachable;
        // Checks come five seconds apart while online, so 4.8 seconds after the last one the popup
        // is still hidden despite the lost network.
        ads.Seconds(4.8f);
        Assert.False(popup.ActiveSelf);
        ads.Until(() => popup.ActiveSelf, delta: 0.001f);
        Assert.InRange(ads.Now - checkedAt, 5f, 5.2f);
        Assert.False(watcher.isConnection);

        reach = NetworkReachability.ViaCarrierData;
        var wentOffline = ads.Now;
        ads.Until(() => !popup.ActiveSelf, delta: 0.001f);
        // While offline the checks run every second. The extra 0.2 allows for the worker's answer
        // arriving some frames late.
        Assert.InRange(ads.Now - wentOffline, 1f, 1.2f);
        Assert.True(watcher.isConnection);
    }

    [Fact]
    public void OpenNetworkSettingsOnlyClosesThePopupOnceTheNetworkIsBack()
    {
        using var ads = new AdsFixture(reachability: () => NetworkReachability.ViaLocalAreaNetwork);
        var popup = new SceneObject("offline");
        CheckInternetConnection.Instance.popup = popup;

        // The network is reachable from the start here, so the call finds it back and hides the
        // popup at once, with no frame stepped.
        CheckInternetConnection.Instance.OpenNetworkSettings();

        Assert.False(popup.ActiveSelf);
    }
}
