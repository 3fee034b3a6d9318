using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine.UI;

namespace Purrnook.Game.Tests.Flow;

/// Opening the star gift shows what it gave: the coins fly to the counter and the gift's contents pop
/// out of the box with their amounts, which are what was credited.
public sealed class GiftRewardTests : IDisposable
{
    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ClaimingTheGiftShowsEachThingItGaveThenClears()
    {
        var assets = () => Purrnook.Game.Authoring.GameAssets.Current;
        game.Launch(prepare: () => assets().StarReward.Value = GiftPopup.StarNeed);
        var hints = assets().HintValue.Value;
        game.Press(game.Home()!.SceneObject, HomePopup.GiftButton);
        var gift = game.Shown<GiftPopup>("the gift popup");
        Assert.False(gift.ShowsReward);

        game.Press(gift.SceneObject, GiftPopup.ClaimButton);
        game.Seconds(1f);

        Assert.True(gift.ShowsReward);
        var amounts = gift.rewardItems.Select(i => i.FindAllInChildren<Text>().Single().Value).ToList();
        Assert.Equal(["+" + GiftPopup.GiftCoins, "+1", "+1", "+1"], amounts);
        Assert.All(gift.rewardItems, i => Assert.Equal(1f, i.Transform.LocalScale.X, 2));
        Assert.Equal(hints + GiftPopup.GiftBoosters, assets().HintValue.Value);

        game.Seconds(3f);
        Assert.False(gift.ShowsReward);
    }
}
