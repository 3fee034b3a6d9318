/*
 * Drives DesktopStore through whole purchases with a scripted player and a listener that writes
 * each callback down as text. Start opens a store and returns its controller; a test then
 * initiates a purchase, has the confirmer answer, and compares the recorded calls in order. Stores
 * opened within one test share the catalogue, the confirmer, the listener and the receipts file,
 * so a second Start acts as a restart of the game. The remaining tests put something unusable
 * where the receipts or the catalogue should be.
 */
using Purrnook.Platform.Store;
using Purrnook.Testing;

namespace Purrnook.Platform.Tests.Store;

public sealed class DesktopStoreTests : IDisposable
{
    private const string NoAds = "com.test.removeads";
    private const string Coins = "com.test.starterpack";
    private readonly EngineFixture engine = new();
    private readonly ScriptedConfirmer confirmer = new();
    private readonly RecordingListener listener = new();
    /// <summary>
    /// Prices are keyed by the last part of the product id, so com.test.removeads finds its 2.99
    /// under removeads.
    /// </summary>
    private readonly StoreCatalogue catalogue = new("USD", new Dictionary<string, decimal> { ["removeads"] = 2.99m, ["starterpack"] = 0.99m });

    private string ReceiptsFile => Path.Combine(engine.DataRoot, DesktopStore.ReceiptsFileName);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ConfirmedPurchaseIsProcessedOnceAndACancelledOneFails()
    {
        var controller = Start();
        controller.InitiatePurchase(controller.WithId(Coins)!);
        confirmer.Answer(true);
        controller.ConfirmPendingPurchase(controller.WithId(Coins)!);
        controller.InitiatePurchase(controller.WithId(Coins)!);
        confirmer.Answer(false);

        // The cancelled purchase adds only a failure line; a second processed line would mean that
        // the player's no had been ignored.
        Assert.Equal([$"processed {Coins}", $"failed {Coins} UserCancelled"], listener.Calls);
    }

    [Fact]
    public void ASecondPurchaseWhileOneWaitsForThePlayerIsRefused()
    {
        var controller = Start();
        controller.InitiatePurchase(controller.WithId(Coins)!);
        controller.InitiatePurchase(controller.WithId(NoAds)!);
        // The first purchase is still unanswered and so has no line of its own; only the refused
        // one is reported, at once.
        Assert.Equal([$"failed {NoAds} ExistingPurchasePending"], listener.Calls);
    }

    [Fact]
    public void SomethingOwnedForGoodIsNotSoldAgainWhileAConsumableIs()
    {
        var controller = Start();
        foreach (var id in new[] { NoAds, NoAds, Coins, Coins })
        {
            controller.InitiatePurchase(controller.WithId(id)!);
            // A refused purchase never reaches the confirmer. On the second NoAds nothing is
            // waiting, and calling Answer would invoke a null callback.
            if (confirmer.Waiting)
            {
                confirmer.Answer(true);
                controller.ConfirmPendingPurchase(controller.WithId(id)!);
            }
        }

        Assert.Equal([$"processed {NoAds}", $"failed {NoAds} DuplicateTransaction", $"processed {Coins}", $"processed {Coins}"], listener.Calls);
    }

    [Fact]
    public void NonConsumableReceiptSurvivesANewStoreAndARestore()
    {
        var controller = Start();
        controller.InitiatePurchase(controller.WithId(NoAds)!);
        confirmer.Answer(true);

        // The new store has only the receipts file to learn from, so HasReceipt here shows that
        // the purchase was written to disk. ConfirmPendingPurchase was not called, so the receipt
        // does not depend on it.
        var again = Start();
        Assert.True(again.WithId(NoAds)!.HasReceipt);
        Assert.False(again.WithId(Coins)!.HasReceipt);
        // Starting from false makes the test fail if the callback is not run, or is run only after
        // RestoreTransactions has returned.
        var restored = false;
        again.RestoreTransactions(ok => restored = ok);
        Assert.True(restored);
    }

    [Fact]
    public void ProductsWithoutAPriceCannotBeBoughtAndAnEmptyCatalogueFailsToInitialise()
    {
        var controller = Start("com.test.mystery");
        var mystery = controller.WithId("com.test.mystery")!;
        Assert.False(mystery.AvailableToPurchase);
        controller.InitiatePurchase(mystery);
        // The refusal arrives without any answer from the confirmer, so the player is not asked
        // about a product that has no price.
        Assert.Equal(["failed com.test.mystery ProductUnavailable"], listener.Calls);

        var empty = new DesktopStore(new StoreCatalogue("USD", new Dictionary<string, decimal>()), ReceiptsFile, confirmer);
        empty.Initialize([new ProductDefinition(Coins, ProductType.Consumable)], listener);
        // Calls still holds the mystery failure from above, hence Contains rather than a
        // comparison of the whole list.
        Assert.Contains("init failed NoProductsAvailable", listener.Calls);
    }

    [Fact]
    public void AReceiptThatCannotBeKeptFailsThePurchase()
    {
        // A folder now occupies the name used for the temporary file, so saving the receipt fails,
        // while the receipts file itself is simply absent and loading is not affected.
        Directory.CreateDirectory(ReceiptsFile + "-tmp");
        var controller = Start();
        controller.InitiatePurchase(controller.WithId(NoAds)!);
        confirmer.Answer(true);
        Assert.Equal([$"failed {NoAds} Unknown"], listener.Calls);
        // The failed save must leave the product unowned in memory too, or the player would own
        // something that is gone after a restart.
        Assert.False(controller.WithId(NoAds)!.HasReceipt);
    }

