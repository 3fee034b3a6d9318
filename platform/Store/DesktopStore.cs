using System.Text.Json;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;

namespace Purrnook.Platform.Store;

/// The sample store: prices from the catalogue, every purchase confirmed or cancelled by the player in
/// an in-game dialog, no money charged. Receipts of non-consumables live in "store-receipts.json" in the
/// data folder, so removing ads survives a restart and a restore. Calls arrive on the main thread.
public sealed class DesktopStore(StoreCatalogue catalogue, string receiptsFile, IPurchaseConfirmer confirmer)
{
    public const string ReceiptsFileName = "store-receipts.json";

    /// One short receipt per non-consumable product: a few hundred bytes in practice.
    public const long MaxReceiptsBytes = 1 << 20;

    private IStoreListener? listener;
    private StoreController? controller;
    private Product? pending;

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
    }

    internal void Restore(Action<bool> done)
    {
        var receipts = ReadReceipts();
        ApplyReceipts(receipts);
        done(true);
    }

    private void Complete(Product product)
    {
        product.TransactionId = "sample-" + Guid.NewGuid().ToString("N")[..12];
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

    // A receipts file that cannot be used is set aside before anything could write over it: it may be
    // the only proof of a purchase, and a restore from the set-aside copy is still possible by hand.
    private List<Receipt> ReadReceipts()
    {
        var read = BoundedFile.Read(receiptsFile, MaxReceiptsBytes);
        if (read.Outcome == FileReadOutcome.Missing)
        {
            return [];
        }

        if (read.IsRead)
        {
            try
            {
                return (JsonSerializer.Deserialize<List<Receipt?>>(read.Bytes) ?? [])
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
            EngineLog.Error($"Store receipts '{receiptsFile}' could not be read ({read.Problem}); purchases are not restored.");
            return [];
        }

        var aside = FileAside.Keep(receiptsFile, out var problem);
        EngineLog.Error(FileAside.Say("Store receipts", receiptsFile, read.Problem!, aside, problem, "purchases are not restored"));
        return [];
    }

    // A receipt that cannot be kept fails the purchase: granting something a restore could never find
    // again would look like success and lose the purchase at the next start.
    private bool WriteReceipts(List<Receipt> receipts)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(receiptsFile)!);
            var temporary = receiptsFile + "-tmp";
            File.WriteAllText(temporary, JsonSerializer.Serialize(receipts));
            File.Move(temporary, receiptsFile, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Store receipts '{receiptsFile}' could not be saved: {e.Message}");
            return false;
        }
    }
}
