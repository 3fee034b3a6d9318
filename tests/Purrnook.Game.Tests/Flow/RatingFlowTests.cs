using Dev.Scripts.UI.GameScene;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Game.Authoring;
using Purrnook.Platform.RemoteConfig;

namespace Purrnook.Game.Tests.Flow;

/// The rating prompt as a player meets it: once, after the first win of level two, and never again
/// once they have answered it, across a restart.
public sealed class RatingFlowTests : IDisposable
{
    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    private static GameAssets Assets => GameAssets.Current;

    [Fact]
    public async Task APlayerWhoRatedIsNotAskedAgainAtTheNextPromptAfterARestart()
    {
        await LaunchAtLevel(2);
        var rate = game.WinLevel<RatePopup>();
        game.Press(rate.SceneObject, "Slot1");
        game.Press(rate.SceneObject, RatePopup.RateButton);
        game.Until(() => GamePopupController.Instance?.Current is WinPopup, "the win popup after the rating");

        await LaunchAtLevel(5);
        var win = game.WinLevel<WinPopup>();

        Assert.Same(win, GamePopupController.Instance!.Current);
    }

    private async Task LaunchAtLevel(int level)
    {
        game.Launch(prepare: () => Assets.MaxLevel.Value = Assets.CurrentLevel.Value = level);
        await RemoteConfigService.DefaultInstance.SetDefaultsAsync(new Dictionary<string, object> { ["OnRate"] = true });
        game.Press(game.Home()!.SceneObject, HomePopup.PlayButton);
        if (level == 2)
        {
            // Level two brings the hint in first, with its own introduction to close.
            game.Until(() => GamePopupController.Instance?.Current is UnlockItemPopup { IsInteractable: true }, "the hint's introduction");
            game.Press(GamePopupController.Instance!.Current!.SceneObject, UnlockItemPopup.DoneButton);
        }
    }
}