    [Theory]
    [InlineData(HostileKind.Pipe)]
    [InlineData(HostileKind.EndlessDevice)]
    [InlineData(HostileKind.Oversized)]
    [InlineData(null)]
    public void AnUnusableReceiptsFileIsKeptAsideBeforeAPurchaseCouldReplaceIt(HostileKind? kind)
    {
        // The null row stands for an ordinary file with broken JSON, which HostileKind has no
        // member for.
        if (kind is { } hostile)
        {
            HostileFiles.Make(ReceiptsFile, hostile);
        }
        else
        {
            File.WriteAllText(ReceiptsFile, "[{ damaged");
        }

        var controller = Start();
        // The error is already logged after Start, before any purchase, so the old file is moved
        // away while loading and not when the next receipt is saved.
        Assert.Contains("kept it as", Assert.Single(engine.Log.Errors));
        controller.InitiatePurchase(controller.WithId(NoAds)!);
        confirmer.Answer(true);

        Assert.Equal([$"processed {NoAds}"], listener.Calls);
        // Beside matches on the start of the name, so the two entries are the file set aside and
        // the new receipts file written by the purchase.
        Assert.Equal(2, HostileFiles.Beside(ReceiptsFile).Length);
        Assert.True(Start().WithId(NoAds)!.HasReceipt);
    }

    /// <summary>
    /// These rows are valid JSON with holes in it. They count as no receipts rather than as damage,
    /// so no error is logged; the third row names the product but has no transaction, and that is
    /// not ownership either.
    /// </summary>
    [Theory]
    [InlineData("[null]")]
    [InlineData("""[{ "ProductId": null, "TransactionId": null }]""")]
    [InlineData("""[{ "ProductId": "com.test.removeads", "TransactionId": null }, null]""")]
    [InlineData("null")]
    public void ReceiptsWithNullsReadAsNoneAndAPurchaseStillKeepsItsOwn(string json)
    {
        File.WriteAllText(ReceiptsFile, json);
        var controller = Start();
        Assert.False(controller.WithId(NoAds)!.HasReceipt);
        controller.InitiatePurchase(controller.WithId(NoAds)!);
        confirmer.Answer(true);
        Assert.Equal([$"processed {NoAds}"], listener.Calls);
        Assert.True(Start().WithId(NoAds)!.HasReceipt);
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void CatalogueFileGivesPricesAndAMalformedFileSellsNothing()
    {
        var file = Path.Combine(engine.DataRoot, "store.json");
        File.WriteAllText(file, """{ "currency": "USD", "prices": { "removeads": 2.99 } }""");
        Assert.Equal("$2.99", StoreCatalogue.Load(file).Find(NoAds, "x")!.LocalizedPriceString);

        File.WriteAllText(file, "{ not json");
        // A file that fails to parse gives an empty catalogue instead of an exception, and one
        // error line.
        Assert.Empty(StoreCatalogue.Load(file).Keys);
        Assert.Single(engine.Log.Errors);
    }

    /// <summary>
    /// Opens a new store over the shared receipts file and returns the controller handed over
    /// during Initialize. Calls is cleared afterwards, so tests compare only what their own
    /// purchases caused. Each extra id is added as a consumable, and without a catalogue price it
    /// cannot be bought.
    /// </summary>
    private StoreController Start(params string[] extra)
    {
        listener.Calls.Clear();
        var store = new DesktopStore(catalogue, ReceiptsFile, confirmer);
        var definitions = new List<ProductDefinition> { new(NoAds, ProductType.NonConsumable), new(Coins, ProductType.Consumable) };
        definitions.AddRange(extra.Select(id => new ProductDefinition(id, ProductType.Consumable)));
        store.Initialize(definitions, listener);
        var controller = listener.Controller!;
        listener.Calls.Clear();
        return controller;
    }

    private sealed class ScriptedConfirmer : IPurchaseConfirmer
    {
        private Action<bool>? waiting;

        /// <summary>
        /// Only keeps the callback, so the purchase stays pending until the test calls Answer.
        /// There is room for one: a second Ask would replace the first.
        /// </summary>
        public void Ask(Product product, Action<bool> answer) => waiting = answer;

        public bool Waiting => waiting != null;

        public void Answer(bool yes)
        {
            var answer = waiting!;
            // Cleared before the callback runs, so if the callback leads to another Ask, that new
            // question is not wiped out afterwards.
            waiting = null;
            answer(yes);
        }
    }

    private sealed class RecordingListener : IStoreListener
    {
        public List<string> Calls { get; } = [];

        public StoreController? Controller { get; private set; }

        public void OnInitialized(StoreController controller) => Controller = controller;

        public void OnInitializeFailed(InitializationFailureReason reason) => Calls.Add($"init failed {reason}");

        public void ProcessPurchase(Product product) => Calls.Add($"processed {product.Definition.Id}");

        public void OnPurchaseFailed(Product product, PurchaseFailureReason reason) => Calls.Add($"failed {product.Definition.Id} {reason}");
    }
}
