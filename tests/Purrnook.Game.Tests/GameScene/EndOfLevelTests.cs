/*
 * Plays what follows a won or lost level: the win popup with its multiplier meter, the gift box,
 * the time-up and lose popups, and the booster shop popup. Tests call WinGame or LoseGame on the
 * scene, wait for the popup, let it settle and then click its buttons. After a win the popup takes
 * some seconds to come, hence the 3.6 second waits. When the win count reaches five, the gift box
 * comes first and the win popup follows it. Coins, stocks, logged events and the popup stack are
 * the results compared.
 */
using System.Numerics;
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Purrnook.Game.Economy;
using Tarnvel.Events;

namespace Purrnook.Game.Tests.GameScene;

public sealed class EndOfLevelTests
{
    /// <summary>
    /// A cell owns its left edge: -180 is in cell 1 and -180.5 in cell 0, just as 60 is in cell 3
    /// and 59.9 in cell 2. The multipliers run 2, 3, 5, 3, 2 from left to right.
    /// </summary>
    [Theory]
    [InlineData(0f, 2, 5)]
    [InlineData(290f, 4, 2)]
    [InlineData(-300f, 0, 2)]
    [InlineData(-180f, 1, 3)]
    [InlineData(-180.5f, 0, 2)]
    [InlineData(60f, 3, 3)]
    [InlineData(59.9f, 2, 5)]
    public void TheMeterPicksTheCellUnderTheArrow(float x, int cell, int multiplier)
    {
        using var scene = new GameSceneFixture();
        scene.Game.WinGame();
        scene.Seconds(3.6f);
        var win = scene.Popup<WinPopup>();
        Assert.Same(win, scene.Top);

        // With no speed the arrow stays at the position set below while the step works out the
        // cell and its texts.
        win.spinSpeed = 0f;
        win._currentX = x;
        scene.Level.Step();

        Assert.Equal(cell, win.targetRewardIndex);
        Assert.Equal("Claim x" + multiplier, win.claimX2.Value);
        // The plain reward is 20 coins, so the x5 cell offers 100.
        Assert.Equal((multiplier * 20).ToString(System.Globalization.CultureInfo.InvariantCulture), win.claimX2Value.Value);
    }

    [Fact]
    public void TheArrowBouncesBetweenTheEndsOfItsPath()
    {
        using var scene = new GameSceneFixture();
        scene.Game.WinGame();
        scene.Seconds(3.6f);
        var win = scene.Popup<WinPopup>();
        var seen = new List<float>();
        for (var i = 0; i < 240; i++)
        {
            scene.Level.Step();
            seen.Add(win._currentX);
        }

        // Exact equality means the arrow lands on its end points and never passes them, even when
        // a step would carry it further.
        Assert.Equal(win.minX, seen.Min());
        Assert.Equal(win.maxX, seen.Max());
        Assert.Equal(win._currentX, win.arrow.LocalPosition.X);
    }

    /// The win pops up with the cat popping up, which then breathes; with reduced motion it pops up once
    /// and stays still.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWinPopsUpWithTheCat(bool reduced)
    {
        // The setting is made before the scene starts, so the popup opens with it already in
        // force.
        using var scene = new GameSceneFixture(before: level => level.Assets.ReducedMotion.Value = reduced);
        scene.Game.WinGame();
        scene.Seconds(3.6f);
        var win = scene.Popup<WinPopup>();
        Assert.Same(win, scene.Top);

        Assert.Equal("Pop_up", win.cat!.GetCurrent(0)?.Animation.Name);
        scene.Seconds(3f);
        // The pattern is false for a missing track as well as for another animation, so with
        // reduced motion it is enough that the breathing loop is not running.
        Assert.Equal(!reduced, win.cat.GetCurrent(0) is { Name: "Pop_up_loop", Loop: true });
    }

    /// The arrow stops where the claim was pressed and stays there while the coins fly.
    [Theory]
    [InlineData(WinPopup.ClaimButton)]
    [InlineData(WinPopup.ClaimX2Button)]
    public void TheArrowStopsWhereTheClaimWasPressed(string claim)
    {
        using var scene = new GameSceneFixture();
        scene.Game.WinGame();
        scene.Seconds(3.6f);
        var win = scene.Popup<WinPopup>();
        scene.Settle();

        scene.Click(scene.Find(win, claim));
        // Read right after the click, so the steps that follow would show any drift. The popup's
        // own position and the arrow's must both hold.
        var stopped = win.arrow.LocalPosition.X;
        scene.Level.Step(20);

        Assert.False(win._isSpinning);
        Assert.Equal(stopped, win.arrow.LocalPosition.X);
        Assert.Equal(stopped, win._currentX);
    }

