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

    /// The rows that show stack from the top of the panel, one column in a tall window and two in a
    /// wide one, with no gap where the remove-ads offer was, and the panel ends under the last row; the
    /// open shop stacks again when the window turns.
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheShopStacksItsRowsWithoutGapsForEitherShapeOfWindow(bool wide, bool adsRemoved)
    {
        game.Launch(prepare: () =>
        {
            Shape(wide);
            GameData.CanShowAds = !adsRemoved;
        });
        game.Press(game.Home()!.SceneObject, HomePopup.ShopButton);
        var shop = game.Shown<ShopPopup>("the shop");
        game.Seconds(0.2f);
        AssertStacked(shop, wide, adsRemoved ? 6 : 7);

        Shape(!wide);
        game.Seconds(0.2f);
        AssertStacked(shop, !wide, adsRemoved ? 6 : 7);
    }

    /// Ad removal bought in its own popup, after the shop had been open once: the shop no longer sells it.
    [Fact]
    public void RemovingAdsInItsOwnPopupTakesTheOfferOutOfTheShop()
    {
        game.Launch();
        game.Press(game.Home()!.SceneObject, HomePopup.ShopButton);
        var shop = game.Shown<ShopPopup>("the shop");
        game.Seconds(0.2f);
        shop.Close();
        game.Until(() => FlowGame.HomeController()?.Current is HomePopup { IsInteractable: true }, "the shop to close");

        game.Press(game.Home()!.SceneObject, HomePopup.NoAdsButton);
        var offer = game.Shown<RemoveAdsPopup>("the remove-ads popup");
        game.Press(offer.SceneObject, IAPPackage.BuyButton);
        game.AnswerStore(true);
        game.Seconds(1);
        game.Press(game.Home()!.SceneObject, HomePopup.ShopButton);
        game.Shown<ShopPopup>("the shop again");
        game.Seconds(0.2f);

        Assert.DoesNotContain(shop.SceneObject.FindAllInChildren<NoAdsPackage>(), p => p.SceneObject.ActiveInHierarchy);
        AssertStacked(shop, wide: false, 6);
    }

    private static void Shape(bool wide) => Purrnook.Engine.Rendering.PlayArea.Apply(wide ? 1280 : 540, wide ? 800 : 960);

    private static void AssertStacked(ShopPopup shop, bool wide, int count)
    {
        var shown = shop.rows.Where(r => r.SceneObject.ActiveInHierarchy).Select(r => r.WorldRect).ToList();
        Assert.Equal(count, shown.Count);
        var columns = wide ? 2 : 1;
        var panel = shop.panel!.WorldRect;
        var (rowWidth, rowHeight) = (shown[0].Width, shown[0].Height);
        for (var i = 0; i < shown.Count; i++)
        {
            var (line, column) = (i / columns, i % columns);
            var row = shown[i];
            Assert.True(row.X >= panel.X && row.XMax <= panel.XMax && row.Y >= panel.Y && row.YMax <= panel.YMax, $"row {i} ({row}) is off the panel ({panel})");
            // Lines read left to right, top to bottom, each a row's height and a little under the last.
            Assert.Equal(shown[line * columns].Center.Y, row.Center.Y, 1f);
            if (line > 0)
            {
                var gap = shown[(line - 1) * columns].Y - row.YMax;
                Assert.InRange(gap, 0f, rowHeight * 0.2f);
            }

            if (column > 0)
            {
                Assert.InRange(row.X - shown[i - 1].XMax, 0f, rowWidth * 0.1f);
            }
        }

        // As much panel on each side of the rows; over them only the title, and under them only a foot.
        var left = shown.Min(r => r.X) - panel.X;
        var right = panel.XMax - shown.Max(r => r.XMax);
        Assert.Equal(left, right, 1f);
        Assert.InRange(left, 0f, rowWidth * 0.1f);
        Assert.InRange(panel.YMax - shown[0].YMax, rowHeight, rowHeight * 1.5f);
        Assert.InRange(shown.Min(r => r.Y) - panel.Y, 0f, rowHeight * 0.5f);
    }

    private void BuyFromShop(string row)
    {
        game.Press(game.Home()!.SceneObject, HomePopup.ShopButton);
        var shop = game.Shown<ShopPopup>("the shop");
        game.Press(shop.SceneObject.FindAllInChildren<IAPPackage>(includeInactive: false).First(p => p.SceneObject.Name == row).SceneObject, IAPPackage.BuyButton);
        game.AnswerStore(true);
    }
}
