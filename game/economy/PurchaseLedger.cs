using Store = Tarnvel.DataStorage.GameData;

namespace Purrnook.Game.Economy;

/// The store transactions already paid, kept in the data file with the coins they paid, so a result
/// the store delivers again (after a restart, or twice) pays once.
public static class PurchaseLedger
{
    public const string Key = "iap_paid_transactions";

    // Far more than the purchases between two confirmations; the oldest ids go first.
    private const int Kept = 200;

    public static bool Contains(string transactionId) => transactionId.Length > 0 && Ids().Contains(transactionId);

    /// Adds the id; inside the grant's save scope it reaches the disk with what the purchase paid.
    public static void Add(string transactionId)
    {
        if (transactionId.Length == 0)
        {
            return;
        }

        var ids = Ids();
        ids.Add(transactionId);
        Store.Set(Key, string.Join('\n', ids.Skip(Math.Max(0, ids.Count - Kept))));
        Store.Save();
    }

    private static List<string> Ids() => [.. Store.Get(Key, "").Split('\n', StringSplitOptions.RemoveEmptyEntries)];
}
