/*
 * Attaches GameAutoplayer to a launched game and checks what it pressed, through Pressed, and why
 * a run would end, through GaveUp. FlowGame supplies the game, its clock and the ads, and each
 * launch needs a player attached anew. One test holds a full-screen ad open and then closes it;
 * the other launches twice to see the daily reward claimed once.
 */
using Dev.Scripts.UI.HomeScene;
using Purrnook.Game.Authoring;
using Purrnook.Game.Authoring.Play;
using Purrnook.Platform.Ads;

namespace Purrnook.Game.Tests.Flow;

/// The whole-game built-in player on the home screen, as the command line's autoplay runs it.
public sealed class AutoplayFlowTests : IDisposable
{
    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void UnderAFullScreenAdThePlayerPressesNothingAndARunEndingThereSaysWhy()
    {
        game.Launch();
        var closed = false;
        game.Ads.ShowInterstitial(new AdView(AdFormat.Interstitial, "Mediation", false, 0), () => closed = true);
        var player = GameAutoplayer.Attach();

        // 65 seconds lies between the two limits asked about below: past 60, so a reason is given,
        // but short of 70, so none is.
        game.Seconds(65);

        Assert.Empty(player.Pressed);
        Assert.False(closed);
        Assert.Equal("gave up after 65 s waiting for a full-screen ad to offer its close button", player.GaveUp(60));
        Assert.Null(player.GaveUp(70));

        game.Ads.Close();
        game.Until(() => Dev.Scripts.Controller.GameController.Instance is { IsPlaying: true }, "the player to open a level");
        Assert.Contains("HomePopup/Play", player.Pressed);
        // Null even for a 10-second limit, so the 65 seconds spent under the ad no longer count.
        Assert.Null(player.GaveUp(10));
    }

    [Fact]
    public void ThePlayerTakesTheDaysFreeRungOnceAndNotAgainAfterARestartThatDay()
    {
        game.Launch();
        var start = (double)GameAssets.Current.MoneyValue.Value;
        var player = GameAutoplayer.Attach(claimsDaily: true);
        game.Until(() => player.Pressed.Contains("HomePopup/Play"), "the player to go on to play");
        // Distinct drops repeated presses and keeps first appearances, so this checks the order of
        // the steps and not how often each was pressed.
        Assert.Equal(["HomePopup/Daily", "DailyPopup/Claim", "DailyPopup/Close", "HomePopup/Play"], player.Pressed.Distinct());
        Assert.Equal(start + 100, (double)GameAssets.Current.MoneyValue.Value);

        game.Launch();
        var again = GameAutoplayer.Attach(claimsDaily: true);
        game.Until(() => again.Pressed.Contains("HomePopup/Play"), "the player to go on to play");
        Assert.DoesNotContain("HomePopup/Daily", again.Pressed);
    }
}
