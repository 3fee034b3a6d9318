namespace Purrnook.Platform.Store;

/// The game's side of the store: every call arrives on the main thread.
public interface IStoreListener
{
    void OnInitialized(StoreController controller);

    void OnInitializeFailed(InitializationFailureReason reason);

    /// A paid purchase; the game grants it, then confirms it with <see cref="StoreController.ConfirmPendingPurchase"/>.
    void ProcessPurchase(Product product);

    void OnPurchaseFailed(Product product, PurchaseFailureReason reason);
}
