/*
 * Tells the store's listener why initialization failed.
 */
namespace Purrnook.Platform.Store;

public enum InitializationFailureReason
{
    PurchasingUnavailable,
    /// <summary>
    /// No registered product has a catalogue price.
    /// </summary>
    NoProductsAvailable,
    AppNotKnown,
}
