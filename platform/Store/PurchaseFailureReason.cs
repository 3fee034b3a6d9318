/*
 * Says why a purchase failed, as handed to IStoreListener.OnPurchaseFailed.
 */
namespace Purrnook.Platform.Store;

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ProductUnavailable,
    UserCancelled,
    ExistingPurchasePending,
    DuplicateTransaction,
    Unknown,
}
