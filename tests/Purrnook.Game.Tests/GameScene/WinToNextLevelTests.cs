using Dev.Scripts.Controller;
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Game.UI.GameScene;
using Tarnvel.Events;

namespace Purrnook.Game.Tests.GameScene;

public sealed class WinToNextLevelTests
{
    [Fact]
    public void PlacingEveryItemWinsAndTheClaimPaysAndLoadsTheNextLevel()
    {
        using var scene = new GameSceneFixture(maxLevel: 3, currentLevel: 1, coins: 100);
        // Stands in for the loading screen: a requested scene change happens at once.
        scene.Level.Assets.LoadingScreenEvent.AddListener(new SceneChanger());
        var first = scene.Game;

        while (scene.Level.Box.count < scene.Level.Level.items.Count)
        {
            // Released by a tap on the box, placed the way a drop within reach of its zone places it.
            var item = scene.Level.TapBox();
            item.Done(item.itemZone);
            scene.Level.Step(40);
        }

        Assert.True(first.IsWinLose);
        scene.Seconds(3.6f);
        var win = scene.Popup<WinPopup>();
        Assert.Same(win, scene.Top);
        Assert.Equal(3, win.stars.Count(s => s.ActiveSelf));
        scene.Settle();

        var counter = EngineObject.FindFirst<CoinCounter>()!;
        scene.Click(scene.Find(win, WinPopup.ClaimButton));
        Assert.Equal(120, scene.Coins);
        Assert.Equal("100", counter.txt.Value);
        scene.Seconds(0.8f);
        Assert.InRange(counter.Shown, 101, 119);
        scene.Seconds(0.6f);
        Assert.Equal("120", counter.txt.Value);

        scene.Seconds(1f);
        scene.Level.WaitForRoom();
        scene.Level.Step(5);
        Assert.NotSame(first, GameController.Instance);
        Assert.Equal(2, scene.Level.Assets.CurrentLevel.Value);
        Assert.False(GameController.Instance!.IsWinLose);
        // Level 2 is where the hint opens up: its introduction shows above the fresh HUD.
        Assert.IsType<GamePopup>(scene.Popups.Stack.First());
        Assert.IsType<UnlockItemPopup>(scene.Top);
        Assert.Equal(120, scene.Coins);
    }

    private sealed class SceneChanger : IEventListener<LoadingScreenData>
    {
        public void OnEventRaised(LoadingScreenData value) => Scenes.Load(value.Scene);
    }
}
