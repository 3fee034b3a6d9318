/*
 * Drives the home screen of a returning player through FlowGame, which launches the game, presses
 * buttons by name or rectangle, advances time and waits for popups. Each test sets saved values in
 * the prepare callback or reads them after launch, acts through the pointer, then checks both what
 * is shown and what GameAssets holds. Ads, notifications and the date come from FlowGame too, so a
 * test can finish an ad or move to the next day itself.
 */
using Dev.Scripts.Controller;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.UI;
using Purrnook.Game.Authoring;
using Purrnook.Platform.Ads;
using Tarnvel.UI.Popups;

namespace Purrnook.Game.Tests.Flow;

/// The home screen of a returning player, through its real buttons: the map, the daily ladder, the star
/// gift, the language switch and the evening reminder.
public sealed class HomeFlowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each has its own game,
    /// disposed when the case ends.
    /// </summary>
    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    private static GameAssets Assets => GameAssets.Current;

    [Fact]
    public void TheMapShowsStarsAndLocksAndPlaysTheChosenLevel()
    {
        // Star rows count from 0 while levels count from 1: index 0 with 3 stars is level 1, index
        // 1 with 1 star is level 2. With MaxLevel at 3, level 3 is open and level 4 is the first
        // locked one, hence the need for at least five rows.
        game.Launch(prepare: () =>
        {
            var levels = Assets.LevelsData.levels;
            while (levels.Count < 5)
            {
                levels.Add(levels[0]);
            }

            Assets.MaxLevel.Value = 3;
            Assets.LevelsData.SetStarLevel(0, 3);
            Assets.LevelsData.SetStarLevel(1, 1);
        });
        game.Seconds(3);
        // Sorted by level, so entries[n] is level n + 1 whatever order the scene search returns.
        var entries = game.Home()!.SceneObject.FindAllInChildren<ChooseLevel>().OrderBy(e => e.level).ToList();
        Assert.Equal([true, true, true], entries[0].stars.Select(s => s.ActiveSelf));
        Assert.Equal([true, false, false], entries[1].stars.Select(s => s.ActiveSelf));
        Assert.Equal((true, false), (entries[2].baseGO.ActiveSelf, entries[2].lockGO.ActiveSelf));
        Assert.Equal((true, true), (entries[3].lockGO.ActiveSelf, entries[3].blackGO.ActiveSelf));

        // Level 4 is locked, so a full second after the press the home scene must still be active.
        game.Press(entries[3].content.SceneObject, "Base");
        game.Seconds(1);
        Assert.Equal("HomeScene", Scenes.Active.Name);

        game.Press(entries[1].content.SceneObject, "Completed");
        // The chosen level is set by the press itself, before the game scene has loaded; it is
        // checked again once play has begun.
        Assert.Equal(2, Assets.CurrentLevel.Value);
        game.Until(() => Scenes.Active.Name == "GameScene" && GameController.Instance is { IsPlaying: true }, "level 2 to start");
        Assert.Equal(2, Assets.CurrentLevel.Value);
        // Replaying an earlier level must not pull the furthest level reached back from 3 to 2.
        Assert.Equal(3, Assets.MaxLevel.Value);
    }

    /// <summary>
    /// Grows the level table to the given number of rows by repeating its first ten: row 10 repeats
    /// row 0, row 11 repeats row 1. The table must already hold ten rows if it has to grow, since
    /// with fewer the index would equal Count and be out of range. A table that is long enough is
    /// left alone.
    /// </summary>
    private void PadTable(int rows, int maxLevel)
    {
        var levels = Assets.LevelsData.levels;
        while (levels.Count < rows)
        {
            levels.Add(levels[levels.Count % 10]);
        }

        Assets.MaxLevel.Value = maxLevel;
    }

    [Fact]
    public void AnUnhurriedTapDuringTheOpeningScrollPlaysTheEntryUnderTheFinger()
    {
        // With level 9 the newest, the map has a way to scroll after launch. No time is passed
        // before the press, so the finger goes down while it is still moving.
        game.Launch(prepare: () => PadTable(20, 9));
        var entry = game.Home()!.SceneObject.FindAllInChildren<ChooseLevel>().Single(e => e.level == 2);
        var face = (RectTransform)entry.completedGO.Transform;
        var point = face.WorldRect.Center;

        // The pointer stays on one point for 0.3 s, longer than a quick tap but with no movement
        // of its own, so it must count as a tap and not as a drag.
        game.Engine.Runtime.Input.SetPointer(point, true);
        game.Seconds(0.3f);
        game.Engine.Runtime.Input.SetPointer(point, false);
        game.Seconds(0.1f);

        Assert.Equal(2, Assets.CurrentLevel.Value);
        game.Until(() => Scenes.Active.Name == "GameScene", "level 2 to load");
    }

    [Fact]
    public void ADragStartedOnAnEntryScrollsTheMapAndPlaysNothing()
    {
        game.Launch(prepare: () => PadTable(20, 2));
        game.Seconds(1);
        var home = game.Home()!;
        var entry = home.SceneObject.FindAllInChildren<ChooseLevel>().Single(e => e.level == 3);
        var point = ((RectTransform)entry.baseGO.Transform).WorldRect.Center;
        var before = home.levelContent.AnchoredPosition.Y;
        var current = Assets.CurrentLevel.Value;

        game.Engine.Runtime.Input.SetPointer(point, true);
        // Two frames with the pointer held still let the press land on the entry before the drag
        // begins.
        game.Engine.Step(2, FlowGame.Frame);
        for (var i = 1; i <= 10; i++)
        {
            // Moves 15 units a frame, 150 in total, and the release below happens at that same
            // last point, so letting go adds no extra jump.
            game.Engine.Runtime.Input.SetPointer(point + new System.Numerics.Vector2(0, 15 * i), true);
            game.Engine.Step(1, FlowGame.Frame);
        }

        game.Engine.Runtime.Input.SetPointer(point + new System.Numerics.Vector2(0, 150), false);
        game.Seconds(1);

        Assert.True(home.levelContent.AnchoredPosition.Y > before + 50, "the map should have scrolled");
        Assert.Equal(current, Assets.CurrentLevel.Value);
        Assert.Equal("HomeScene", Scenes.Active.Name);
        // Passes both when there is no loading screen and when there is one that is idle; only a
        // load under way fails, which catches a level start before the scene has changed.
        Assert.False(EngineObject.FindFirst<Tarnvel.UI.LoadingScreen>() is { Loading: true });
    }

    /// <summary>
    /// The balance is traced from its starting value: rung one adds 100, rung two adds 200 once its
    /// ad is watched (300 in total), and rung one of the next day adds 100 again (400).
    /// </summary>
    [Fact]
    public void TheLadderPaysRungOneFreeRungTwoAfterAWatchedAdAndRefillsTheNextDay()
    {
        game.Launch();
        var start = (double)Assets.MoneyValue.Value;
        game.Press(game.Home()!.SceneObject, HomePopup.DailyButton);
        var ladder = game.Shown<DailyPopup>("the daily ladder");
        game.Press(ladder.rewardButtons[0].RectTransform);
        Assert.Equal(start + 100, (double)Assets.MoneyValue.Value);

        game.Until(() => AdMgr.Instance is { IsRewardReady: true }, "a rewarded ad to load");
        game.Press(ladder.rewardButtons[1].RectTransform);
        var ad = Assert.IsType<AdView>(game.Ads.Showing);
        Assert.Equal(AdFormat.Rewarded, ad.Format);
        // The ad is on screen but unfinished, so the balance must still be 100 above the start;
        // the reward belongs to watching it to the end.
        Assert.Equal(start + 100, (double)Assets.MoneyValue.Value);
        game.Ads.WatchToEnd();
        game.Seconds(0.5f);
        Assert.Equal(start + 300, (double)Assets.MoneyValue.Value);
        Assert.True(ladder.rewardButtons[2].SceneObject.ActiveSelf);

        game.Press(ladder.SceneObject, BasePopup.CloseButton);
        game.Shown<HomePopup>("the home screen again");
        // Goes to 9:00 on the next calendar date, whatever the hour is now, because the ladder
        // refills by day. The popup is fetched again after reopening, so the checks read the
        // ladder as shown on the new day.
        game.Now = game.Now.Date.AddDays(1).AddHours(9);
        game.Press(game.Home()!.SceneObject, HomePopup.DailyButton);
        ladder = game.Shown<DailyPopup>("the next day's ladder");
        Assert.Equal(0, ladder.data.currentStep);
        Assert.Equal([true, false, false, false, false], ladder.rewardButtons.Select(b => b.SceneObject.ActiveSelf));
        game.Press(ladder.rewardButtons[0].RectTransform);
        Assert.Equal(start + 400, (double)Assets.MoneyValue.Value);
    }

    [Fact]
    public void TwentyOneStarsOpenAGift()
    {
        game.Launch(prepare: () => Assets.StarReward.Value = 21);
        var home = game.Home()!;
        Assert.True(home.giftNoti.SceneObject.ActiveInHierarchy);
        // Read before the claim so the gift is measured as a difference: 100 coins and 1 hint
        // more, with the 21 stars spent down to 0.
        var (coins, hints) = ((double)Assets.MoneyValue.Value, Assets.HintValue.Value);

        game.Press(home.SceneObject, HomePopup.GiftButton);
        var gift = game.Shown<GiftPopup>("the gift box");
        Assert.True(gift.opened.ActiveSelf);
        game.Press(gift.SceneObject, GiftPopup.ClaimButton);
        game.Seconds(3);

        Assert.Equal(0, Assets.StarReward.Value);
        Assert.Equal((coins + 100, hints + 1), ((double)Assets.MoneyValue.Value, Assets.HintValue.Value));
        Assert.False(home.giftNoti.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void AGiftShortOfItsStarsShowsItsProgressAndAClaimThatLooksAndActsDisabled()
    {
        game.Launch(prepare: () => Assets.StarReward.Value = 7);
        var coins = (double)Assets.MoneyValue.Value;
        game.Press(game.Home()!.SceneObject, HomePopup.GiftButton);
        var gift = game.Shown<GiftPopup>("the gift box");

        // The count is padded to two digits, so 7 stars read as 07.
        Assert.Equal("07/21", gift.countTxt.Value);
        Assert.True(gift.claimGrey!.Enabled);
        game.Press(gift.SceneObject, GiftPopup.ClaimButton);
        game.Seconds(1);

        Assert.Equal((7, coins), (Assets.StarReward.Value, (double)Assets.MoneyValue.Value));
        // The press must leave the popup on top as well as the stars and coins untouched.
        Assert.Same(gift, FlowGame.HomeController()!.Current);
    }

    [Fact]
    public void TheLanguageSwitchChangesEveryVisibleTextAndIsKeptForTheNextStart()
    {
        game.Launch();
        game.Press(game.Home()!.SceneObject, HomePopup.SettingsButton);
        game.Shown<SettingsPopup>("the settings popup");
        // Keyed by the Text component, so the same label can be compared with itself after the
        // switch.
        var before = VisibleTexts().ToDictionary(t => t.Text, t => t.Text.Value);
        Assert.Contains(before.Values, v => v == "Settings");

        game.Press(game.Shown<SettingsPopup>("the settings popup").SceneObject, "ko");
        game.Seconds(0.2f);

        Assert.Equal("ko", Strings.Language);
        var after = VisibleTexts().ToList();
        Assert.NotEmpty(after);
        Assert.All(after, t => Assert.Equal(Strings.In("ko", t.Key), t.Text.Value));
        // Only labels that were visible before and whose Korean and English strings differ can
        // prove a change; a word spelled alike in both languages would fail without being wrong.
        Assert.All(after.Where(t => Strings.In("ko", t.Key) != Strings.In("en", t.Key) && before.ContainsKey(t.Text)), t => Assert.NotEqual(before[t.Text], t.Text.Value));

        game.Launch();
        Assert.Equal("ko", Strings.Language);
    }

    /// <summary>
    /// Two launches must leave a single scheduled reminder, set for 20:00 on the game's current
    /// date and repeating every day.
    /// </summary>
    [Fact]
    public void TheEveningReminderIsScheduledForEightOClockOnceAcrossStarts()
    {
        game.Launch();
        game.Launch();
        var reminder = Assert.Single(game.Notifications.Scheduled);
        Assert.Equal(game.Now.Date.AddHours(20), reminder.FireTime);
        Assert.Equal(TimeSpan.FromDays(1), reminder.RepeatInterval);
    }

    // Texts that come from the string tables without arguments and are on screen now.
    private static IEnumerable<(Text Text, string Key)> VisibleTexts() =>
        EngineObject.FindAll<LocalizedText>()
            .Where(l => l.SceneObject.ActiveInHierarchy && l.Key.Length > 0 && l.Get<Text>() is { } t && !Strings.In("en", l.Key).Contains('{'))
            .Select(l => (l.Get<Text>()!, l.Key));
}
