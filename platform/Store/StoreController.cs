namespace Purrnook.Platform.Store;

/// The initialised store: its products, purchases and the restore of kept receipts.
public sealed class StoreController
{
    private readonly DesktopStore store;
    private readonly Dictionary<string, Product> products;

    internal StoreController(DesktopStore store, IEnumerable<Product> products)
    {
        this.store = store;
        this.products = products.ToDictionary(p => p.Definition.Id);
    }

    public IReadOnlyCollection<Product> All => products.Values;

    public Product? WithId(string id) => products.GetValueOrDefault(id);

    public void InitiatePurchase(Product product) => store.Purchase(product);

    /// The game has granted the purchase; a consumable may now be bought again.
    public void ConfirmPendingPurchase(Product product) => store.Confirm(product);

    /// Finds the receipts kept from earlier purchases; answers true when the receipts could be read.
    public void RestoreTransactions(Action<bool> done) => store.Restore(done);
}
