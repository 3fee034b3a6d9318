using Dev.Scripts.Full_Ads;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Authoring;
using Purrnook.Authoring.Play;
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
        game.Launch(prepare: () => Assets.MaxLevel.Value = Assets.CurrentLevel.Value = 2);
        if (remove)
        {
            BuyFromShop("NoAds", buy: true);
            game.Seconds(1);
            Assert.False(GameData.CanShowAds);
            Assert.False(game.Home()!.adsButton.ActiveInHierarchy);

            game.Launch();
            Assert.False(GameData.CanShowAds);

            // The flag lost, the receipt kept in the data folder: a restore finds the purchase again.
            GameData.CanShowAds = true;
            InAppManager.Instance!.RestorePurchases(null);
            game.Seconds(1);
            Assert.False(GameData.CanShowAds);
            Assert.False(game.Home()!.adsButton.ActiveInHierarchy);
        }

        var player = GameAutoplayer.Attach();
        game.Until(() => player.Won == 1 && Dev.Scripts.Controller.UnclaimedWinReward.Coins == 0, "level 2 to be won and claimed");
        Assert.Equal((1, 0), (player.Won, player.Lost));
        game.Seconds(0.5f);
        Assert.Equal(interstitials, game.Ads.Shown.Count(v => v.Format == AdFormat.Interstitial));
    }

    private void BuyFromShop(string row, bool buy)
    {
        game.Press(game.Home()!.SceneObject, "Shop");
        var shop = game.Shown<ShopPopup>("the shop");
        game.Press(shop.SceneObject.FindAllInChildren<IAPPackage>(includeInactive: false).First(p => p.SceneObject.Name == row).SceneObject, "Buy");
        game.AnswerStore(buy);
    }
}
