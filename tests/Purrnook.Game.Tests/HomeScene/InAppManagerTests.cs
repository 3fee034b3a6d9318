/*
 * Runs in-app purchases from the buying row to the granted goods, with a desktop store, a scripted
 * purchase dialog and a switchable network. Start creates the manager and steps the engine until
 * its store is ready; Package spawns a row whose Buy asks the manager. A purchase then waits in
 * the confirmer until the test calls Answer, after which goods, analytics events and the caller's
 * callback can be checked. Coins and boosters start at zero, so balances equal what was granted.
 */
using Dev.Scripts.Full_Ads;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.Services;
using Purrnook.Engine.UI;
using Purrnook.Platform;
using Purrnook.Platform.Store;
using Purrnook.Testing;

namespace Purrnook.Game.Tests.HomeScene;

public sealed class InAppManagerTests : IDisposable
{
    private readonly EngineFixture engine;
    /// <summary>
    /// Shared by the store and the test: the store leaves its pending answer here, and the test
    /// decides when and how to give it.
    /// </summary>
    private readonly ScriptedConfirmer confirmer = new();
    private readonly DataManager hub;
    /// <summary>
    /// Read through a delegate whenever reachability is asked, so a test can go offline after the
    /// store has started.
    /// </summary>
    private NetworkReachability network = NetworkReachability.ViaLocalAreaNetwork;

    public InAppManagerTests()
    {
        engine = EngineFixture.With(root => new() { DataDirectory = root, Reachability = () => network });
        Tarnvel.DataStorage.GameData.Clear();
        hub = HomeHub.Make();
        hub.MoneyValue.Value = 0;
        hub.HintValue.Value = hub.FreezeValue.Value = hub.CompassValue.Value = 0;
        // The prefix is static, so it is set here rather than left to whatever ran earlier;
        // expected event names are this text plus the pack's key.
        IAPPackage.EventNamePrefix = "Home_IAP_Pack_";
        engine.Spawn(() => new SceneObject("HandleFireBase").Also(o => o.Add<HandleFireBase>()));
    }

    /// <summary>
    /// Rebuilt from the recent analytics at each read, so take it after the action under test.
    /// </summary>
    private static IReadOnlyList<string> Events => PlatformServices.Current.Analytics.Recent.Select(e => e.Name).ToList();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ABoughtPackGrantsItsContentsOnceAndReportsEachStep()
    {
        Start();
        var pack = Package(InAppManager.KEY_INAPP.StarterPack, money: 500, hint: 1);
        pack.Buy();
        // Buy has only opened the dialog at this point; the grant depends on the answer.
        Assert.NotNull(confirmer.Waiting);
        confirmer.Answer(true);

        Assert.Equal(500, (double)hub.MoneyValue.Value);
        Assert.Equal(1, hub.HintValue.Value);
        var id = InAppManager.GetKeyProduct(InAppManager.KEY_INAPP.StarterPack);
        // PlayGame events are filtered out because they may fall between the purchase steps; the
        // remaining four are compared in order.
        Assert.Equal(["StarterPack", "IAP_ProcessPurchaseDone", "Home_IAP_Pack_StarterPack", "STARTERPACK_SUCC"], Events.Where(e => e != "PlayGame").TakeLast(4));
        var done = PlatformServices.Current.Analytics.Recent.Last(e => e.Name == "IAP_ProcessPurchaseDone");
        Assert.Equal(id, done["product_id"]);
        // attribution lines are written off the frame: wait for them before reading the file
        PlatformServices.Current.Attribution.Flush();
        Assert.Contains("\"kind\":\"purchase\"", File.ReadAllText(PlatformServices.Current.Attribution.FilePath));
    }

    [Fact]
    public void AResultForAnotherPackPaysThatPackAndTheWaitingPackStillPaysItsOwn()
    {
        var manager = Start();
        var answers = new List<bool>();
        manager.BuyItem(InAppManager.KEY_INAPP.TailPack, answers.Add);

        var starter = manager.store.Controller!.WithId(InAppManager.GetKeyProduct(InAppManager.KEY_INAPP.StarterPack))!;
        // Delivers a result nobody asked for, while TailPack still waits in the dialog. The coins
        // arrive although no row was built, so the manager itself knows what the pack holds.
        manager.ProcessPurchase(starter);
        Assert.Equal((500, 1), ((double)hub.MoneyValue.Value, hub.CompassValue.Value));
        Assert.Empty(answers);

        confirmer.Answer(true);
        // The 500 from StarterPack plus the 1200 of TailPack.
        Assert.Equal(1700, (double)hub.MoneyValue.Value);
        Assert.Equal([true], answers);
    }

