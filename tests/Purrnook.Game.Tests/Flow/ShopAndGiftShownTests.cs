using Dev.Scripts.AdsLib;
using Dev.Scripts.Full_Ads;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Purrnook.Game.Authoring;
using Purrnook.Game.Economy;
using Purrnook.Platform.Ads;
using Purrnook.Platform.Store;

namespace Purrnook.Game.Tests.Flow;

/// What the shop, the remove-ads offer, the daily ladder and the star gift show and pay, as a player
/// meets them on the home screen: prices from the store, ads left alone by coin packs, the offer gone
/// once bought, ad rungs that ask for their ad, and a gift bar and box that tell the truth.
public sealed class ShopAndGiftShownTests : IDisposable
{
    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    private static GameAssets Assets => GameAssets.Current;

    public static TheoryData<string> CoinRows => [.. PackContents.Packs.Select(p => p.Key.ToString())];

    /// Buying coins is not buying silence: the ads stay on, and so does the offer to remove them.
    [Theory]
    [MemberData(nameof(CoinRows))]
    public void BuyingACoinPackLeavesTheAdsOn(string row)
    {
        game.Launch();
        BuyFromShop(row);
        game.Seconds(1);

        Assert.True(GameData.CanShowAds);
        game.Launch();
        Assert.True(game.Home()!.adsButton.ActiveInHierarchy, "the remove-ads offer is still on the home screen");
    }

    /// The store finished a remove-ads purchase the game never confirmed; it is delivered at the next
    /// start with no row waiting for it, and must remove the ads all the same.
    [Fact]
    public void ARemoveAdsPurchaseDeliveredAtTheNextStartRemovesTheAds()
    {
        game.Launch(prepare: () =>
        {
            var unfinished = new[] { new Receipt(InAppManager.GetKeyProduct(InAppManager.KEY_INAPP.REMOVEADS), "r-1", DateTime.UtcNow) };
            File.WriteAllText(Path.Combine(App.DataFolder, DesktopStore.UnfinishedFileName), System.Text.Json.JsonSerializer.Serialize(unfinished));
        });
        game.Seconds(0.5f);

        Assert.False(GameData.CanShowAds);
        Assert.Null(game.Ads.Banner);
        game.Launch();
        Assert.False(game.Home()!.adsButton.ActiveInHierarchy, "the remove-ads offer is gone");
    }

    /// Each row shows what the store asks for it, in the store's own words, not a price of our own.
    [Fact]
    public void EveryShopRowShowsTheStoresPrice()
    {
        game.Launch();
        game.Press(game.Home()!.SceneObject, HomePopup.ShopButton);
        var shop = game.Shown<ShopPopup>("the shop");
        game.Seconds(0.2f);

        var rows = shop.SceneObject.FindAllInChildren<IAPPackage>();
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var metadata = InAppManager.Instance!.GetProductMetadata(InAppManager.GetKeyProduct(row.key));
            Assert.NotNull(metadata);
            Assert.Equal($"{metadata.LocalizedPriceString} {metadata.IsoCurrencyCode}", row.price.Value);
        }

