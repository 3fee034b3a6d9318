namespace Purrnook.Platform.Store;

/// The store's view of a product: its price in the player's currency.
public sealed record ProductMetadata(decimal LocalizedPrice, string LocalizedPriceString, string IsoCurrencyCode, string LocalizedTitle);
