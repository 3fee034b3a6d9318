/*
 * Pays purchases through PurchaseGrant and reads the data file back to see what was kept. The
 * coins, the boosters, the ads flag and the transaction's id must arrive in one write, and an id
 * that PurchaseLedger already holds must not be paid again.
 */
using Dev.Scripts.Full_Ads;
using Purrnook.Game.Authoring;
using Purrnook.Game.Economy;
using Purrnook.Testing;
using Tarnvel.DataStorage;
using Store = Tarnvel.DataStorage.GameData;

namespace Purrnook.Game.Tests.Economy;

public sealed class PurchaseGrantTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly FullDisk disk = new();

    public PurchaseGrantTests()
    {
        Store.Clear();
        Store.Reopen(disk);
    }

    public void Dispose()
    {
        Store.Clear();
        engine.Dispose();
    }

    private static GameAssets Assets => GameAssets.Current;

    [Theory]
    [InlineData(InAppManager.KEY_INAPP.PawsPack, 2500, 3, true)]
    [InlineData(InAppManager.KEY_INAPP.TailPack, 1200, 0, true)]
    [InlineData(InAppManager.KEY_INAPP.REMOVEADS, 0, 0, false)]
    public void APurchaseIsPaidOnceInOneWriteWithItsTransaction(InAppManager.KEY_INAPP product, int coins, int boosters, bool adsAfter)
    {
        // The amounts before the purchase are kept because the player may start with some, so only
        // the difference is checked.
        var (money, hints) = ((double)Assets.MoneyValue.Value, Assets.HintValue.Value);
        var writes = disk.Writes;

        Assert.True(Grant().Pay(product, "t-1"));
        Assert.Equal(1, disk.Writes - writes);
        // Grant builds a new object each time, so the refusal must come from the stored ledger and
        // not from the first object's memory.
        Assert.False(Grant().Pay(product, "t-1"));

        Store.Clear();
        var onDisk = new DataStorage("data.dat");
        Assert.Equal(money + coins, (double)onDisk.Get("MoneyValue", Assets.MoneyValue.initializeValue));
        Assert.Equal(hints + boosters, onDisk.Get("HintValue", Assets.HintValue.initializeValue));
        // The default is true, so false can only come from the purchase having written it.
        Assert.Equal(adsAfter, onDisk.Get(UtilGame.KEY_REMOVEADS, true));
        Assert.Contains("t-1", onDisk.Get(PurchaseLedger.Key, ""));
    }

    /// The ledger keeps the newest two hundred transactions: a result delivered again is still known,
    /// and the data file does not grow with every purchase a player ever made.
    [Fact]
    public void TheLedgerKnowsTheNewestTwoHundredTransactions()
    {
        // The loop makes 201 purchases, t-0 to t-200, one more than the ledger keeps, so only t-0
        // drops out.
        for (var i = 0; i <= 200; i++)
        {
            Grant().Pay(InAppManager.KEY_INAPP.StarterPack, "t-" + i);
        }

        Assert.False(PurchaseLedger.Contains("t-0"));
        Assert.True(PurchaseLedger.Contains("t-1"));
        Assert.True(PurchaseLedger.Contains("t-200"));
        Store.Clear();
        // Ids are stored one per line, and a trailing line break would make this count 201.
        Assert.Equal(200, new DataStorage("data.dat").Get(PurchaseLedger.Key, "").Split('\n').Length);
    }

    private static PurchaseGrant Grant() => new(Assets.MoneyValue, Assets.HintValue, Assets.FreezeValue, Assets.CompassValue);
}
