using Purrnook.Game.Authoring;
using Purrnook.Game.Economy;
using Purrnook.Testing;
using Tarnvel.DataStorage;

namespace Purrnook.Game.Tests.Economy;

public sealed class WinRecordTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly FullDisk disk = new();

    public WinRecordTests()
    {
        GameData.Clear();
        GameData.Reopen(disk);
    }

    public void Dispose()
    {
        GameData.Clear();
        engine.Dispose();
    }

    private static GameAssets Assets => GameAssets.Current;

    [Fact]
    public void AWinIsOneWriteHoldingEverythingItEarned()
    {
        Assets.CurrentLevel.Value = Assets.MaxLevel.Value = 4;
        var writes = disk.Writes;

        Win(4, stars: 2);

        Assert.Equal(1, disk.Writes - writes);
        var onDisk = new DataStorage("data.dat");
        Assert.Equal((5, 5, 2, 2, 1), (onDisk.Get("CurrentLevel", 0), onDisk.Get("MaxLevel", 0), onDisk.Get("StarCount", 0), onDisk.Get("StarReward", 0), onDisk.Get("CountGame", 0)));
        Assert.Equal(2, onDisk.Get("star-level_3", 0));
        Assert.False(onDisk.Get(EarnedValues.FirstPlayKey, true));
        Assert.Equal(20, onDisk.Get(UnclaimedWinReward.Key, 0));
    }

    [Fact]
    public void AWinTheDiskRefusedIsNowhereOnDiskUntilASaveSucceedsAndThenWhole()
    {
        disk.Full = true;
        Win(1, stars: 3);
        Restart();
        Assert.Equal((1, 0, true), (Assets.CurrentLevel.Value, EarnedValues.Stars(0), EarnedValues.FirstPlay));

        disk.Full = true;
        Win(1, stars: 3);
        disk.Full = false;
        GameData.Save();
        Restart();
        Assert.Equal((2, 3, false), (Assets.CurrentLevel.Value, EarnedValues.Stars(0), EarnedValues.FirstPlay));
    }

    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(1, 3, 3)]
    [InlineData(3, 1, 3)]
    public void TheMapKeepsALevelsBestStars(int before, int won, int kept)
    {
        EarnedValues.SetStars(6, before);
        Win(7, won);
        Assert.Equal(kept, EarnedValues.Stars(6));
    }

    private static void Win(int level, int stars) =>
        new WinRecord(Assets.CountGame, Assets.CurrentLevel, Assets.MaxLevel, Assets.StarCount, Assets.StarReward).Record(level, stars, 20);

    private void Restart()
    {
        GameData.Clear();
        GameData.Reopen(disk);
    }
}
