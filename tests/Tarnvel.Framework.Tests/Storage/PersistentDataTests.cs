/*
 * Checks how PersistentData passes an IDataPersistent object's values to and from a child map, and
 * what a clear that keeps children leaves behind. Shop is the object used: it stores a stock of 3
 * and reads it back into Loaded, falling back to 0.
 */
using Tarnvel.DataStorage;

namespace Tarnvel.Framework.Tests.Storage;

public sealed class PersistentDataTests
{
    [Fact]
    public void StoreWithoutRootAddsToAnExistingChildMapWhileStoreByKeyReplacesIt()
    {
        var data = new PersistentData();
        var existing = new PersistentData();
        existing.Set("old", 1);
        data.Set("shop", existing);

        // With root false the values go under the object's own Key, into the map already there, so
        // "old" stays. Storing by key below starts from a new map and loses it.
        data.Store(new Shop(), root: false);
        Assert.Equal([("old", 1), ("stock", 3)], Entries(data.Get<PersistentData>("shop", null!)));

        data.Store("shop", new Shop());
        Assert.Equal([("stock", 3)], Entries(data.Get<PersistentData>("shop", null!)));
    }

    [Fact]
    public void LoadReadsTheChildMapOrDoesNothing()
    {
        var data = new PersistentData();
        var shop = new Shop();
        data.Load(shop, root: false);
        Assert.Equal(0, shop.Loaded);

        data.Store(new Shop(), root: false);
        data.Load(shop, root: false);
        Assert.Equal(3, shop.Loaded);
    }

    [Fact]
    public void ClearMaintainChildrenKeepsOnlyTheTreeOfMaps()
    {
        var child = new PersistentData();
        child.Set("flag", true);
        var data = new PersistentData();
        data.Set("n", 1);
        data.Set("s", "x");
        data.Set("child", child);

        data.ClearMaintainChildren();

        Assert.Equal(["child"], data.Select(e => e.Key));
        // The clearing goes down the tree: the child map stays in place but its flag is gone.
        Assert.Equal(0, child.Count);
    }

    /// <summary>
    /// Arrays of tuples let Assert.Equal compare keys, values and order at once.
    /// </summary>
    private static (string, object?)[] Entries(PersistentData map) => map.Select(e => (e.Key, e.Value)).ToArray();

    private sealed class Shop : IDataPersistent
    {
        public int Loaded;

        public string Key => "shop";

        public void LoadData(PersistentData data) => Loaded = data.Get("stock", 0);

        public void StoreData(PersistentData data) => data.Set("stock", 3);
    }
}
