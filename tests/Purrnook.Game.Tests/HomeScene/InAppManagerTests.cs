/*
 * Checks in-app purchases against a desktop store with a fixed catalogue: what a pack grants,
 * which events it reports, and what a cancel, a restore or a lost network does. A purchase stops
 * at ScriptedConfirmer, which holds the store's callback until the test calls Answer; only then
 * does the result travel back through the manager to the package. Start builds the manager and
 * steps one frame, since the store is not ready before that.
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
    private readonly ScriptedConfirmer confirmer = new();
    private readonly DataManager hub;
    private NetworkReachability network = NetworkReachability.ViaLocalAreaNetwork;

    public InAppManagerTests()
    {
        // Reachability is a delegate over the network field, so a test can cut the connection
        // after the engine has started.
        engine = EngineFixture.With(root => new() { DataDirectory = root, Reachability = () => network });
        Tarnvel.DataStorage.GameData.Clear();
        hub = HomeHub.Make();
        hub.MoneyValue.Value = 0;
        hub.HintValue.Value = hub.FreezeValue.Value = hub.CompassValue.Value = 0;
        // A static prefix for the event a package sends, as in "Home_IAP_Pack_StarterPack" below.
        IAPPackage.EventNamePrefix = "Home_IAP_Pack_";
        engine.Spawn(() => new SceneObject("HandleFireBase").Also(o => o.Add<HandleFireBase>()));
    }

    private static IReadOnlyList<string> Events => PlatformServices.Current.Analytics.Recent.Select(e => e.Name).ToList();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ABoughtPackGrantsItsContentsOnceAndReportsEachStep()
    {
        Start();
        var pack = Package(InAppManager.KEY_INAPP.StarterPack, money: 500, hint: 1);
        pack.Buy();
        Assert.NotNull(confirmer.Waiting);
        confirmer.Answer(true);

        Assert.Equal(500, (double)hub.MoneyValue.Value);
        Assert.Equal(1, hub.HintValue.Value);
        var id = InAppManager.GetKeyProduct(InAppManager.KEY_INAPP.StarterPack);
        // PlayGame is not part of a purchase and is filtered out; the last four events must then
        // come in just this order.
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
        // The callback is kept as a list, so a call that comes too early or twice would show.
        manager.BuyItem(InAppManager.KEY_INAPP.TailPack, answers.Add);

        var starter = manager.store.Controller!.WithId(InAppManager.GetKeyProduct(InAppManager.KEY_INAPP.StarterPack))!;
        // A result for the starter pack arrives while the tail pack still waits. No package object
        // exists here, so the contents follow from the product: 500 money and one compass now,
        // then 1200 more for the tail pack, 1700 in all.
        manager.ProcessPurchase(starter);
        Assert.Equal((500, 1), ((double)hub.MoneyValue.Value, hub.CompassValue.Value));
        Assert.Empty(answers);

        confirmer.Answer(true);
        Assert.Equal(1700, (double)hub.MoneyValue.Value);
        Assert.Equal([true], answers);
    }

    [Fact]
    public void ACancelledPurchaseGrantsNothingAndReportsTheFailure()
    {
        Start();
        Package(InAppManager.KEY_INAPP.TailPack, money: 1200).Buy();
        confirmer.Answer(false);
        Assert.Equal(0, (double)hub.MoneyValue.Value);
        Assert.Contains("TAILPACK_FAIL", Events);
    }

    [Fact]
    public void BuyingBeforeTheStoreIsReadyStartsNothing()
    {
        // No frame is stepped after the store is set, so it is not ready yet. The callback sets
        // completed whatever its answer, which shows that it is not called at all, not even with
        // false.
        var manager = new SceneObject("InAppManager").Add<InAppManager>();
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

        // Turns ads back on by hand, as if the setting had been lost; the restore has to turn them
        // off again from the purchase made above.
        GameData.CanShowAds = true;
        InAppManager.Instance!.RestorePurchases(null);
        Assert.False(GameData.CanShowAds);
        // A package created after the purchase must also hide itself, within one frame.
        var later = Package<NoAdsPackage>(InAppManager.KEY_INAPP.REMOVEADS);
        engine.Step();
        Assert.False(later.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Online, the price is the catalogue's 2.99 with its currency; offline, it is a fixed text
    /// that owes nothing to the catalogue.
    /// </summary>
    [Theory]
    [InlineData(InAppManager.KEY_INAPP.REMOVEADS, true, "$2.99 USD")]
    [InlineData(InAppManager.KEY_INAPP.REMOVEADS, false, "0.99$")]
    [InlineData(InAppManager.KEY_INAPP.ChunkyPack, false, "1.99$")]
    public void PricesComeFromTheStoreOnlineAndAreFixedOffline(InAppManager.KEY_INAPP key, bool online, string expected)
    {
        Start();
        // Changed only after Start, so the store is already initialised and just the price lookup
        // sees the network go.
        network = online ? NetworkReachability.ViaLocalAreaNetwork : NetworkReachability.NotReachable;
        Assert.Equal(expected, InAppManager.Instance!.GetLocalPrice(key.ToString()));
    }

    private InAppManager Start()
    {
        var manager = new SceneObject("InAppManager").Add<InAppManager>();
        manager.store = Store();
        engine.Step();
        Assert.True(manager.IsInitialized());
        return manager;
    }

    /// <summary>
    /// Receipts are written under the engine's data root, next to the other data of the same run.
    /// </summary>
    private DesktopStore Store() => new(
        new StoreCatalogue("USD", new Dictionary<string, decimal> { ["removeads"] = 2.99m, ["starterpack"] = 0.99m, ["tailpack"] = 1.99m, ["pawspack"] = 4.99m, ["chunkypack"] = 19.99m }),
        Path.Combine(engine.DataRoot, DesktopStore.ReceiptsFileName),
        confirmer);

    private IAPPackage Package(InAppManager.KEY_INAPP key, int money = 0, int hint = 0) => Package<IAPPackage>(key, money, hint);

    /// <summary>
    /// Spawns a package of type T with its key, contents and price text filled in before the engine
    /// receives the object.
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

    private sealed class ScriptedConfirmer : IPurchaseConfirmer
    {
        public Action<bool>? Waiting { get; private set; }

        /// <summary>
        /// Holds one question at a time: a second Ask replaces the first.
        /// </summary>
        public void Ask(Product product, Action<bool> answer) => Waiting = answer;

        public void Answer(bool yes)
        {
            var answer = Waiting!;
            // Cleared before the callback runs, so a new question asked from inside it is not
            // wiped out afterwards.
            Waiting = null;
            answer(yes);
        }
    }
}
