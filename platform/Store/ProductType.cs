namespace Purrnook.Platform.Store;

public enum ProductType
{
    /// Bought as often as the player likes; nothing is remembered.
    Consumable,

    /// Bought once; its receipt is kept so a restore finds it.
    NonConsumable,
}
