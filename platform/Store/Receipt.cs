namespace Purrnook.Platform.Store;

/// Proof that a non-consumable was bought, kept in the data folder.
public sealed record Receipt(string ProductId, string TransactionId, DateTime PurchasedAt);
