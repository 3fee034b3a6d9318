using Dev.Scripts.Full_Ads;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Authoring;
using Purrnook.Authoring.HomeScene;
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

    public static TheoryData<int> PackRows => [.. Enumerable.Range(0, ShopPopupTemplate.Packs.Length)];

    /// Every row of the real shop, bought through its own button: each stock rises by exactly what the
    /// row says it holds, coins and the three boosters alike.
    [Theory]
    [MemberData(nameof(PackRows))]
    public void EveryPackPaysEachOfItsCoinsAndBoosters(int row)
    {
        var pack = ShopPopupTemplate.Packs[row];
        game.Launch();
        var stocks = new[] { Assets.HintValue, Assets.FreezeValue, Assets.CompassValue };
        var coins = (double)Assets.MoneyValue.Value;
        var boosters = stocks.Select(s => s.Value).ToArray();

        BuyFromShop(pack.Key.ToString(), buy: true);
        game.Seconds(1);

        Assert.Equal(coins + pack.Money, (double)Assets.MoneyValue.Value);
        Assert.Equal([boosters[0] + pack.Hint, boosters[1] + pack.Freeze, boosters[2] + pack.Compass], stocks.Select(s => s.Value));
    }

    [Fact]
    public void ACoinPackCanBeBoughtAgainAndPaysEachTime()
    {
        game.Launch();
        var start = (double)Assets.MoneyValue.Value;

        BuyFromShop("TailPack", buy: true);
        game.Seconds(1);
        game.Press(EngineObject.FindFirst<ShopPopup>()!.SceneObject.FindAllInChildren<IAPPackage>().First(p => p.SceneObject.Name == "TailPack").SceneObject, "Buy");
        game.AnswerStore(true);
        game.Seconds(1);

        Assert.Equal(start + 2400, (double)Assets.MoneyValue.Value);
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