        Assert.Contains(rows, r => r.price.Value.StartsWith("$2.99", StringComparison.Ordinal));
    }

    /// Removing ads from either place closes the popup it was bought in: the offer is spent.
    [Theory]
    [InlineData(HomePopup.ShopButton)]
    [InlineData(HomePopup.NoAdsButton)]
    public void BuyingRemoveAdsClosesThePopupItWasBoughtIn(string opener)
    {
        game.Launch();
        game.Press(game.Home()!.SceneObject, opener);
        game.Until(() => FlowGame.HomeController()?.Current is ShopPopup or RemoveAdsPopup, "the popup selling ad removal");
        var popup = FlowGame.HomeController()!.Current!;
        game.Seconds(0.3f);
        game.Press(popup.SceneObject.FindAllInChildren<NoAdsPackage>().Single().SceneObject, IAPPackage.BuyButton);
        game.AnswerStore(true);
        game.Seconds(1);

        Assert.False(GameData.CanShowAds);
        Assert.False(popup.SceneObject.ActiveInHierarchy, $"{popup.GetType().Name} is still open");
        Assert.NotNull(game.Home());
    }

    /// Every rung after the free one costs an ad: with none to show, pressing it pays nothing.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AnAdRungWithNoAdToShowPaysNothing(int rung)
    {
        game.Launch(noFill: true, prepare: () => EarnedValues.DailyRecord =
            $"{{\"currentStep\":{rung},\"lastClaimTimeTicks\":{game.Now.Ticks},\"lastClaimUtcTicks\":{Purrnook.Platform.Clock.DeviceClock.ToUtc(game.Now).Ticks}}}");
        var coins = (double)Assets.MoneyValue.Value;
        game.Press(game.Home()!.SceneObject, HomePopup.DailyButton);
        var ladder = game.Shown<DailyPopup>("the daily ladder");
        Assert.Equal(rung, ladder.data.currentStep);

        game.Press(ladder.rewardButtons[rung].RectTransform);
        game.Seconds(0.5f);

        Assert.Equal(coins, (double)Assets.MoneyValue.Value);
        Assert.Equal(rung, ladder.data.currentStep);
    }

    /// The bar fills by the stars gathered, and the box plays its opening only once a gift is there.
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(20)]
    [InlineData(21)]
    public void TheGiftBarAndBoxShowTheStarsGathered(int stars)
    {
        game.Launch(prepare: () => Assets.StarReward.Value = stars);
        game.Press(game.Home()!.SceneObject, HomePopup.GiftButton);
        var gift = game.Shown<GiftPopup>("the gift popup");

        Assert.Equal((float)stars / GiftPopup.StarNeed, gift.filled.FillAmount, 3);
        Assert.Equal($"{stars:00}/{GiftPopup.StarNeed:00}", gift.countTxt.Value);
        var ready = stars >= GiftPopup.StarNeed;
        Assert.Equal(ready, gift.opened.ActiveSelf);
        Assert.Equal(!ready, gift.unopened.ActiveSelf);
        Assert.Equal(ready ? "open" : null, gift.boxAnim.GetCurrent(0)?.Animation.Name);
        // The claim looks grey and takes no press exactly while the stars fall short.
        Assert.Equal(ready, gift.claimPress!.isInteractable);
        Assert.Equal(!ready, gift.claimGrey!.Enabled);
    }

    /// Each row says what it holds, and it is what the purchase pays: the coins, then the hint, freeze
    /// and compass counts in that order (a coins-only pack shows no booster counts).
    [Theory]
    [MemberData(nameof(CoinRows))]
    public void EveryShopRowShowsWhatItPays(string key)
    {
        var pack = PackContents.Packs.Single(p => p.Key.ToString() == key);
        game.Launch();
        game.Press(game.Home()!.SceneObject, HomePopup.ShopButton);
        var shop = game.Shown<ShopPopup>("the shop");
        game.Seconds(0.2f);

        var row = shop.SceneObject.FindAllInChildren<IAPPackage>().Single(p => p.SceneObject.Name == key);
        Assert.Equal(pack.Money.ToString(System.Globalization.CultureInfo.InvariantCulture), row.moneyValue!.Value);
        var counts = row.SceneObject.FindAllInChildren<Text>().Where(t => t.SceneObject.Name == "Count").Select(t => t.Value);
        Assert.Equal(pack.Hint > 0 ? [$"x{pack.Hint}", $"x{pack.Freeze}", $"x{pack.Compass}"] : [], counts);
    }

    /// A full box claimed pays the coins and one of each booster, takes its stars, and all of it is
    /// still there after a restart.
    [Fact]
    public void ClaimingTheGiftPaysEveryPartOfItAndKeepsItAcrossARestart()
    {
        game.Launch(prepare: () => Assets.StarReward.Value = GiftPopup.StarNeed + 4);
        var stocks = new[] { Assets.HintValue, Assets.FreezeValue, Assets.CompassValue };
        var before = stocks.Select(s => s.Value).ToArray();
        var coins = (double)Assets.MoneyValue.Value;
        game.Press(game.Home()!.SceneObject, HomePopup.GiftButton);
        var gift = game.Shown<GiftPopup>("the gift popup");
        game.Press(gift.SceneObject, GiftPopup.ClaimButton);
        game.Seconds(4f);

        game.Launch();
        Assert.Equal(4, Assets.StarReward.Value);
        Assert.Equal(coins + GiftPopup.GiftCoins, (double)Assets.MoneyValue.Value);
        Assert.Equal(before.Select(b => b + GiftPopup.GiftBoosters), new[] { Assets.HintValue, Assets.FreezeValue, Assets.CompassValue }.Select(s => s.Value));
    }

    private void BuyFromShop(string row)
    {
        game.Press(game.Home()!.SceneObject, HomePopup.ShopButton);
        var shop = game.Shown<ShopPopup>("the shop");
        game.Press(shop.SceneObject.FindAllInChildren<IAPPackage>(includeInactive: false).First(p => p.SceneObject.Name == row).SceneObject, IAPPackage.BuyButton);
        game.AnswerStore(true);
    }
}
