/*
 * Runs recorded wins through WinRecord and checks what reaches the player's values, the coins owed
 * and the file. GameData and GameAssets.Current are shared static state, so the constructor clears
 * GameData and reopens it on the test's own FullDisk, and Dispose clears it again. FullDisk counts
 * writes and, while Full is set, refuses them. Win records a level with its stars and a 20-coin
 * reward, and Restart drops what is in memory so that later reads show only what the disk holds.
 */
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
        // Counted after the levels are set, so the difference below holds only the win's own
        // writes.
        var writes = disk.Writes;

        Win(4, stars: 2);

        Assert.Equal(1, disk.Writes - writes);
        // Reads the file through a second storage, so values that are only in GameData's memory
        // cannot satisfy the checks.
        var onDisk = new DataStorage("data.dat");
        Assert.Equal((5, 5, 2, 2, 1), (onDisk.Get("CurrentLevel", 0), onDisk.Get("MaxLevel", 0), onDisk.Get("StarCount", 0), onDisk.Get("StarReward", 0), onDisk.Get("CountGame", 0)));
        // Stars are kept by zero-based index, so level 4 is stored under 3.
        Assert.Equal(2, onDisk.Get("star-level_3", 0));
        Assert.False(onDisk.Get(EarnedValues.FirstPlayKey, true));
        Assert.Equal(20, onDisk.Get(UnclaimedWinReward.Key, 0));
    }

    [Fact]
    public void AWinTheDiskRefusedIsNowhereOnDiskUntilASaveSucceedsAndThenWhole()
    {
        disk.Full = true;
        Win(1, stars: 3);
        // Dropping memory leaves what the disk took, which is nothing: still level 1, no stars,
        // first play still true.
        Restart();
        Assert.Equal((1, 0, true), (Assets.CurrentLevel.Value, EarnedValues.Stars(0), EarnedValues.FirstPlay));

        disk.Full = true;
        Win(1, stars: 3);
        // With room again, one Save must put down the level, the stars and the first-play mark
        // together.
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
        // Index 6 is level 7, the level won on the next line.
        EarnedValues.SetStars(6, before);
        Win(7, won);
        Assert.Equal(kept, EarnedValues.Stars(6));
    }

    /// Replaying an earlier level moves the player on from it but never takes the map back.
    [Theory]
    [InlineData(7, 3, 7, 4)]
    [InlineData(7, 7, 8, 8)]
    [InlineData(1, 1, 2, 2)]
    public void AWinMovesOnFromTheLevelWonAndTheHighestLevelOnlyForward(int max, int won, int maxAfter, int currentAfter)
    {
        Assets.MaxLevel.Value = max;
        Assets.CurrentLevel.Value = won;

        Win(won, stars: 1);

        Assert.Equal((maxAfter, currentAfter), (Assets.MaxLevel.Value, Assets.CurrentLevel.Value));
    }

    /// The plain rewards of wins left unclaimed add up; a claim takes back one win's worth as it pays
    /// its own amount, never below nothing; a start pays what is left once, and a start with nothing
    /// owed writes nothing.
    [Fact]
    public void UnclaimedRewardsAddUpAndAreEachPaidOnce()
    {
        Win(1, stars: 1);
        Win(2, stars: 1);
        Assert.Equal(40, UnclaimedWinReward.Coins);

        var money = (double)Assets.MoneyValue.Value;
        // Pays 60 coins but takes one win's 20 off the 40 owed, so 20 stay owed.
        UnclaimedWinReward.Claim(Assets.MoneyValue, 60, 20);
        Assert.Equal((money + 60, 20), ((double)Assets.MoneyValue.Value, UnclaimedWinReward.Coins));

        // The remaining 20 are paid here: 60 + 20 makes 80, with nothing owed.
        UnclaimedWinReward.PayInto(Assets.MoneyValue);
        Assert.Equal((money + 80, 0), ((double)Assets.MoneyValue.Value, UnclaimedWinReward.Coins));
        // The payment and the cleared debt must both be on disk, or a restart would pay the 20
        // again.
        Restart();
        Assert.Equal((money + 80, 0), ((double)Assets.MoneyValue.Value, UnclaimedWinReward.Coins));

        var writes = disk.Writes;
        UnclaimedWinReward.PayInto(Assets.MoneyValue);
        Assert.Equal(writes, disk.Writes);

        // A level opened directly was never recorded as owed: its claim pays and owes nothing after.
        UnclaimedWinReward.Claim(Assets.MoneyValue, 20, 20);
        // 80 + 20 makes 100, and the debt stops at 0 instead of going to -20.
        Assert.Equal((money + 100, 0), ((double)Assets.MoneyValue.Value, UnclaimedWinReward.Coins));
    }

    [Fact]
    public void ANegativeOwedAmountInTheFileIsNothingOwed()
    {
        GameData.Set(UnclaimedWinReward.Key, -50);
        var money = (double)Assets.MoneyValue.Value;

        UnclaimedWinReward.PayInto(Assets.MoneyValue);
        Win(1, stars: 1);

        // The -50 must not be taken from the player's money, and the next win counts up from zero:
        // 20 owed, not -30.
        Assert.Equal(money, (double)Assets.MoneyValue.Value);
        Assert.Equal(20, UnclaimedWinReward.Coins);
    }

    private static void Win(int level, int stars) =>
        new WinRecord(Assets.CountGame, Assets.CurrentLevel, Assets.MaxLevel, Assets.StarCount, Assets.StarReward).Record(level, stars, 20);

    private void Restart()
    {
        GameData.Clear();
        GameData.Reopen(disk);
    }
}
