/*
 * Plays out claims on the daily ladder across restarts, clock changes and a full disk. Each test
 * moves the device clock by assigning the now field, and calls Restart to drop what is in memory
 * and open the ladder from the data file again. The Step it then reads is the next rung to claim,
 * and MoneyValue shows what was paid. GameData and DeviceClock are static, so the constructor sets
 * them up and Dispose puts them back for the next test.
 */
using Purrnook.Game.Authoring;
using Purrnook.Game.Economy;
using Purrnook.Platform.Clock;
using Purrnook.Testing;
using Tarnvel.DataStorage;

namespace Purrnook.Game.Tests.Economy;

/// The ladder's rules over a data file a restart reads again, and a device clock the player moves.
public sealed class DailyLadderTests : IDisposable
{
    private static readonly DateTime RealDay = new(2026, 12, 23, 10, 0, 0);

    private readonly EngineFixture engine = new();
    private readonly FullDisk disk = new();
    private DateTime now = RealDay;

    public DailyLadderTests()
    {
        GameData.Clear();
        GameData.Reopen(disk);
        // The clock reads the field at each call, so a later assignment to now takes effect
        // without calling Use again.
        DeviceClock.Use(() => now);
        // Starting from zero makes the totals below the rewards alone: 100 for the first rung, 300
        // for the first two, 1500 for all five.
        Assets.MoneyValue.Value = 0;
    }

    public void Dispose()
    {
        DeviceClock.Reset();
        GameData.Clear();
        engine.Dispose();
    }

    private static GameAssets Assets => GameAssets.Current;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AClockTurnedBackAndForwardAgainNeverOpensASecondLadderOnTheSameRealDay(int daysBack)
    {
        Assert.Equal(DailyClaim.Paid, Restart().Claim(0, Assets.MoneyValue));

        // The first rung is claimed at 10:00 on the 23rd. One or two days back, and again at noon
        // on the 23rd, the step must stay 1 and a new claim of rung 0 must pay nothing.
        now = RealDay.AddDays(-daysBack);
        Assert.Equal(1, Restart().Step);
        now = RealDay.AddDays(-daysBack).AddHours(3);
        Assert.Equal(1, Restart().Step);
        now = RealDay.AddHours(2);
        Assert.Equal(1, Restart().Step);
        Assert.Equal(DailyClaim.OutOfTurn, Restart().Claim(0, Assets.MoneyValue));
        Assert.Equal(100, (double)Assets.MoneyValue.Value);

        // Only the next real day, the 24th at 8:00, starts the ladder again from rung 0.
        now = RealDay.Date.AddDays(1).AddHours(8);
        Assert.Equal(0, Restart().Step);
    }

    [Fact]
    public void ARungClaimedWhileTheClockIsBackStillBelongsToTheRealDay()
    {
        Restart().Claim(0, Assets.MoneyValue);
        now = RealDay.AddDays(-1);
        // The clock shows the 22nd, yet the second rung is paid. Back on the 23rd the step is 2
        // and the coins are 100 + 200.
        Assert.Equal(DailyClaim.Paid, Restart().Claim(1, Assets.MoneyValue));

        now = RealDay.AddHours(1);
        Assert.Equal(2, Restart().Step);
        Assert.Equal(300, (double)Assets.MoneyValue.Value);
    }

    [Fact]
    public void AClaimWithTheClockThirtyDaysAheadLocksOnlyTheRestOfTheCorrectedDay()
    {
        now = RealDay.AddDays(30);
        Restart().Claim(0, Assets.MoneyValue);

        now = RealDay;
        Assert.Equal(1, Restart().Step);
        // The last minute of the corrected day is still locked. The next morning the ladder is
        // back at rung 0 and pays another 100, which makes 200, so the claim dated a month ahead
        // does not block the days between.
        now = RealDay.Date.AddHours(23).AddMinutes(59);
        Assert.Equal(1, Restart().Step);

        now = RealDay.Date.AddDays(1).AddHours(9);
        var nextDay = Restart();
        Assert.Equal(0, nextDay.Step);
        Assert.Equal(DailyClaim.Paid, nextDay.Claim(0, Assets.MoneyValue));
        Assert.Equal(200, (double)Assets.MoneyValue.Value);
    }

