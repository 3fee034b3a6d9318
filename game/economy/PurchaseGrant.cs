using Dev.Scripts.Full_Ads;
using Tarnvel.Variables;
using Store = Tarnvel.DataStorage.GameData;

namespace Purrnook.Game.Economy;

/// What a completed purchase pays: the product's pack, the removed-ads flag for the ad removal, and the
/// transaction noted as paid, all in one write, so a kill leaves the purchase paid and noted or neither
/// (and the store, unconfirmed, delivers it again). A transaction already noted pays nothing.
public sealed class PurchaseGrant(ShortDoubleVariable money, IntegerVariable hint, IntegerVariable freeze, IntegerVariable compass)
{
    /// True when it paid; false when the transaction had been paid before.
    public bool Pay(InAppManager.KEY_INAPP? product, string transactionId)
    {
        if (PurchaseLedger.Contains(transactionId))
        {
            return false;
        }

        var pack = product is { } key ? PackContents.Of(key) : default;
        using (Store.DeferSaves())
        {
            hint.Value += pack.Hint;
            freeze.Value += pack.Freeze;
            compass.Value += pack.Compass;
            if (pack.Money > 0)
            {
                money.Value += pack.Money;
            }

            if (product == InAppManager.KEY_INAPP.REMOVEADS)
            {
                EarnedValues.CanShowAds = false;
            }

            PurchaseLedger.Add(transactionId);
        }

        return true;
    }
}
