using Dev.Scripts.AdsLib;
using Dev.Scripts.Full_Ads;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Game.Authoring;
using Purrnook.Game.Authoring.Play;
using Purrnook.Game.Economy;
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

        // A second launch must not pay the pack again, nor pay one that was declined.
        game.Launch();
        Assert.Equal(start + paid, (double)Assets.MoneyValue.Value);
    }

    public static TheoryData<int> PackRows => [.. Enumerable.Range(0, PackContents.Packs.Length)];

    /// Every row of the real shop, bought through its own button: each stock rises by exactly what the
    /// row says it holds, coins and the three boosters alike.
    [Theory]
    [MemberData(nameof(PackRows))]
    public void EveryPackPaysEachOfItsCoinsAndBoosters(int row)
    {
        var pack = PackContents.Packs[row];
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
        // The shop is still open from the first purchase, so the row is pressed directly;
        // BuyFromShop would begin with a button on the home screen.
        game.Press(EngineObject.FindFirst<ShopPopup>()!.SceneObject.FindAllInChildren<IAPPackage>().First(p => p.SceneObject.Name == "TailPack").SceneObject, IAPPackage.BuyButton);
        game.AnswerStore(true);
        game.Seconds(1);

        // Two purchases at 1200 coins each.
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
        game.Until(() => player.Won == 1 && UnclaimedWinReward.Coins == 0, "level 2 to be won and claimed");
        Assert.Equal((1, 0), (player.Won, player.Lost));
        // The claim's interstitial waits for the claim's coins to land.
        game.Seconds(2f);
        Assert.Equal(interstitials, game.Ads.Shown.Count(v => v.Format == AdFormat.Interstitial));
    }

    [Fact]
    public void RemovingAdsTakesTheBannerAndTheRectangleAdOffAtOnceAndARestoreDoesTheSame()
    {
        game.Launch(prepare: () => Assets.MaxLevel.Value = Assets.CurrentLevel.Value = 2);
        game.Until(() => game.Ads.Banner != null, "the banner to show on the home screen");
        // The rectangle ad is switched on by hand, so that both it and the banner are on screen
        // when the purchase is made.
        AdMgr.Instance!.OnMrec = true;
        game.Until(() => game.Ads.Mrec != null, "the rectangle ad to show");

        BuyFromShop("NoAds", buy: true);
        game.Seconds(0.2f);
        Assert.Null(game.Ads.Banner);
        Assert.Null(game.Ads.Mrec);

        // The flag lost, the receipt kept: the banner is back until the restore finds the purchase.
        game.Launch(prepare: () => GameData.CanShowAds = true);
        game.Until(() => game.Ads.Banner != null, "the banner of a player whose flag was lost");
        AdMgr.Instance!.OnMrec = true;
        game.Until(() => game.Ads.Mrec != null, "the rectangle ad to show again");
        // The restore must take both ads down within the same 0.2 s as the purchase did.
        InAppManager.Instance!.RestorePurchases(null);
        game.Seconds(0.2f);
        Assert.Null(game.Ads.Banner);
        Assert.Null(game.Ads.Mrec);
    }

    /// The store finished these purchases but the game never confirmed them (it was killed first), so
    /// they are delivered again at the next start, with no shop row waiting; one is delivered twice.
    [Fact]
    public void PurchasesDeliveredAfterARestartPayByProductOncePerTransaction()
    {
        double coins = 0;
        game.Launch(prepare: () =>
        {
            // The balance is read inside prepare, because by the time Launch returns the purchases
            // have already been paid.
            coins = Assets.MoneyValue.Value;
            var tail = InAppManager.GetKeyProduct(InAppManager.KEY_INAPP.TailPack);
            var starter = InAppManager.GetKeyProduct(InAppManager.KEY_INAPP.StarterPack);
            var unfinished = new[]
            {
                new Purrnook.Platform.Store.Receipt(tail, "t-1", DateTime.UtcNow),
                new Purrnook.Platform.Store.Receipt(starter, "t-2", DateTime.UtcNow),
                new Purrnook.Platform.Store.Receipt(tail, "t-1", DateTime.UtcNow),
            };
            // The file is written to the data folder before the game starts, so the store finds
            // the purchases waiting there.
            File.WriteAllText(Path.Combine(App.DataFolder, Purrnook.Platform.Store.DesktopStore.UnfinishedFileName), System.Text.Json.JsonSerializer.Serialize(unfinished));
        });
        // Three receipts but two transactions: t-1 pays 1200 once although it is listed twice, and
        // t-2 pays 500, which gives 1700.
        Assert.Equal(coins + 1200 + 500, (double)Assets.MoneyValue.Value);

        // Another start must add nothing, so delivered transactions stay settled across launches.
        game.Launch();
        Assert.Equal(coins + 1200 + 500, (double)Assets.MoneyValue.Value);
    }

    /// Paid in the run before, killed before the store heard the confirmation: delivered again at the
    /// next start, it pays nothing more and is confirmed, so it is not delivered at every start after.
    [Fact]
    public void APurchasePaidButNotConfirmedBeforeAKillIsConfirmedWithoutPayingAgain()
    {
        double coins = 0;
        game.Launch(prepare: () =>
        {
            coins = Assets.MoneyValue.Value;
            PurchaseLedger.Add("t-9");
            var tail = InAppManager.GetKeyProduct(InAppManager.KEY_INAPP.TailPack);
            File.WriteAllText(Path.Combine(App.DataFolder, Purrnook.Platform.Store.DesktopStore.UnfinishedFileName), System.Text.Json.JsonSerializer.Serialize(new[] { new Purrnook.Platform.Store.Receipt(tail, "t-9", DateTime.UtcNow) }));
        });

        Assert.Equal(coins, (double)Assets.MoneyValue.Value);
        Assert.DoesNotContain("t-9", File.ReadAllText(Path.Combine(App.DataFolder, Purrnook.Platform.Store.DesktopStore.UnfinishedFileName)));
    }

    /// Ad removal bought with no row to answer (as a restart delivers it) takes the banner and the
    /// rectangle ad off at once all the same.
    [Fact]
    public void RemovingAdsWithNoRowWaitingTakesTheBannerAndTheRectangleAdOff()
    {
        game.Launch(prepare: () => Assets.MaxLevel.Value = Assets.CurrentLevel.Value = 2);
        game.Until(() => game.Ads.Banner != null, "the banner to show on the home screen");
        AdMgr.Instance!.OnMrec = true;
        game.Until(() => game.Ads.Mrec != null, "the rectangle ad to show");

        InAppManager.Instance!.BuyItem(InAppManager.KEY_INAPP.REMOVEADS, null);
        game.AnswerStore(true);
        game.Seconds(0.2f);

        Assert.False(GameData.CanShowAds);
        Assert.Null(game.Ads.Banner);
        Assert.Null(game.Ads.Mrec);
    }

    /// Coming back from a purchase is not coming back to the game: the next return shows no app-open
    /// ad, and the one after may.
    [Fact]
    public void TheReturnRightAfterAPurchaseShowsNoAppOpenAd()
    {
        game.Launch();
        game.Seconds(181);
        BuyFromShop("TailPack", buy: true);
        game.Seconds(0.5f);
        var runtime = game.Engine.Runtime;

        runtime.SendApplicationPause(true);
        runtime.SendApplicationPause(false);
        game.Seconds(0.5f);
        Assert.DoesNotContain(game.Ads.Shown, v => v.Format == AdFormat.AppOpen);

        runtime.SendApplicationPause(true);
        runtime.SendApplicationPause(false);
        game.Seconds(0.5f);
        Assert.Contains(game.Ads.Shown, v => v.Format == AdFormat.AppOpen);
    }

    /// After removal, across a restart: no splash, banner, interstitial or app-open ad, while a rewarded
    /// ad the player asks for still shows. Without removal the same start shows the splash and the banner.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlayerWhoRemovedAdsIsMadeToWatchNoneOfThem(bool removed)
    {
        game.Launch();
        if (removed)
        {
            BuyFromShop("NoAds", buy: true);
            game.Seconds(1);
        }

        // The start under test is the second one, with the splash allowed to fill, so a removal
        // has to work from what was saved.
        game.Launch(splashFills: true);
        game.Seconds(6);
        // The splash is told apart from other interstitials by its network name; six seconds are
        // given for it and the banner to appear.
        Assert.Equal(!removed, game.Ads.Shown.Any(v => v.Format == AdFormat.Interstitial && v.Network == "Direct"));
        Assert.Equal(!removed, game.Ads.Banner != null);
        // An ad left open would stand in the way of the pauses that follow, and after removal
        // there may be none to close.
        if (game.Ads.Showing != null)
        {
            game.Ads.Close();
        }

        // The splash lowered the app-open gate for one return; the second one may show an ad.
        game.Seconds(181);
        var runtime = game.Engine.Runtime;
        // Each round is one trip away and back: the first return uses up the lowered gate, and the
        // second is the one that may bring an app-open ad.
        for (var i = 0; i < 2; i++)
        {
            runtime.SendApplicationPause(true);
            runtime.SendApplicationPause(false);
            game.Seconds(0.5f);
        }

        Assert.Equal(!removed, game.Ads.Shown.Any(v => v.Format == AdFormat.AppOpen));
        // The app-open ad, if there was one, is closed so that the daily button can be pressed.
        if (game.Ads.Showing != null)
        {
            game.Ads.Close();
        }

        game.Press(game.Home()!.SceneObject, HomePopup.DailyButton);
        var ladder = game.Shown<DailyPopup>("the daily ladder");
        game.Press(ladder.rewardButtons[0].RectTransform);
        game.Until(() => AdMgr.Instance is { IsRewardReady: true }, "a rewarded ad to load");
        game.Press(ladder.rewardButtons[1].RectTransform);
        // This holds in both cases: an ad the player asks for is shown whether or not ads were
        // removed.
        Assert.Equal(AdFormat.Rewarded, game.Ads.Showing?.Format);
    }

    [Fact]
    public void SettingsOnTheHomeScreenRestoreARemovedAdsPurchaseThroughTheirOwnEntry()
    {
        game.Launch(prepare: () => Assets.MaxLevel.Value = Assets.CurrentLevel.Value = 3);
        BuyFromShop("NoAds", buy: true);
        game.Seconds(1);
        game.Launch();
        // Set after the launch, so the running game believes ads are allowed and only the restore
        // can turn them off again.
        GameData.CanShowAds = true;

        game.Press(game.Home()!.SceneObject, "Settings");
        var settings = game.Shown<SettingsPopup>("the settings popup");
        // On the home screen the popup hides its list of buttons and shows the separate restore
        // entry.
        Assert.All(settings.buttons, b => Assert.False(b.ActiveInHierarchy));
        var entry = settings.restorePurchasesButton!;
        Assert.True(entry.ActiveInHierarchy);
        game.Press(settings.SceneObject, "Restore");
        game.Seconds(1);

        Assert.False(GameData.CanShowAds);
        // The entry reports the outcome in its own label; Single also requires that it holds just
        // one text.
        Assert.Equal("Purchases restored", entry.FindAllInChildren<Purrnook.Engine.UI.Text>().Single().Value);
    }

    [Fact]
    public void AfterNoAdsIsBoughtTheHomeRowClosesUpWithoutAGap()
    {
        game.Launch(prepare: () => Assets.MaxLevel.Value = Assets.CurrentLevel.Value = 2);
        var row = game.Home()!.buttonRow!;
        var before = Shown(row);
        // Four buttons stand 250 apart and are centred on zero: -375, -125, 125, 375.
        Assert.Equal([-375f, -125f, 125f, 375f], before);

        BuyFromShop("NoAds", buy: true);
        game.Seconds(1);

        Assert.False(game.Home()!.adsButton.ActiveSelf);
        var after = Shown(row);
        Assert.Equal(3, after.Count);
        // With three buttons left, equal gaps and a middle one at zero mean that the row is even
        // and centred again, each within a tolerance of 1.
        Assert.Equal(after[1] - after[0], after[2] - after[1], 1f);
        Assert.Equal(0f, after[1], 1f);
    }

    /// <summary>
    /// Lists the horizontal positions of the row's active children from left to right; hidden ones
    /// are skipped, which is how a removed button drops out of the count.
    /// </summary>
    private static List<float> Shown(Purrnook.Engine.UI.RectTransform row) =>
        [.. row.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => ((Purrnook.Engine.UI.RectTransform)c).AnchoredPosition.X).Order()];

    [Fact]
    public void TheLanguageInUseIsMarkedAndTheMarkFollowsTheChoice()
    {
        game.Launch();
        game.Press(game.Home()!.SceneObject, "Settings");
        var settings = game.Shown<SettingsPopup>("the settings popup");
        var choices = settings.SceneObject.FindAllInChildren<LanguageButton>();
        // Exactly one choice may be marked, and in this run it starts as English.
        Assert.Equal(["en"], choices.Where(c => c.IsMarked).Select(c => c.code));

        game.Press(settings.SceneObject, "pt-BR");
        game.Seconds(0.2f);

        // The same button objects are asked again, so the old mark must have gone as well as the
        // new one appeared.
        Assert.Equal(["pt-BR"], choices.Where(c => c.IsMarked).Select(c => c.code));
    }

    /// <summary>
    /// Opens the shop from the home screen, presses the buy button of the row with the given name
    /// and answers the store with buy. The home screen must be on top, and First throws if no
    /// active row has that name. It does not wait after the answer, so callers step the engine
    /// before they check what was paid.
    /// </summary>
    private void BuyFromShop(string row, bool buy)
    {
        game.Press(game.Home()!.SceneObject, HomePopup.ShopButton);
        var shop = game.Shown<ShopPopup>("the shop");
        game.Press(shop.SceneObject.FindAllInChildren<IAPPackage>(includeInactive: false).First(p => p.SceneObject.Name == row).SceneObject, IAPPackage.BuyButton);
        game.AnswerStore(buy);
    }
}
