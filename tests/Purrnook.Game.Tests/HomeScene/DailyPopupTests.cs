/*
 * Exercises the five-rung daily reward ladder: what a claim pays, how the rungs look, and when the
 * stored record gives way to a new day. The tests share a settable clock, a data hub whose coins
 * start at zero, and a record kept in storage. Open builds a fresh popup over that record, so
 * reopening is how a test sees what was persisted and how a changed date affects it.
 */
using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Purrnook.Platform.Clock;
using Purrnook.Testing;
using Tarnvel.Events;

namespace Purrnook.Game.Tests.HomeScene;

public sealed class DailyPopupTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly DataManager hub;
    /// <summary>
    /// The clock delegate captures this field, so assigning it moves the time the popup sees
    /// without another call to Use.
    /// </summary>
    private DateTime now = new(2026, 12, 23, 10, 0, 0);

    public DailyPopupTests()
    {
        Tarnvel.DataStorage.GameData.Clear();
        DeviceClock.Use(() => now);
        hub = HomeHub.Make();
        hub.MoneyValue.Value = 0;
    }

    public void Dispose()
    {
        // The clock override is set through a static call and reads this instance's field, so it
        // must be undone before another test runs.
        DeviceClock.Reset();
        engine.Dispose();
    }

    [Fact]
    public void FreshLadderOffersTheFreeRungAndLabelsTheOthers()
    {
        var popup = Open();
        Assert.Equal([true, false, false, false, false], popup.rewardButtons.Select(b => b.SceneObject.ActiveSelf));
        Assert.All(popup.stars, s => Assert.False(s.ActiveSelf, "a rung not yet claimed shows its star"));
        // Skips the first rung, whose claim button is showing; the other four show the disabled
        // panel with its label.
        Assert.Equal(["Claim", "Claim", "Claim", "Claim"], popup.rewardDisableButtons.Skip(1).Select(Look));
        Assert.Equal(["100", "200", "300", "400", "500"], popup.rewardLabels.Select(l => l.Value));
    }

    [Fact]
    public void ClaimingTheFreeRungPaysAtOnceAndMovesToTheAdRung()
    {
        var popup = Open();
        popup.rewardButtons[0].OnClick.Invoke();
        // The second press lands on a rung already claimed: the balance stays at 100 instead of
        // reaching 200, and the step at 1.
        popup.rewardButtons[0].OnClick.Invoke();

        Assert.Equal(100, (double)hub.MoneyValue.Value);
        Assert.Equal(1, popup.data.currentStep);
        Assert.Equal("Claimed", Look(popup.rewardDisableButtons[0]));
        // New objects start visible, so the rungs still to come must be seen hidden, not only the first shown.
        Assert.Equal([true, false, false, false, false], popup.stars.Select(s => s.ActiveSelf));
        Assert.Equal([false, true, false, false, false], popup.rewardButtons.Select(b => b.SceneObject.ActiveSelf));
    }

    [Fact]
    public void AllFiveRungsPayFifteenHundredAndTheNextDayStartsAgain()
    {
        var popup = Open();
        for (var i = 0; i < 5; i++)
        {
            // Calls the claim handler directly, so the rungs after the first need no ad here; 100
            // + 200 + 300 + 400 + 500 makes 1500.
            popup.OnRewardFreeClicked(i);
        }

        Assert.Equal(1500, (double)hub.MoneyValue.Value);
        Assert.All(popup.rewardButtons, b => Assert.False(b.SceneObject.ActiveSelf));

        Assert.Equal(5, Open().data.currentStep);
        // One minute past midnight on the 24th is under 24 hours after the claim at 10:00 on the
        // 23rd, so the calendar date must decide.
        now = now.Date.AddDays(1).AddMinutes(1);
        Assert.Equal(0, Open().data.currentStep);
    }

    [Fact]
    public void ClockTurnedBackKeepsTodaysLadderAndAClaimThenCountsOnTheRealDay()
    {
        Open().OnRewardFreeClicked(0);
        var claimed = now;
        now = now.AddDays(-1);
        var back = Open();
        Assert.Equal(1, back.data.currentStep);
        back.OnRewardFreeClicked(1);
        // The claim made on the 22nd keeps the later stamp of the 23rd. Storing the earlier time
        // would make the 23rd look like a new day and hand out the ladder again.
        Assert.Equal(claimed.Ticks, back.data.lastClaimTimeTicks);

        now = claimed.AddHours(1);
        Assert.Equal(2, Open().data.currentStep);
        now = claimed.Date.AddDays(1);
        Assert.Equal(0, Open().data.currentStep);
    }

    [Fact]
    public void AClaimTheDataFileRefusesPaysNothingFliesNothingAndLeavesTheRungOffered()
    {
        var disk = new FullDisk { Full = true };
        // The storage is reopened on a full disk before the popup exists, so the claim is the
        // write that gets refused.
        Tarnvel.DataStorage.GameData.Reopen(disk);
        var flights = new Flights();
        var popup = Open();
        hub.FlyCoinEvent.AddListener(flights);

        popup.rewardButtons[0].OnClick.Invoke();

        Assert.Equal(0, (double)hub.MoneyValue.Value);
        Assert.Equal(0, popup.data.currentStep);
        Assert.True(popup.rewardButtons[0].SceneObject.ActiveSelf, "the rung is still offered");
        Assert.Equal(0, flights.Count);
        hub.FlyCoinEvent.RemoveListener(flights);
    }

    [Fact]
    public void ARecordWrittenInLocalTicksOnlyIsReadAsLocalTimeOfTheCurrentZone()
    {
        // Two hours back is 08:00 on the same date, so step 3 survives; a full day back falls on
        // the 22nd and gives step 0.
        Preferences.SetString(DailyPopup.DataKey, $"{{\"currentStep\":3,\"lastClaimTimeTicks\":{now.AddHours(-2).Ticks}}}");
        Assert.Equal(3, Open().data.currentStep);

        Preferences.SetString(DailyPopup.DataKey, $"{{\"currentStep\":3,\"lastClaimTimeTicks\":{now.AddDays(-1).Ticks}}}");
        Assert.Equal(0, Open().data.currentStep);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"currentStep\": 9, \"lastClaimTimeTicks\": 0}")]
    public void AnUnreadableRecordStartsAFreshLadderWithOneWarning(string stored)
    {
        Preferences.SetString(DailyPopup.DataKey, stored);
        Assert.Equal(0, Open().data.currentStep);
        Assert.Single(engine.Log.Warnings);
    }

    [Theory]
    [InlineData(0L, true)]
    [InlineData(-5L, true)]
    [InlineData(long.MaxValue, false)]
    public void IsNewDayCountsTheCalendarDate(long ticks, bool expected) => Assert.Equal(expected, DailyPopup.IsNewDay(ticks));

    private static string Look(SceneObject disabled) => disabled.FindInChildren<Text>(includeInactive: true)!.Value;

    /// <summary>
    /// Destroys earlier popups first, so the new one has to read its state from storage and no old
    /// instance lingers beside it.
    /// </summary>
    private DailyPopup Open()
    {
        foreach (var old in EngineObject.FindAll<DailyPopup>(includeInactive: true))
        {
            EngineObject.DestroyNow(old.SceneObject);
        }

        return engine.Spawn(() =>
        {
            var root = new SceneObject("DailyPopup");
            var popup = root.Add<DailyPopup>();
            popup.canvas = root.Add<Canvas>();
            popup.canvasGroup = root.Add<CanvasGroup>();
            popup.buttonClickEvent = DataAsset.Create<Event>("click");
            popup.rewardButtons = new Button[5];
            popup.rewardDisableButtons = new SceneObject[5];
            popup.rewardLabels = new Text[5];
            popup.stars = new SceneObject[5];
            for (var i = 0; i < 5; i++)
            {
                popup.rewardButtons[i] = Child(root, "claim").Add<Button>();
                popup.rewardDisableButtons[i] = Child(root, "inactive");
                // Look reads this text to tell Claim from Claimed, so the panel needs it as a
                // child.
                Child(popup.rewardDisableButtons[i], "label").Add<Text>();
                popup.rewardLabels[i] = Child(root, "amount").Add<Text>();
                popup.stars[i] = Child(root, "star");
            }

            return root;
        }).Get<DailyPopup>()!;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    private sealed class Flights : IEventListener<FlyCoinData>
    {
        public int Count { get; private set; }

        public void OnEventRaised(FlyCoinData data) => Count++;
    }
}
