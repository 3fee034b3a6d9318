using Dev.Scripts.Controller;
using Dev.Scripts.Full_Ads;
using Dev.Scripts.UI.GameScene;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Authoring;
using Purrnook.Engine;
using Purrnook.Platform.Ads;

namespace Purrnook.Game.Tests.Flow;

/// Purchases through the shop and the sample store's own dialog, and what ad removal does to the
/// interstitials of a later start, as a player presses the buttons.
public sealed class ShopFlowTests : IDisposable
{
    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    private static GameAssets Assets => GameAssets.Current;

    [Theory]
    [InlineData(true, 1200)]
    [InlineData(false, 0)]
    public void ACoinPackPaysOnlyWhenBoughtAndOnlyOnce(bool buy, int paid)
    {
        game.Launch();
        var start = (double)Assets.MoneyValue.Value;
        BuyFromShop("TailPack", buy);
        game.Seconds(1);
        Assert.Equal(start + paid, (double)Assets.MoneyValue.Value);

        game.Launch();
        Assert.Equal(start + paid, (double)Assets.MoneyValue.Value);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void RemovedAdsStayRemovedAcrossARestartAndARestoreAndSilenceInterstitials(bool remove, int interstitials)
    {
        game.Launch(prepare: () => Assets.MaxLevel.Value = 2);
        if (remove)
        {
            BuyFromShop("NoAds", buy: true);
            game.Seconds(1);
            Assert.False(GameData.CanShowAds);
            Assert.False(game.Home()!.adsButton.ActiveInHierarchy);

            game.Launch();
            Assert.False(GameData.CanShowAds);

            // Preferences lost, receipts kept: the store's restore at start-up finds the purchase.
            game.Launch(prepare: () => GameData.CanShowAds = true);
            game.Seconds(1);
            Assert.False(GameData.CanShowAds);
            Assert.False(game.Home()!.adsButton.ActiveInHierarchy);
        }

        game.Press(game.Home()!.SceneObject, "Play");
        game.Until(() => GameController.Instance is { IsPlaying: true } && GamePopup.Instance != null, "the level to start");
        game.Seconds(3);
        Assert.Equal(!remove, AdMgr.Instance!.Adapter!.IsInterReady());
        var before = game.Ads.Shown.Count(v => v.Format == AdFormat.Interstitial);

        game.Press(GamePopup.Instance!.SceneObject, "Settings");
        game.Until(() => GamePopupController.Instance?.Current is SettingsPopup { IsInteractable: true }, "the settings popup");
        game.Press(GamePopupController.Instance!.Current!.SceneObject, "Home");
        game.Seconds(0.5f);
        Assert.Equal(interstitials, game.Ads.Shown.Count(v => v.Format == AdFormat.Interstitial) - before);
    }

    private void BuyFromShop(string row, bool buy)
    {
        game.Press(game.Home()!.SceneObject, "Shop");
        var shop = game.Shown<ShopPopup>("the shop");
        game.Press(shop.SceneObject.FindAllInChildren<IAPPackage>(includeInactive: false).First(p => p.SceneObject.Name == row).SceneObject, "Buy");
        game.AnswerStore(buy);
    }
}