    [Fact]
    public void ACancelledPurchaseGrantsNothingAndReportsTheFailure()
    {
        var manager = Start();
        Package(InAppManager.KEY_INAPP.TailPack, money: 1200).Buy();
        confirmer.Answer(false);
        Assert.Equal(0, (double)hub.MoneyValue.Value);
        Assert.Contains("TAILPACK_FAIL", Events);

        var answers = new List<bool>();
        // A second purchase reaches the dialog after the cancelled one, so a cancel does not leave
        // the manager busy.
        manager.BuyItem(InAppManager.KEY_INAPP.StarterPack, answers.Add);
        confirmer.Answer(false);
        Assert.Equal([false], answers);
    }

    [Fact]
    public void BuyingBeforeTheStoreIsReadyStartsNothing()
    {
        var manager = new SceneObject("InAppManager").Add<InAppManager>();
        // No engine step follows, so the manager holds a store that has not started. The callback
        // is not called at all, not even with false.
        manager.store = Store();
        var completed = false;
        manager.BuyItem(InAppManager.KEY_INAPP.PawsPack, _ => completed = true);
        Assert.False(completed);
        Assert.Null(confirmer.Waiting);
    }

    [Fact]
    public void RemovingAdsHidesThePackageForGoodAndSurvivesARestore()
    {
        Start();
        var noAds = Package<NoAdsPackage>(InAppManager.KEY_INAPP.REMOVEADS);
        noAds.Buy();
        confirmer.Answer(true);
        Assert.False(GameData.CanShowAds);
        Assert.False(noAds.SceneObject.ActiveSelf);
        Assert.Contains("REMOVEADS_RESTORE", Events);

        // Turns ads back on by hand, so the restore has to find the earlier purchase to switch
        // them off again.
        GameData.CanShowAds = true;
        InAppManager.Instance!.RestorePurchases(null);
        Assert.False(GameData.CanShowAds);
        var later = Package<NoAdsPackage>(InAppManager.KEY_INAPP.REMOVEADS);
        // A row made after the removal hides itself once a frame has run, without being bought.
        engine.Step();
        Assert.False(later.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(InAppManager.KEY_INAPP.REMOVEADS, true, "$2.99 USD")]
    [InlineData(InAppManager.KEY_INAPP.REMOVEADS, false, "0.99$")]
    [InlineData(InAppManager.KEY_INAPP.ChunkyPack, false, "1.99$")]
    public void PricesComeFromTheStoreOnlineAndAreFixedOffline(InAppManager.KEY_INAPP key, bool online, string expected)
    {
        Start();
        // Changed after Start, so the store is ready in both cases and reachability alone picks
        // the price. The two forms differ on purpose in the checks: the store's text leads with
        // the dollar sign, the fixed text ends with it.
        network = online ? NetworkReachability.ViaLocalAreaNetwork : NetworkReachability.NotReachable;
        Assert.Equal(expected, InAppManager.Instance!.GetLocalPrice(key.ToString()));
    }

    /// The store's catalogue lists no price for it: the purchase is refused at once, with no dialog,
    /// and the row shows the fixed price instead of an empty one.
    [Fact]
    public void AProductTheStoreDoesNotSellIsRefusedAtOnceAndShowsTheFixedPrice()
    {
        var manager = Start();
        var answers = new List<bool>();

        // MewletPack has a key but no entry in the catalogue that Store builds.
        manager.BuyItem(InAppManager.KEY_INAPP.MewletPack, answers.Add);

        Assert.Equal([false], answers);
        Assert.Null(confirmer.Waiting);
        Assert.Equal("1.99$", manager.GetLocalPrice(nameof(InAppManager.KEY_INAPP.MewletPack)));
        Assert.Equal(0, (double)hub.MoneyValue.Value);
    }

    /// Ad removal is owned for good, so the store will not sell it twice; a coin pack sells again.
    [Theory]
    [InlineData(InAppManager.KEY_INAPP.REMOVEADS, false)]
    [InlineData(InAppManager.KEY_INAPP.TailPack, true)]
    public void OnlyACoinPackCanBeBoughtASecondTime(InAppManager.KEY_INAPP key, bool again)
    {
        var manager = Start();
        manager.BuyItem(key, null);
        confirmer.Answer(true);
        var answers = new List<bool>();

        manager.BuyItem(key, answers.Add);

        // For TailPack the dialog is open again and no answer has come yet, so the list is empty;
        // for REMOVEADS the refusal arrives without a dialog.
        Assert.Equal(again, confirmer.Waiting != null);
        Assert.Equal(again ? [] : [false], answers);
    }

    /// A store that could not start (or stopped) answers the purchase waiting on it, so its row does
    /// not wait for ever, and a restore asked of it says no at once.
    [Fact]
    public void AStoreThatFailsAnswersTheWaitingPurchaseAndTheRestoreWithNo()
    {
        var manager = Start();
        var bought = new List<bool>();
        manager.BuyItem(InAppManager.KEY_INAPP.TailPack, bought.Add);

        // Called while the dialog is still open: the waiting callback gets false without anyone
        // answering the confirmer.
        manager.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);

        Assert.Equal([false], bought);
        Assert.False(manager.IsInitialized());
        var restored = new List<bool>();
        manager.RestorePurchases(restored.Add);
        Assert.Equal([false], restored);
        Assert.Equal(0, (double)hub.MoneyValue.Value);
    }

