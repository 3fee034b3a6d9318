namespace Purrnook.Platform.Store;

/// One registered product as the store knows it.
public sealed class Product(ProductDefinition definition, ProductMetadata metadata)
{
    public ProductDefinition Definition { get; } = definition;

    public string StoreSpecificId => Definition.Id;

    public ProductMetadata Metadata { get; } = metadata;

    public bool AvailableToPurchase { get; internal set; } = true;

    /// True once a non-consumable has been bought (now or in an earlier run).
    public bool HasReceipt { get; internal set; }

    /// The id of the last purchase of this product; empty before any.
    public string TransactionId { get; internal set; } = "";
}
