/*
 * Checks the static GameData settings and the savable variables that persist through the same data
 * file. GameData keeps one open store until Clear drops it, and the next access opens the file
 * again; the tests use this to tell saved values from those held in memory. SetCoins and ReadCoins
 * each run their own Runtime on the same folder to imitate a restart.
 */
using Purrnook.Engine;
using Purrnook.Engine.Services;
using Purrnook.Testing;
using Tarnvel.DataStorage;
using Tarnvel.DataType;
using Tarnvel.Variables;

namespace Tarnvel.Framework.Tests.Storage;

public sealed class GameDataTests : IDisposable
{
    private readonly StorageFixture storage = new();

    public void Dispose() => storage.Dispose();

    [Fact]
    public void FreshInstallDefaults()
    {
        Assert.Equal(0, GameData.GameSessionCount);
        Assert.True(GameData.Music && GameData.Sound && GameData.Vibration);
        Assert.Equal(0d, GameData.LastLoginTime);
    }

    [Fact]
    public void TimesAreStoredAsTicks()
    {
        GameData.LastLoginTime = 1.5;
        // At 10,000,000 ticks to the second, 1.5 becomes 15,000,000.
        Assert.Equal(15_000_000L, GameData.Get(GameData.LAST_LOGIN_TIME_KEY, 0L));
        Assert.Equal(1.5, GameData.LastLoginTime);
    }

    [Fact]
    public void TheStoreOpensOnceAndClearDropsUnsavedChanges()
    {
        var first = GameData.Storage;
        Assert.Same(first, GameData.Storage);

        GameData.GameSessionCount = 1;
        GameData.Save();
        GameData.GameSessionCount = 5;
        // The 5 was never saved, so dropping the store loses it and the next access reads back the
        // 1.
        GameData.Clear();

        Assert.NotSame(first, GameData.Storage);
        Assert.Equal(1, GameData.GameSessionCount);
    }

    [Fact]
    public void SavableVariableValueSurvivesARestartAndLeavesOnlyTheDataFile()
    {
        var root = storage.Engine.DataRoot;
        SetCoins(root, 1234);
        // Without this the second run could be answered from the store still in memory instead of
        // the file.
        GameData.Clear();

        Assert.Equal(1234d, ReadCoins(root));
        Assert.Equal(["data.dat"], Directory.GetFiles(Path.Combine(root, "data")).Select(Path.GetFileName));
    }

    [Fact]
    public void SavingTheSameValueStillWritesTheFile()
    {
        var registry = new AssetRegistry();
        var level = registry.Register<IntegerVariable>("Level", v => v.isSavable = true);
        level.Value = 3;
        // The assignment above has already written the file, with no call to Save.
        var written = File.GetLastWriteTimeUtc(storage.FilePath);
        // Moving the timestamp back an hour makes a rewrite easy to see: an untouched file stays
        // well before the half-hour mark checked below, whatever the clock's resolution.
        File.SetLastWriteTimeUtc(storage.FilePath, written.AddHours(-1));

        level.Value = 3;

        Assert.True(File.GetLastWriteTimeUtc(storage.FilePath) > written.AddMinutes(-30));
    }

    // Two runs of a small game: the first sets the coins, the second starts fresh and reads them.
    private static void SetCoins(string root, double coins)
    {
        using var run = new Runtime(new RuntimeOptions { DataDirectory = root });
        var registry = new AssetRegistry();
        var variable = registry.Register<ShortDoubleVariable>("Coins", v => v.isSavable = true);
        variable.Value = coins;
    }

    private static double ReadCoins(string root)
    {
        using var run = new Runtime(new RuntimeOptions { DataDirectory = root });
        var registry = new AssetRegistry();
        // The first Value reads the variable, the second takes the plain number out of what it
        // holds.
        return registry.Register<ShortDoubleVariable>("Coins", v => v.isSavable = true).Value.Value;
    }
}
