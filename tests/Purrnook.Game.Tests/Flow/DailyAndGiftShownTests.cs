using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine.Localization;
using Purrnook.Engine.UI;
using Purrnook.Game.Authoring;
using Purrnook.Game.Economy;
using Purrnook.Platform;
using Tarnvel.Events;

namespace Purrnook.Game.Tests.Flow;

/// The daily ladder and the star gift claimed through their own buttons on the home screen: what each
/// claim pays, shows, sounds and counts, and when the gift's box and bar change.
public sealed class DailyAndGiftShownTests : IDisposable
{
    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    private static GameAssets Assets => GameAssets.Current;

    // Each rung pressed (after its ad, past the free one) pays once, clicks once, flies its own coins
    // from its place, counts as its own step and hands the press to the next rung; opening the ladder
    // twice first changes none of that.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void EachRungPressedPaysFliesClicksAndCountsOnce(int rung)
    {
        game.Launch(prepare: () => EarnedValues.DailyRecord = rung == 0 ? "" :
            $"{{\"currentStep\":{rung},\"lastClaimTimeTicks\":{game.Now.Ticks},\"lastClaimUtcTicks\":{Purrnook.Platform.Clock.DeviceClock.ToUtc(game.Now).Ticks}}}");
        var coins = (double)Assets.MoneyValue.Value;
        var ladder = OpenLadder();
        game.Press(ladder.SceneObject, Tarnvel.UI.Popups.BasePopup.CloseButton);
        game.Until(() => game.Home() is { IsInteractable: true }, "the home screen again");
        ladder = OpenLadder();
        var flights = new List<FlyCoinData>();
        var clicks = 0;
        DataManager.Instance.FlyCoinEvent.AddListener(new Listener<FlyCoinData>(flights.Add));
        ladder.buttonClickEvent.AddListener(new Listener(() => clicks++));
        var from = ladder.rewardButtons[rung].Transform.Position;
        if (DailyLadder.IsRewardAd[rung])
        {
            game.Until(() => AdMgr.Instance is { IsRewardReady: true }, "a rewarded ad to load");
        }

        game.Press(ladder.rewardButtons[rung].RectTransform);
        if (DailyLadder.IsRewardAd[rung])
        {
            Assert.Single(game.Ads.Shown);
            game.Ads.WatchToEnd();
            game.Seconds(0.5f);
        }

        Assert.Equal(coins + DailyLadder.RewardAmounts[rung], (double)Assets.MoneyValue.Value);
        var flight = Assert.Single(flights);
        Assert.Equal(DailyLadder.RewardAmounts[rung], flight.Amount);
        Assert.Equal(new System.Numerics.Vector2(from.X, from.Y), flight.Position);
        Assert.Equal(1, clicks);
        Assert.Contains($"daily_reward_click_step_{rung + 1}", PlatformServices.Current.Analytics.Recent.Select(e => e.Name));
        Assert.Equal(Strings.Get("popup.daily.claimed"), Face(ladder, rung));
        if (rung < 4)
        {
            Assert.True(ladder.rewardButtons[rung + 1].SceneObject.ActiveSelf, "the next rung is offered");
            Assert.All(Enumerable.Range(rung + 2, 3 - rung), later => Assert.Equal(Strings.Get("popup.daily.claim"), Face(ladder, later)));
        }
    }

    // A rung not offered now asks for no ad and pays nothing, however it is pressed.
    [Fact]
    public void AnAdRungOutOfTurnAsksForNoAd()
    {
        game.Launch();
        var coins = (double)Assets.MoneyValue.Value;
        var ladder = OpenLadder();

        game.Until(() => AdMgr.Instance is { IsRewardReady: true }, "a rewarded ad to load");
        ladder.OnRewardAdClicked(2);
        game.Seconds(0.5f);

        Assert.Empty(game.Ads.Shown);
        Assert.Equal(coins, (double)Assets.MoneyValue.Value);
    }

    // The gift's coins fly from its claim; the bar empties once they have landed, and what the gift
    // held stays on show a while longer before it clears.
    [Fact]
    public void TheGiftsCoinsFlyThenTheBarEmptiesThenItsContentsClear()
    {
        game.Launch(prepare: () => Assets.StarReward.Value = GiftPopup.StarNeed);
        game.Press(game.Home()!.SceneObject, HomePopup.GiftButton);
        var gift = game.Shown<GiftPopup>("the gift popup");
        var flights = new List<FlyCoinData>();
        DataManager.Instance.FlyCoinEvent.AddListener(new Listener<FlyCoinData>(flights.Add));

        game.Press(gift.SceneObject, GiftPopup.ClaimButton);
        game.Seconds(0.5f);
        Assert.Equal(GiftPopup.GiftCoins, Assert.Single(flights).Amount);
        Assert.Equal("21/21", gift.countTxt.Value);

        game.Seconds(1.5f);
        Assert.Equal("00/21", gift.countTxt.Value);
        Assert.True(gift.ShowsReward, "the gift's contents went with the bar");

        game.Seconds(2f);
        Assert.False(gift.ShowsReward);
    }

    private DailyPopup OpenLadder()
    {
        game.Press(game.Home()!.SceneObject, HomePopup.DailyButton);
        return game.Shown<DailyPopup>("the daily ladder");
    }

    private static string Face(DailyPopup ladder, int rung) => ladder.rewardDisableButtons[rung].FindInChildren<Text>(includeInactive: true)!.Value;

    private sealed class Listener<T>(Action<T> heard) : IEventListener<T>
    {
        public void OnEventRaised(T data) => heard(data);
    }

    private sealed class Listener(Action heard) : IEventListener
    {
        public void OnEventRaised() => heard();
    }
}
