using System.Text.Json;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;

namespace Purrnook.Platform.Store;

/// The sample store: prices from the catalogue, every purchase confirmed or cancelled by the player in
/// an in-game dialog, no money charged. Receipts of non-consumables live in "store-receipts.json" in the
/// data folder, so removing ads survives a restart and a restore. As a real store does, a purchase the
/// game has not confirmed yet is kept ("store-unfinished.json") and delivered again at the next start.
/// Calls arrive on the main thread.
public sealed class DesktopStore(StoreCatalogue catalogue, string receiptsFile, IPurchaseConfirmer confirmer)
{
    public const string ReceiptsFileName = "store-receipts.json";
    public const string UnfinishedFileName = "store-unfinished.json";

    /// One short receipt per non-consumable product: a few hundred bytes in practice.
    public const long MaxReceiptsBytes = 1 << 20;

    private IStoreListener? listener;
    private StoreController? controller;
    private Product? pending;

    /// The initialised store; null before <see cref="Initialize"/> succeeded.
    public StoreController? Controller => controller;

    public void Initialize(IEnumerable<ProductDefinition> definitions, IStoreListener storeListener)
    {
        listener = storeListener;
        var products = definitions.Select(MakeProduct).ToList();
        if (!products.Exists(p => p.AvailableToPurchase))
        {
            storeListener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable);
            return;
        }

        controller = new StoreController(this, products);
        ApplyReceipts(ReadReceipts());
        storeListener.OnInitialized(controller);
        ReplayUnfinished();
    }

    internal void Purchase(Product product)
    {
        if (pending != null)
        {
            Fail(product, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }

        if (!product.AvailableToPurchase)
        {
            Fail(product, PurchaseFailureReason.ProductUnavailable);
            return;
        }

        // As a real store does: something owned for good is not sold twice.
        if (product.Definition.Type == ProductType.NonConsumable && product.HasReceipt)
        {
            Fail(product, PurchaseFailureReason.DuplicateTransaction);
            return;
        }

        pending = product;
        confirmer.Ask(product, bought =>
        {
            if (!bought)
            {
                pending = null;
                Fail(product, PurchaseFailureReason.UserCancelled);
                return;
            }

            Complete(product);
        });
    }

    internal void Confirm(Product product)
    {
        if (pending == product)
        {
            pending = null;
        }

        var unfinished = ReadList(UnfinishedFile);
        if (unfinished.RemoveAll(r => r.TransactionId == product.TransactionId) > 0)
        {
            WriteList(UnfinishedFile, unfinished);
        }
    }

    internal void Restore(Action<bool> done)
    {
        var receipts = ReadReceipts();
        ApplyReceipts(receipts);
        done(true);
    }

    private string UnfinishedFile => Path.Combine(Path.GetDirectoryName(receiptsFile)!, UnfinishedFileName);

    private void Complete(Product product)
    {
        product.TransactionId = "sample-" + Guid.NewGuid().ToString("N")[..12];
        var unfinished = ReadList(UnfinishedFile);
        unfinished.Add(new Receipt(product.Definition.Id, product.TransactionId, DateTime.UtcNow));
        WriteList(UnfinishedFile, unfinished);
        if (product.Definition.Type == ProductType.NonConsumable)
        {
            var receipts = ReadReceipts();
            receipts.RemoveAll(r => r.ProductId == product.Definition.Id);
            receipts.Add(new Receipt(product.Definition.Id, product.TransactionId, DateTime.UtcNow));
            if (!WriteReceipts(receipts))
            {
                pending = null;
                Fail(product, PurchaseFailureReason.Unknown);
                return;
            }

            product.HasReceipt = true;
        }

        listener?.ProcessPurchase(product);
    }

    private void Fail(Product product, PurchaseFailureReason reason) => listener?.OnPurchaseFailed(product, reason);

    // Each purchase the game never confirmed (it quit or was killed before) comes to it once more.
    private void ReplayUnfinished()
    {
        foreach (var receipt in ReadList(UnfinishedFile))
        {
            if (controller?.WithId(receipt.ProductId) is { } product)
            {
                product.TransactionId = receipt.TransactionId;
                listener?.ProcessPurchase(product);
            }
        }
    }

    private Product MakeProduct(ProductDefinition definition)
    {
        var metadata = catalogue.Find(definition.Id, definition.Id);
        if (metadata == null)
        {
            EngineLog.Warning($"Store: product '{definition.Id}' has no price in the catalogue; it cannot be bought.");
        }

        return new Product(definition, metadata ?? new ProductMetadata(0m, "", catalogue.Currency, definition.Id))
        {
            AvailableToPurchase = metadata != null,
        };
    }

    private void ApplyReceipts(List<Receipt> receipts)
    {
        foreach (var receipt in receipts)
        {
            if (controller?.WithId(receipt.ProductId) is { Definition.Type: ProductType.NonConsumable } product)
            {
                product.HasReceipt = true;
                product.TransactionId = receipt.TransactionId;
            }
        }
    }

    private List<Receipt> ReadReceipts() => ReadList(receiptsFile);

    // A receipts file that cannot be used is set aside before anything could write over it: it may be
    // the only proof of a purchase, and a restore from the set-aside copy is still possible by hand.
    private static List<Receipt> ReadList(string file)
    {
        var read = BoundedFile.Read(file, MaxReceiptsBytes);
        if (read.Outcome == FileReadOutcome.Missing)
        {
            return [];
        }

        if (read.IsRead)
        {
            try
            {
                return (JsonSerializer.Deserialize(read.Bytes, ReceiptsJson.Default.ListReceipt) ?? [])
                    .OfType<Receipt>()
                    .Where(r => r is { ProductId: not null, TransactionId: not null })
                    .ToList();
            }
            catch (JsonException e)
            {
                read = FileRead.Refused(e.Message);
            }
        }

        if (read.Outcome == FileReadOutcome.Failed)
        {
            EngineLog.Error($"Store receipts '{file}' could not be read ({read.Problem}); purchases are not restored.");
            return [];
        }

        var aside = FileAside.Keep(file, out var problem);
        EngineLog.Error(FileAside.Say("Store receipts", file, read.Problem!, aside, problem, "purchases are not restored"));
        return [];
    }

    // A receipt that cannot be kept fails the purchase: granting something a restore could never find
    // again would look like success and lose the purchase at the next start.
    private bool WriteReceipts(List<Receipt> receipts) => WriteList(receiptsFile, receipts);

    private static bool WriteList(string file, List<Receipt> receipts)
    {
        if (AtomicFile.TryWrite(file, JsonSerializer.SerializeToUtf8Bytes(receipts, ReceiptsJson.Default.ListReceipt), out var problem, file + "-tmp"))
        {
            return true;
        }

        EngineLog.Error($"Store receipts '{file}' could not be saved: {problem}");
        return false;
    }
}