    [Fact]
    public void ARestoreOfAStoreThatStartedAnswersYesEvenWithNothingToRestore()
    {
        var manager = Start();
        var restored = new List<bool>();

        manager.RestorePurchases(restored.Add);

        Assert.Equal([true], restored);
        // A yes means the restore ran, not that something was owned: ads stay on.
        Assert.True(GameData.CanShowAds);
    }

    /// A result for a product the game never listed pays nothing, is reported as a failure and does
    /// not answer the row waiting for its own product.
    [Fact]
    public void AResultForAnUnlistedProductPaysNothing()
    {
        var manager = Start();
        var answers = new List<bool>();
        manager.BuyItem(InAppManager.KEY_INAPP.TailPack, answers.Add);
        // The last part of the id, goldpack, gives the event name GOLDPACK_FAIL.
        var stranger = new Product(new ProductDefinition("org.other.goldpack", ProductType.Consumable), new ProductMetadata(1m, "$1.00", "USD", "gold"));

        manager.ProcessPurchase(stranger);

        Assert.Equal(0, (double)hub.MoneyValue.Value);
        Assert.Contains("GOLDPACK_FAIL", Events);
        Assert.DoesNotContain("GOLDPACK_SUCC", Events);
        Assert.Empty(answers);
        // TailPack's own dialog is still open, so its buyer can yet complete the purchase.
        Assert.NotNull(confirmer.Waiting);
    }

    /// The same transaction delivered again (the store had not heard the confirmation) pays once.
    [Fact]
    public void AResultDeliveredTwicePaysOnce()
    {
        var manager = Start();
        manager.BuyItem(InAppManager.KEY_INAPP.PawsPack, null);
        confirmer.Answer(true);
        var paws = manager.store.Controller!.WithId(InAppManager.GetKeyProduct(InAppManager.KEY_INAPP.PawsPack))!;

        // Hands over the product just confirmed once more; a second grant would show as 5000 coins
        // and 6 freezes.
        manager.ProcessPurchase(paws);

        Assert.Equal((2500, 3), ((double)hub.MoneyValue.Value, hub.FreezeValue.Value));
        Assert.Single(Events, e => e == "PAWSPACK_SUCC");
    }

    /// The bought row flies its coins from its own button; a pack without coins (ad removal) or a
    /// cancelled purchase flies none. The row's own event name, when it has one, is the one reported.
    [Theory]
    [InlineData(InAppManager.KEY_INAPP.StarterPack, 500, true, "", "Home_IAP_Pack_StarterPack")]
    [InlineData(InAppManager.KEY_INAPP.StarterPack, 500, true, "Map_Starter", "Map_Starter")]
    [InlineData(InAppManager.KEY_INAPP.StarterPack, 500, false, "", null)]
    [InlineData(InAppManager.KEY_INAPP.REMOVEADS, 0, true, "", "Home_IAP_Pack_REMOVEADS")]
    public void ABoughtRowFliesItsCoinsFromItsButton(InAppManager.KEY_INAPP key, int money, bool buy, string eventName, string? reported)
    {
        Start();
        var flights = new Flights();
        hub.FlyCoinEvent.AddListener(flights);
        var row = Package(key, money);
        row.eventName = eventName;
        // Package makes the row's own transform its button, so this position is where the flight
        // must start.
        row.Transform.Position = new System.Numerics.Vector3(120f, -40f, 0f);

        row.Buy();
        confirmer.Answer(buy);
        hub.FlyCoinEvent.RemoveListener(flights);

        // A bought StarterPack gives one flight of 500 from (120, -40); with zero coins or a
        // cancel the list stays empty.
        Assert.Equal(buy && money > 0 ? [(120f, -40f, money)] : [], flights.Seen);
        if (reported != null)
        {
            Assert.Contains(reported, Events);
        }
        else
        {
            Assert.DoesNotContain(Events, e => e.StartsWith("Home_IAP_Pack_", StringComparison.Ordinal));
        }
    }

