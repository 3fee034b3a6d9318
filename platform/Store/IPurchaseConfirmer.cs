namespace Purrnook.Platform.Store;

/// Asks the player to confirm or cancel a purchase; the answer comes later, on the main thread.
public interface IPurchaseConfirmer
{
    void Ask(Product product, Action<bool> answer);
}
