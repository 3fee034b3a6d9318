using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.Services;
using Purrnook.Game.Authoring;
using Purrnook.Platform.Clock;

namespace Purrnook.Game.Tests.Flow;

/// The daily ladder across what a player's machine does to it: a restart, a kill, a flight across time
/// zones, a clock set wrong and put right.
public sealed class DailyLadderFlowTests : IDisposable
{
    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    private static GameAssets Assets => GameAssets.Current;

    [Fact]
    public void AClaimedRungIsOnDiskAtOnceAndDoesNotPayAgainAfterARestart()
    {
        game.Launch();
        var start = (double)Assets.MoneyValue.Value;
        ClaimFreeRung();

        // A kill now: what a new process would read is what is on disk already.
        var onDisk = new Tarnvel.DataStorage.DataStorage("data.dat").Get(DailyPopup.DataKey, "");
        Assert.Contains("\"currentStep\":1", onDisk);

        game.Launch();
        var ladder = OpenLadder();
        Assert.Equal(1, ladder.data.currentStep);
        Assert.False(ladder.rewardButtons[0].SceneObject.ActiveSelf);
        Assert.Equal(start + 100, (double)Assets.MoneyValue.Value);
    }

    [Fact]
    public void FlyingToAZoneADayAheadKeepsTodaysLadder()
    {
        var honolulu = TimeZoneInfo.CreateCustomTimeZone("test-10", TimeSpan.FromHours(-10), "test-10", "test-10");
        var kiritimati = TimeZoneInfo.CreateCustomTimeZone("test+14", TimeSpan.FromHours(14), "test+14", "test+14");
        DeviceClock.UseZone(honolulu);
        game.Now = new DateTime(2026, 12, 23, 23, 0, 0);
        game.Launch();
        ClaimFreeRung();

        // The same moment, on the far side of the date line: local time a day later.
        DeviceClock.UseZone(kiritimati);
        game.Now = game.Now.AddHours(24).AddMinutes(10);
        game.Launch();
        Assert.Equal(1, OpenLadder().data.currentStep);

        game.Now = game.Now.Date.AddDays(1).AddHours(8);
        game.Launch();
        Assert.Equal(0, OpenLadder().data.currentStep);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(400)]
    public void AClaimMadeWithTheClockAheadLocksTheLadderForTheRestOfTheDayAtMost(int daysAhead)
    {
        var today = game.Now;
        game.Now = today.AddDays(daysAhead);
        game.Launch();
        ClaimFreeRung();

        game.Now = today.AddHours(1);
        game.Launch();
        Assert.Equal(1, OpenLadder().data.currentStep);

        game.Now = today.Date.AddDays(1).AddHours(9);
        game.Launch();
        Assert.Equal(0, OpenLadder().data.currentStep);
    }

    private void ClaimFreeRung()
    {
        var ladder = OpenLadder();
        Assert.Equal(0, ladder.data.currentStep);
        game.Press(ladder.rewardButtons[0].RectTransform);
        Assert.Equal(1, ladder.data.currentStep);
    }

    private DailyPopup OpenLadder()
    {
        game.Press(game.Home()!.SceneObject, HomePopup.DailyButton);
        return game.Shown<DailyPopup>("the daily ladder");
    }
}