    /// Once ads are removed the package hides itself and whatever the screen showed with it.
    [Fact]
    public void RemovingAdsHidesWhatTheOfferShowedWithIt()
    {
        Start();
        var badge = engine.Spawn(() => new SceneObject("badge"));
        // The row is given the key NODE, yet the event checked at the end names REMOVEADS, the
        // product actually reported.
        var noAds = Package<NoAdsPackage>(InAppManager.KEY_INAPP.NODE);
        noAds.hideOnDone = [badge];
        // Lets a frame pass while ads are still on, so the hiding checked below follows from the
        // purchase.
        engine.Step();

        noAds.Buy();
        confirmer.Answer(true);

        Assert.False(badge.ActiveSelf);
        Assert.False(noAds.SceneObject.ActiveSelf);
        Assert.False(GameData.CanShowAds);
        Assert.Contains("Home_IAP_Pack_REMOVEADS", Events);
    }

    /// A row asking its price before the store started starts it, and shows the fixed price until then.
    [Fact]
    public void APriceAskedBeforeTheStoreStartedStartsIt()
    {
        var manager = new SceneObject("InAppManager").Add<InAppManager>();
        manager.store = Store();

        // The first request returns the fixed text and starts the store as a side effect; the same
        // request then returns the catalogue's price.
        Assert.Equal("1.99$", manager.GetLocalPrice(nameof(InAppManager.KEY_INAPP.TailPack)));
        Assert.True(manager.IsInitialized());
        Assert.Equal("$1.99 USD", manager.GetLocalPrice(nameof(InAppManager.KEY_INAPP.TailPack)));
    }

    /// <summary>
    /// An id without a full stop is used whole, and the result is in upper case either way.
    /// </summary>
    [Theory]
    [InlineData("com.tarn.purrnook.tailpack", "TAILPACK")]
    [InlineData("com.tarn.purrnook.removeads", "REMOVEADS")]
    [InlineData("starterpack", "STARTERPACK")]
    public void AProductIsReportedByTheNameAfterItsLastFullStop(string productId, string name) =>
        Assert.Equal(name, InAppManager.GetNamePack(productId));

    /// <summary>
    /// The store must be assigned before the step, because that frame is when the manager starts
    /// it. Tests about a store not yet started build the manager themselves.
    /// </summary>
    private InAppManager Start()
    {
        var manager = new SceneObject("InAppManager").Add<InAppManager>();
        manager.store = Store();
        engine.Step();
        Assert.True(manager.IsInitialized());
        return manager;
    }

    /// <summary>
    /// Catalogue keys are the lower-case last part of the product ids. Receipts go under the
    /// engine's data root, which ties them to this test's engine.
    /// </summary>
    private DesktopStore Store() => new(
        new StoreCatalogue("USD", new Dictionary<string, decimal> { ["removeads"] = 2.99m, ["starterpack"] = 0.99m, ["tailpack"] = 1.99m, ["pawspack"] = 4.99m, ["chunkypack"] = 19.99m }),
        Path.Combine(engine.DataRoot, DesktopStore.ReceiptsFileName),
        confirmer);

    private IAPPackage Package(InAppManager.KEY_INAPP key, int money = 0, int hint = 0) => Package<IAPPackage>(key, money, hint);

    /// <summary>
    /// Fields are filled inside the spawn callback, so the row is complete when Spawn hands it
    /// back. The money given here is the amount a row flies, as the flight test shows.
    /// </summary>
    private T Package<T>(InAppManager.KEY_INAPP key, int money = 0, int hint = 0)
        where T : IAPPackage, new() => engine.Spawn(() =>
        {
            var o = new SceneObject(key.ToString());
            var package = o.Add<T>();
            (package.key, package.money, package.hint) = (key, money, hint);
            package.button = o.Transform;
            package.price = o.Add<Text>();
            return o;
        }).Get<T>()!;

    private sealed class Flights : Tarnvel.Events.IEventListener<Tarnvel.Events.FlyCoinData>
    {
        public List<(float X, float Y, int Amount)> Seen { get; } = [];

        public void OnEventRaised(Tarnvel.Events.FlyCoinData data) => Seen.Add((data.Position.X, data.Position.Y, data.Amount));
    }

    /// <summary>
    /// Stands in for the purchase dialog and holds one pending question; a further Ask replaces it.
    /// </summary>
    private sealed class ScriptedConfirmer : IPurchaseConfirmer
    {
        public Action<bool>? Waiting { get; private set; }

        public void Ask(Product product, Action<bool> answer) => Waiting = answer;

        public void Answer(bool yes)
        {
            // Waiting is cleared before the callback runs, so a purchase started from within the
            // callback keeps its new question. Answering with nothing pending fails on the null
            // call.
            var answer = Waiting!;
            Waiting = null;
            answer(yes);
        }
    }
}
