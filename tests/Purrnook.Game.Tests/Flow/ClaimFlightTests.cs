/*
 * Lets the autoplayer win and claim a level, then steps the game frame by frame from the first
 * flying coin until the interstitial shows. On each frame it compares the coins' canvas order with
 * the win popup's and gathers the amounts on show. At the end no coin may be left in flight, and
 * only one amount may have been seen.
 */
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Purrnook.Game.Authoring;
using Purrnook.Game.Authoring.Play;
using Purrnook.Platform.Ads;

namespace Purrnook.Game.Tests.Flow;

/// What a player sees of a claim's payment: the coins fly above the win popup under a "+N", and the
/// interstitial that follows the claim comes only once they have landed.
public sealed class ClaimFlightTests : IDisposable
{
    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheClaimsCoinsFlyAboveThePopupWithTheirAmountAndLandBeforeTheInterstitial()
    {
        game.Launch(prepare: () => GameAssets.Current.MaxLevel.Value = GameAssets.Current.CurrentLevel.Value = 3);
        game.Seconds(2);
        GameAutoplayer.Attach();
        game.Until(() => EngineObject.FindAll<Canvas>().Any(c => c.SceneObject.Name == "FlyCoin"), "the claim's coins to fly");

        var win = GamePopupController.Instance!.GetPopup<WinPopup>();
        var amounts = new HashSet<string>();
        // -1 means no ad yet. If none comes within 200 frames it stays -1 and fails the check for
        // 0, so a missing ad cannot pass as landed coins.
        var coinsWhenTheAdCame = -1;
        for (var frame = 0; frame < 200 && coinsWhenTheAdCame < 0; frame++)
        {
            // Coins are counted before the ad is looked at and before the next step, so both
            // belong to the same frame.
            var coins = EngineObject.FindAll<Canvas>().Where(c => c.SceneObject.Name == "FlyCoin").ToList();
            Assert.All(coins, c => Assert.True(c.SortingOrder > win.canvas.SortingOrder, "the coins draw above the win popup"));
            foreach (var label in EngineObject.FindAll<Text>().Where(t => t.SceneObject.Parent?.Name == "FlyAmount"))
            {
                amounts.Add(label.Value);
            }

            if (game.Ads.Showing is { Format: AdFormat.Interstitial })
            {
                coinsWhenTheAdCame = coins.Count;
            }

            game.Engine.Step(1, FlowGame.Frame);
        }

        Assert.Equal(0, coinsWhenTheAdCame);
        // A set keeps each different text once, so a label that counted up or changed on the way
        // would add a second entry and fail.
        Assert.Equal(["+" + WinPopup.BaseCoins], amounts);
    }
}
