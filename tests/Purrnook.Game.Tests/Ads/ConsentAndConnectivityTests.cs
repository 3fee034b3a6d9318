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
        ads.Seconds(8f);

        Assert.Equal(1, ads.Consent.Asked);
        Assert.Equal(0, ads.Services.Mediation.Interstitial.Requests + ads.Services.Mediation.Rewarded.Requests + ads.Services.Mediation.AppOpen.Requests);
        Assert.Equal(0, ads.Services.Direct.Requests);

        ads.Consent.Answer(personalised: false);
        ads.Seconds(3f);
        ads.Ads.OnRewardView(() => { }, null);

        Assert.True(ads.Services.Direct.Requests > 0);
        Assert.False(ads.Presenter.Showing!.Personalised);
        Assert.Equal((int)ConsentStatus.Obtained, Preferences.GetInt(ConsentInformation.StatusKey));
    }

    [Fact]
    public void AStoredAnswerIsNotAskedForAgainAndAdsLoadAtOnce()
    {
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
        var reach = NetworkReachability.ViaLocalAreaNetwork;
        using var ads = new AdsFixture(reachability: () => reach);
        var popup = new SceneObject("offline");
        var watcher = CheckInternetConnection.Instance;
        watcher.popup = popup;
        ads.Seconds(6f);
        Assert.False(popup.ActiveSelf);

        reach = NetworkReachability.NotReachable;
        ads.Seconds(5f);
        Assert.True(popup.ActiveSelf);
        Assert.False(watcher.isConnection);

        reach = NetworkReachability.ViaCarrierData;
        ads.Seconds(1f);
        Assert.False(popup.ActiveSelf);
        Assert.True(watcher.isConnection);
    }

    [Fact]
    public void OpenNetworkSettingsOnlyClosesThePopupOnceTheNetworkIsBack()
    {
        using var ads = new AdsFixture(reachability: () => NetworkReachability.ViaLocalAreaNetwork);
        var popup = new SceneObject("offline");
        CheckInternetConnection.Instance.popup = popup;

        CheckInternetConnection.Instance.OpenNetworkSettings();

        Assert.False(popup.ActiveSelf);
    }
}