    [Fact]
    public void AWinShowsItsStarsAndTheWinsTowardTheGift()
    {
        using var scene = new GameSceneFixture();
        // The win itself counts, so three becomes four, and four of the five wins toward the gift
        // fill the bar to 0.8.
        scene.Level.Assets.CountGame.Value = 3;
        scene.Game.WinGame();
        // Set after the win, replacing the stars the level gave, but before the popup opens and
        // reads them.
        scene.Game.star = 2;
        scene.Seconds(3.6f);
        var win = scene.Popup<WinPopup>();

        Assert.Equal([true, true, false], win.stars.Select(s => s.ActiveSelf));
        Assert.Equal(0.8f, win.filledCountGame.FillAmount, 3);
    }

    [Fact]
    public void ClaimingRecordsTheLevelAndCreditsTheCoinsAtOnce()
    {
        // Replays level 7 with level 10 already reached. Claiming moves the current level to 8 but
        // must not lower the highest one.
        using var scene = new GameSceneFixture(maxLevel: 10, currentLevel: 7, coins: 100);
        scene.Game.WinGame();
        scene.Seconds(3.6f);
        var win = scene.Popup<WinPopup>();
        scene.Settle();
        var clicks = 0;
        scene.Level.Assets.ButtonClickEvent.AddListener(new Counter(() => clicks++));

        scene.Click(scene.Find(win, WinPopup.ClaimButton));
        // The plain claim has already been taken, so this press pays nothing. It still raises the
        // click event, which is why two clicks are counted below.
        scene.Click(scene.Find(win, "ClaimX2"));

        // 100 coins plus the plain reward of 20, with no wait for the flying coins.
        Assert.Equal(120, scene.Coins);
        Assert.Equal(10, scene.Level.Assets.MaxLevel.Value);
        Assert.Equal(8, scene.Level.Assets.CurrentLevel.Value);
        // Star records count from zero, so level 7 is at index 6.
        Assert.Equal(scene.Game.star, scene.Game.levelsData.GetStarLevel(6));
        Assert.Contains("Next_Level_7", scene.Events);
        Assert.DoesNotContain("Claim_Level_7", scene.Events);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void TheAdClaimPaysTheMultiplierAndTheBoxGiftComesEveryFifthWin()
    {
        using var scene = new GameSceneFixture(coins: 0);
        // Four wins are already counted, so this one is the fifth and brings the gift box.
        scene.Level.Assets.CountGame.Value = 4;
        scene.Game.WinGame();
        scene.Seconds(3.6f);
        var gift = scene.Popup<UnlockRewardPopup>();
        Assert.Same(gift, scene.Top);
        // The box's icon type is an index in the order hint, freeze, compass, so it picks the
        // stock that should grow.
        var stock = new[] { scene.Level.Assets.HintValue, scene.Level.Assets.FreezeValue, scene.Level.Assets.CompassValue }[gift.iconType];
        var before = stock.Value;
        scene.Settle();

        scene.Click(scene.Find(gift, UnlockRewardPopup.OpenButton));
        Assert.True(gift.stage2.ActiveSelf);
        scene.Click(scene.Find(gift, "ClaimX2"));
        Assert.Equal(100, scene.Coins);
        Assert.Equal(before + 2, stock.Value);

        // The gift stays on top for a while after its claim, and only then does the win popup
        // appear.
        scene.Seconds(2.1f);
        var win = scene.Popup<WinPopup>();
        Assert.Same(win, scene.Top);
        // The fifth win starts the count again, so the bar is empty.
        Assert.Equal(0f, win.filledCountGame.FillAmount);
        scene.Settle();
        win.spinSpeed = 0f;
        // Position 0 lies in the middle cell, so the claim pays 5 x 20 = 100 on top of the 100
        // from the gift.
        win._currentX = 0f;
        scene.Level.Step();
        scene.Click(scene.Find(win, "ClaimX2"));
        Assert.Equal(200, scene.Coins);
        Assert.Contains("Claim_Level_1", scene.Events);
        Assert.Equal("X5", scene.Services.Analytics.Recent.Last(e => e.Name == "RewardCoin")["value"]);
    }

    [Fact]
    public void AnAdClaimWithNoAdToShowPaysNothingAndOffersTheClaimsAgain()
    {
        using var scene = new GameSceneFixture(coins: 0, adsThatNeverFill: true);
        scene.Game.WinGame();
        scene.Seconds(3.6f);
        var win = scene.Popup<WinPopup>();
        scene.Settle();

        scene.Click(scene.Find(win, "ClaimX2"));
        Assert.Equal(0, scene.Coins);
        // The unpaid reward stays on record until a claim succeeds, and drops to 0 once the plain
        // claim pays it.
        Assert.Equal(20, UnclaimedWinReward.Coins);
        Assert.True(win.canClick);
        // The arrow had stopped for the claim and has to move again, since the multiplier is open
        // once more.
        Assert.True(win._isSpinning);

        scene.Click(scene.Find(win, WinPopup.ClaimButton));
        Assert.Equal(20, scene.Coins);
        Assert.Equal(0, UnclaimedWinReward.Coins);
        Assert.Equal(2, scene.Level.Assets.CurrentLevel.Value);
    }

    /// The fifth win's box shows one booster of the three and pays that one with its coins, doubled for
    /// an ad; a second press pays nothing more, and the win popup follows.
    [Theory]
    [InlineData(0, UnlockRewardPopup.ClaimButton, 1)]
    [InlineData(1, UnlockRewardPopup.ClaimButton, 1)]
    [InlineData(2, UnlockRewardPopup.ClaimButton, 1)]
    [InlineData(1, "ClaimX2", 2)]
    public void TheGiftBoxPaysTheBoosterItShows(int type, string claim, int times)
    {
        using var scene = new GameSceneFixture(coins: 0);
        scene.Level.Assets.CountGame.Value = 4;
        scene.Game.WinGame();
        scene.Seconds(3.6f);
        var gift = scene.Popup<UnlockRewardPopup>();
        // The booster is drawn as the box shows; drawn again until it is the one this row is about.
        for (var draws = 0; gift.iconType != type && draws < 100; draws++)
        {
            gift.DoEnable();
        }

        var keys = new[] { "hint", "freeze", "compass" };
        Assert.Equal(["Icon " + keys[type]], gift.icons.Where(i => i.ActiveSelf).Select(i => i.Name));
        var stocks = new[] { scene.Level.Assets.HintValue, scene.Level.Assets.FreezeValue, scene.Level.Assets.CompassValue };
        // ToArray takes a copy of the values now. A lazy query would read the stocks again after
        // the claim and compare them with themselves.
        var before = stocks.Select(s => s.Value).ToArray();
        scene.Settle();

        scene.Click(scene.Find(gift, UnlockRewardPopup.OpenButton));
        Assert.Equal((false, true), (gift.stage1.ActiveSelf, gift.stage2.ActiveSelf));
        Assert.True(gift.boxAnim?.GetCurrent(0) is { Name: "open", Loop: false }, "the box does not open once");
        scene.Click(scene.Find(gift, claim));
        // The second press comes while the first claim's coins are on their way and must not pay
        // again.
        scene.Click(scene.Find(gift, claim));
        scene.Level.Step(5);

        Assert.Equal(UnlockRewardPopup.Coins * times, scene.Coins);
        Assert.Equal("+" + (UnlockRewardPopup.Coins * times), EngineObject.FindAll<Text>().Single(t => t.SceneObject.Parent?.Name == "FlyAmount").Value);
        Assert.Equal(before.Select((b, i) => i == type ? b + times : b), stocks.Select(s => s.Value));
        // The gift is still on top after 1.7 seconds and has given way 0.4 seconds later, so the
        // change falls between the two checks.
        scene.Seconds(1.7f);
        Assert.Same(gift, scene.Top);
        scene.Seconds(0.4f);
        Assert.IsType<WinPopup>(scene.Top);
        Assert.False(gift.SceneObject.ActiveInHierarchy && scene.Popups.Stack.Contains(gift));

        // The next gift opens on its closed box again.
        scene.Seconds(1f);
        // The popup is shown a second time, so it must go back to its first stage on opening
        // instead of keeping the opened one.
        scene.Popups.ShowUnlockRewardPopup();
        scene.Level.Step(2);
        Assert.Equal((true, false), (gift.stage1.ActiveSelf, gift.stage2.ActiveSelf));
    }

    /// With no ad to show, the doubled claim pays nothing and gives the box's claims back.
    [Fact]
    public void TheGiftBoxsAdClaimWithNoAdPaysNothingAndOffersTheClaimsAgain()
    {
        using var scene = new GameSceneFixture(coins: 0, adsThatNeverFill: true);
        scene.Level.Assets.CountGame.Value = 4;
        scene.Game.WinGame();
        scene.Seconds(3.6f);
        var gift = scene.Popup<UnlockRewardPopup>();
        scene.Settle();
        scene.Click(scene.Find(gift, UnlockRewardPopup.OpenButton));

        scene.Click(scene.Find(gift, "ClaimX2"));
        Assert.Equal(0, scene.Coins);
        // The claim has to be released after the failed ad, or the player could not take the plain
        // reward below.
        Assert.True(gift.canClick);

        scene.Click(scene.Find(gift, UnlockRewardPopup.ClaimButton));
        Assert.Equal(UnlockRewardPopup.Coins, scene.Coins);
    }

    [Theory]
    [InlineData(199, true, 199)]
    [InlineData(200, false, 0)]
    public void ARevivePaidWithCoinsNeedsTwoHundred(int coins, bool stays, int left)
    {
        using var scene = new GameSceneFixture(coins: coins);
        // The prefix is static and can carry over from another test, so it is cleared before the
        // revive that may set it.
        Dev.Scripts.Full_Ads.IAPPackage.EventNamePrefix = "";
        scene.Game.LoseGame();
        scene.Settle();

        scene.Popup<TimeUpPopup>().UseMoney();
        scene.Settle();

        // With 199 coins the popup stays in the stack beneath the shop and nothing is spent. With
        // 200 it closes and the balance is 0.
        Assert.Equal(stays, scene.Popups.Stack.Contains(scene.Popup<TimeUpPopup>()));
        Assert.Equal(stays, scene.Top is Dev.Scripts.UI.HomeScene.ShopPopup);
        Assert.Equal(left, scene.Coins);
        // The prefix marks purchases made in the shop opened from here, so it may be set only when
        // the coins fall short.
        Assert.Equal(stays ? "Lose_IAP_Pack_" : "", Dev.Scripts.Full_Ads.IAPPackage.EventNamePrefix);
    }

    [Fact]
    public void GivingUpShowsTheConsolationFlyingAboveTheTimeUpPopupWithItsAmount()
    {
        using var scene = new GameSceneFixture(coins: 0);
        scene.Game.LoseGame();
        scene.Settle();
        var timeUp = scene.Popup<TimeUpPopup>();

        scene.Click(scene.Find(timeUp, TimeUpPopup.GiveUpButton));
        scene.Level.Step(20);

        var amount = EngineObject.FindAll<Text>().Single(t => t.SceneObject.Parent?.Name == "FlyAmount");
        Assert.Equal("+" + TimeUpPopup.Consolation, amount.Value);
        var flying = EngineObject.FindAll<Canvas>().Where(c => c.SceneObject.Name is "FlyCoin" or "FlyAmount").ToList();
        Assert.NotEmpty(flying);
        // A canvas with a lower or equal order could be hidden behind the popup, so the coins and
        // the amount must both be strictly above it.
        Assert.All(flying, c => Assert.True(c.SortingOrder > timeUp.canvas.SortingOrder));
    }

    [Fact]
    public void TheConsolationIsCreditedOnceAtThePressEvenWithAnotherFlightUnderWay()
    {
        using var scene = new GameSceneFixture(coins: 0);
        scene.Game.LoseGame();
        scene.Settle();
        var timeUp = scene.Popup<TimeUpPopup>();
        var other = 0;
        // Starts an unrelated flight first. Its callback must run once and must not be mixed up
        // with the consolation's.
        scene.Level.Assets.FlyCoinEvent.Raise(new FlyCoinData(new Vector2(100, 100), () => other++));
        scene.Level.Step(5);

        scene.Click(scene.Find(timeUp, "AddGold"));
        scene.Click(scene.Find(timeUp, "AddGold"));
        // Already on disk while the coins fly: a quit now keeps them.
        Assert.Equal(20, scene.Coins);
        // A new storage object reads the file itself, so the 20 coins are checked on disk and not
        // only in memory.
        Assert.Equal(20, (double)new Tarnvel.DataStorage.DataStorage("data.dat").Get("MoneyValue", new Tarnvel.DataType.ShortDouble(0)));

        scene.Seconds(3f);
        Assert.Equal(20, scene.Coins);
        Assert.Equal(1, other);
        Assert.IsType<LosePopup>(scene.Top);
        // Waits once more after the lose popup has opened, to catch a late second credit.
        scene.Seconds(3f);
        Assert.Equal(20, scene.Coins);
        Assert.False(timeUp.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void TheLosePopupOffersHomeOnlyPastTheFirstLevelAndAfterAMoment(int maxLevel, bool offered)
    {
        using var scene = new GameSceneFixture(maxLevel: maxLevel);
        scene.Game.LoseGame();
        scene.Settle();
        scene.Popup<TimeUpPopup>().Exit();
        var lose = scene.Popup<LosePopup>();
        scene.Seconds(2f);
        // Two seconds in, the button is hidden in both rows. After the third second it shows only
        // when the highest level is past 1.
        Assert.False(lose.NoThankBtn.ActiveSelf);

        scene.Seconds(1f);
        Assert.Equal(offered, lose.NoThankBtn.ActiveSelf);
    }

    [Fact]
    public void RetryingReloadsTheSameLevelAndLogsIt()
    {
        using var scene = new GameSceneFixture(maxLevel: 3, currentLevel: 2);
        var loads = new List<string>();
        scene.Level.Assets.LoadingScreenEvent.AddListener(new Recorder(d => loads.Add(d.Scene)));
        scene.Game.LoseGame();
        // Opens the lose popup directly, without passing through the time-up popup.
        scene.Popups.ShowLosePopup();
        scene.Settle();

        scene.Click(scene.Find(scene.Popup<LosePopup>(), LosePopup.ReplayButton));
        // Pressed twice, yet only one load may be asked for.
        scene.Click(scene.Find(scene.Popup<LosePopup>(), LosePopup.ReplayButton));

        Assert.Equal(["GameScene"], loads);
        Assert.Equal(2, scene.Level.Assets.CurrentLevel.Value);
        Assert.Contains("Retry_Level_2", scene.Events);
        Assert.Contains("RestartGame", scene.Events);
    }

    [Fact]
    public void TheBoosterPopupSellsForCoinsAndResumesOnlyAnUndecidedLevel()
    {
        using var scene = new GameSceneFixture(coins: 500);
        // The type is static and tells the popup which booster to sell, so it is set before the
        // popup is shown. Here 2 is the compass.
        ItemPopup.Type = 2;
        scene.Popups.ShowItemPopup();
        scene.Settle();
        var popup = scene.Popup<ItemPopup>();
        Assert.False(scene.Game.IsPlaying);
        Assert.Equal("120", popup.priceTxt.Value);
        var before = scene.Level.Assets.CompassValue.Value;

        scene.Click(scene.Find(popup, "Buy"));
        // 500 coins less the price of 120 leaves 380.
        Assert.Equal(380, scene.Coins);
        Assert.Equal(before + 1, scene.Level.Assets.CompassValue.Value);
        Assert.True(scene.Game.IsPlaying);

        scene.Settle();
        scene.Popups.ShowItemPopup();
        scene.Settle();
        // Marks the level as decided while the popup is open, so closing it must not set the game
        // playing again as the purchase did above.
        scene.Game.IsWinLose = true;
        popup.Exit(false);
        Assert.False(scene.Game.IsPlaying);
    }

    /// <summary>
    /// Turns a plain action into a listener, so that a test can count how often an event is raised.
    /// </summary>
    private sealed class Counter(Action raised) : IEventListener
    {
        public void OnEventRaised() => raised();
    }

    /// <summary>
    /// Does the same for the loading screen event and hands over its data, from which the retry
    /// test takes the scene's name.
    /// </summary>
    private sealed class Recorder(Action<LoadingScreenData> seen) : IEventListener<LoadingScreenData>
    {
        public void OnEventRaised(LoadingScreenData value) => seen(value);
    }
}