    [Fact]
    public void AClaimAndItsCoinsAreOneWrite()
    {
        var ladder = Restart();
        // The count is taken after the restart, so only writes made by the claim itself are
        // measured.
        var writes = disk.Writes;
        ladder.Claim(0, Assets.MoneyValue);
        Assert.Equal(1, disk.Writes - writes);

        GameData.Clear();
        // A separate storage reads the file itself, so these values cannot come from what GameData
        // held in memory.
        var onDisk = new DataStorage("data.dat");
        Assert.Equal(100, (double)onDisk.Get("MoneyValue", new Tarnvel.DataType.ShortDouble(0)));
        Assert.Contains("\"currentStep\":1", onDisk.Get(DailyLadder.DataKey, ""));
    }

    [Fact]
    public void AClaimTheDataFileCouldNotKeepPaysNothingSaysSoAndStaysOffered()
    {
        var ladder = Restart();
        disk.Full = true;

        Assert.Equal(DailyClaim.NotSaved, ladder.Claim(0, Assets.MoneyValue));
        // Both the step and the coins must be as they were before the claim, so that the same rung
        // can be tried again.
        Assert.Equal((0, 0.0), (ladder.Step, (double)Assets.MoneyValue.Value));
        Assert.Contains(engine.Log.Warnings, w => w.Contains("daily reward of 100 coins was not paid", StringComparison.Ordinal));

        // What the failed claim left in memory reaches the disk with the next save, and pays nothing.
        disk.Full = false;
        GameData.Save();
        Assert.Equal(0, Restart().Step);
        Assert.Equal(0, (double)Assets.MoneyValue.Value);
    }

    // Claims out of turn pay nothing: ahead of the ladder, behind it, and past the fifth rung once
    // all five are claimed.
    [Fact]
    public void ARungOutOfTurnPaysNothingEvenPastTheLast()
    {
        var ladder = Restart();
        Assert.Equal(DailyClaim.OutOfTurn, ladder.Claim(1, Assets.MoneyValue));
        for (var rung = 0; rung < DailyLadder.RewardAmounts.Length; rung++)
        {
            Assert.Equal(DailyClaim.Paid, ladder.Claim(rung, Assets.MoneyValue));
        }

        Assert.Equal(DailyClaim.OutOfTurn, ladder.Claim(0, Assets.MoneyValue));
        // An index just past the reward array must be answered as out of turn rather than throw.
        Assert.Equal(DailyClaim.OutOfTurn, ladder.Claim(DailyLadder.RewardAmounts.Length, Assets.MoneyValue));
        Assert.Equal(1500, (double)Assets.MoneyValue.Value);
    }

    // A record keeps its rung whichever of its two times it carries (the other left at zero), and
    // reads without a warning.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void ATodaysRecordWithEitherTimeAloneKeepsItsRung(bool local, bool utc)
    {
        // The two times are the same moment, once as local ticks and once as UTC ticks, and zero
        // stands for the one left out.
        EarnedValues.DailyRecord = $"{{\"currentStep\":3,\"lastClaimTimeTicks\":{(local ? now.Ticks : 0)},\"lastClaimUtcTicks\":{(utc ? DeviceClock.ToUtc(now).Ticks : 0)}}}";
        GameData.Save();

        Assert.Equal(3, Restart().Step);
        Assert.Empty(engine.Log.Warnings);
    }

    // A new process: the data file read again, the ladder opened as the popup does.
    private DailyLadder Restart()
    {
        GameData.Clear();
        GameData.Reopen(disk);
        return DailyLadder.Open();
    }
}
