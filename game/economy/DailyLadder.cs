using System.Text.Json;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine.Logging;
using Purrnook.Platform.Clock;
using Tarnvel.Variables;
using Store = Tarnvel.DataStorage.GameData;

namespace Purrnook.Game.Economy;

/// The rules of the daily ladder: five coin rungs that start again every local calendar day, claimed
/// strictly in order, each claim written in one save with its coins.
///
/// The clock may move. A claim that seems to lie in the future was made either before the clock was
/// turned back (the real day is still the claim's: the ladder stays claimed until the day after it) or
/// while the clock was wrongly far ahead (then it counts as made today, so the corrected clock waits for
/// the rest of today at most). A claim no more than <see cref="TurnedBackDays"/> days ahead is taken for
/// the first; anything further for the second.
public sealed class DailyLadder
{
    public const string DataKey = EarnedValues.DailyKey;

    /// How far back a player may turn the clock without it opening a second ladder on the same real day.
    public const int TurnedBackDays = 2;

    public static readonly int[] RewardAmounts = [100, 200, 300, 400, 500];
    public static readonly bool[] IsRewardAd = [false, true, true, true, true];

    private DailyLadder(DailyRewardData record) => Record = record;

    public DailyRewardData Record { get; private set; }

    public int Step => Record.currentStep;

    /// The stored ladder as it stands today: a far-future claim is brought to now (and saved), and a
    /// new day starts again at the first rung (saved with the next claim).
    public static DailyLadder Open()
    {
        var ladder = new DailyLadder(Read());
        ladder.ForgetFarFutureClaim();
        if (IsNewDay(ladder.ClaimLocalTicks()))
        {
            ladder.Record.currentStep = 0;
        }

        return ladder;
    }

    /// True when the moment given in local ticks falls on an earlier local calendar day than today.
    public static bool IsNewDay(long ticks) => new DateTime(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks)).Date < DeviceClock.Today;

    /// Claims rung <paramref name="index"/> into <paramref name="money"/>: the coins and the rung in one
    /// write. A rung out of turn pays nothing; so does a claim the data file could not keep, which is
    /// undone (a restart would offer it again, and must not find its coins already paid).
    public DailyClaim Claim(int index, ShortDoubleVariable money)
    {
        if (index != Record.currentStep || index >= RewardAmounts.Length)
        {
            return DailyClaim.OutOfTurn;
        }

        var before = Copy(Record);
        var coins = money.Value;
        using (Store.DeferSaves())
        {
            money.Value += RewardAmounts[index];
            Record.currentStep++;
            Stamp(Later(DeviceClock.UtcNow, ClaimUtcTicks()));
            Write();
        }

        if (Store.SaveFailure is not { } reason)
        {
            return DailyClaim.Paid;
        }

        EngineLog.Warning($"The daily reward of {RewardAmounts[index]} coins was not paid: the game could not be saved ({reason}).");
        using (Store.DeferSaves())
        {
            Record = before;
            money.Value = coins;
            Write();
        }

        return DailyClaim.NotSaved;
    }

    /// The last claim in universal time; a record from a build that kept only local ticks is read in
    /// the current zone. Zero before the first claim.
    public long ClaimUtcTicks()
    {
        if (Record.lastClaimUtcTicks > 0)
        {
            return Record.lastClaimUtcTicks;
        }

        return Record.lastClaimTimeTicks > 0 ? DeviceClock.ToUtc(new DateTime(Record.lastClaimTimeTicks)).Ticks : 0;
    }

    private static DailyRewardData Read()
    {
        var text = EarnedValues.DailyRecord;
        if (text.Length == 0)
        {
            return new DailyRewardData();
        }

        try
        {
            var parsed = JsonSerializer.Deserialize(text, Purrnook.Game.Files.DailyRecordJson.Default.DailyRewardData);
            if (parsed is { currentStep: >= 0 and <= 5, lastClaimTimeTicks: >= 0, lastClaimUtcTicks: >= 0 })
            {
                return parsed;
            }
        }
        catch (JsonException)
        {
        }

        EngineLog.Warning($"The stored daily reward record is not readable ({text.Length} characters); the ladder starts fresh.");
        return new DailyRewardData();
    }

    /// Writes the record to the data file (its preference key follows once the file holds it).
    public void Write() => EarnedValues.DailyRecord = JsonSerializer.Serialize(Record, Purrnook.Game.Files.DailyRecordJson.Default.DailyRewardData);

    private void ForgetFarFutureClaim()
    {
        var claim = ClaimLocalTicks();
        if (claim > 0 && new DateTime(claim).Date > DeviceClock.Today.AddDays(TurnedBackDays))
        {
            Stamp(DeviceClock.UtcNow);
            Write();
        }
    }

    // A claim made while the clock is turned back keeps the later claim's day: the ladder it locks is
    // the real day's.
    private static DateTime Later(DateTime nowUtc, long claimUtcTicks) => claimUtcTicks > nowUtc.Ticks ? new DateTime(claimUtcTicks, DateTimeKind.Utc) : nowUtc;

    private long ClaimLocalTicks()
    {
        var utc = ClaimUtcTicks();
        return utc > 0 ? DeviceClock.ToLocal(new DateTime(utc, DateTimeKind.Utc)).Ticks : 0;
    }

    private void Stamp(DateTime utc)
    {
        Record.lastClaimUtcTicks = utc.Ticks;
        Record.lastClaimTimeTicks = DeviceClock.ToLocal(utc).Ticks;
    }

    private static DailyRewardData Copy(DailyRewardData record) =>
        new() { currentStep = record.currentStep, lastClaimTimeTicks = record.lastClaimTimeTicks, lastClaimUtcTicks = record.lastClaimUtcTicks };
}

/// How a claim on the daily ladder ended.
public enum DailyClaim
{
    Paid,
    OutOfTurn,
    NotSaved,
}
