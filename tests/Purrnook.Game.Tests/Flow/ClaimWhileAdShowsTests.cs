using Dev.Scripts.Controller;
using Dev.Scripts.UI.GameScene;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Game.Authoring;
using Purrnook.Platform.Ads;

namespace Purrnook.Game.Tests.Flow;

/// While the rewarded ad of the ×N claim is on screen, the popup's other buttons must be dead: a press
/// on the plain claim then would pay twice and skip a level.
public sealed class ClaimWhileAdShowsTests : IDisposable
{
    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    private static GameAssets Assets => GameAssets.Current;

    [Fact]
    public void ThePlainClaimPressedWhileTheMultiplierAdPlaysPaysNothingAndTheLevelAdvancesOnce()
    {
        game.Launch(prepare: () => Assets.MaxLevel.Value = Assets.CurrentLevel.Value = 8);
        game.Press(game.Home()!.SceneObject, HomePopup.PlayButton);
        var win = game.WinLevel<WinPopup>();
        game.Until(() => AdMgr.Instance is { IsRewardReady: true }, "a rewarded ad to load");
        var coins = (double)Assets.MoneyValue.Value;

        game.Press(win.SceneObject, "ClaimX2");
        Assert.Equal(AdFormat.Rewarded, Assert.IsType<AdView>(game.Ads.Showing).Format);
        var multiplier = win.rewardValues[win.targetRewardIndex];
        game.Press(win.SceneObject, WinPopup.ClaimButton);
        Assert.Equal(coins, (double)Assets.MoneyValue.Value);
        game.Ads.WatchToEnd();
        game.Seconds(4f);

        Assert.Equal(coins + (multiplier * WinPopup.BaseCoins), (double)Assets.MoneyValue.Value);
        Assert.Equal(9, Assets.CurrentLevel.Value);
        Assert.Equal(9, Assets.MaxLevel.Value);
    }
}
