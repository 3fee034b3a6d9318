/*
 * Checks what reaches the save file when a session ends early. One test spends a booster in the
 * middle of a level and launches the game again over the same data. The other makes the disk
 * refuse the save of a win, frees it, and expects a loss of focus or a quit to write the win after
 * all.
 */
using Dev.Scripts.Controller;
using Dev.Scripts.UI.GameScene;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Game.Authoring;
using Purrnook.Testing;
using Tarnvel.UI;

namespace Purrnook.Game.Tests.Flow;

/// A player who quits in the middle of a level and starts again.
public sealed class QuitFlowTests : IDisposable
{
    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    private static GameAssets Assets => GameAssets.Current;

    [Fact]
    public void AQuitMidLevelKeepsCoinsBoostersAndProgressAsTheyWere()
    {
        game.Launch(prepare: () =>
        {
            Assets.MaxLevel.Value = Assets.CurrentLevel.Value = 8;
            Assets.MoneyValue.Value = 750;
            Assets.FreezeValue.Value = 3;
            // Star levels are indexed from zero: 6 is level 7, the one before the level played.
            Assets.LevelsData.SetStarLevel(6, 2);
        });
        game.Press(game.Home()!.SceneObject, HomePopup.PlayButton);
        game.Until(() => GameController.Instance is { IsPlaying: true } && GamePopupController.Instance?.Current is GamePopup
            && EngineObject.FindFirst<LoadingScreen>() is { Loading: false }, "level 8 to start");
        game.Press(GamePopup.Instance!.SceneObject, GamePopup.FreezeButton);
        Assert.Equal(2, Assets.FreezeValue.Value);
        game.Seconds(2);

        // There is no prepare this time, so the values below have to come from what the first run
        // saved.
        game.Launch();
        Assert.Equal((8, 8), (Assets.MaxLevel.Value, Assets.CurrentLevel.Value));
        Assert.Equal(750, (double)Assets.MoneyValue.Value);
        Assert.Equal(2, Assets.FreezeValue.Value);
        Assert.Equal(2, Assets.LevelsData.GetStarLevel(6));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWinTheDiskRefusedIsWrittenWhenTheWindowLosesFocusOrTheGameQuits(bool focusLost)
    {
        var disk = new FullDisk();
        // The storage moves to this disk while it still has room; it is filled only after the
        // launch, so that the win's save is the one refused.
        game.Launch(level: 3, prepare: () => Tarnvel.DataStorage.GameData.Reopen(disk));
        disk.Full = true;
        game.WinLevel<WinPopup>();
        // Makes sure the save did fail, or the checks on the file would prove nothing about the
        // later write.
        Assert.NotNull(Tarnvel.DataStorage.GameData.SaveFailure);

        disk.Full = false;
        if (focusLost)
        {
            game.Engine.Runtime.SendApplicationPause(true);
        }
        else
        {
            game.Engine.Runtime.Quit();
        }

        // A second storage reads the file itself, not the values the game holds in memory. Winning
        // level 3 moves the map to 4 and puts the stars under index 2.
        var onDisk = new Tarnvel.DataStorage.DataStorage("data.dat");
        Assert.Equal(4, onDisk.Get("CurrentLevel", 0));
        Assert.InRange(onDisk.Get("star-level_2", 0), 1, 3);
    }
}
