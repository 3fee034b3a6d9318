namespace Purrnook.Platform.Store;

/// What the game registers: a product id and how it is sold.
public sealed record ProductDefinition(string Id, ProductType Type);
