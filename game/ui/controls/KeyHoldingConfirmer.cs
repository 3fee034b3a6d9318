using Purrnook.Platform.Store;
using Tarnvel.UI.Popups;

namespace Purrnook.Game.UI.Controls;

/// The store's purchase question holding the keys while it asks: the scenes' keys wait and only the
/// cursor answers it, so no key confirms a purchase.
public sealed class KeyHoldingConfirmer(StoreDialog dialog) : IPurchaseConfirmer
{
    public void Ask(Product product, Action<bool> answer)
    {
        dialog.Ask(product, answer);
        dialog.Open?.Add<KeyHolder>();
    }
}
