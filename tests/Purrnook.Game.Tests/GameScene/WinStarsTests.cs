using Dev.Scripts.UI.GameScene;

namespace Purrnook.Game.Tests.GameScene;

/// Stars as a player earns them: from the time left on the clock when the last item lands, shown on
/// the win popup, kept for the level, and added once to the star total and the star gift.
public sealed class WinStarsTests
{
    [Theory]
    [InlineData(20f, 3)]
    [InlineData(68f, 2)]
    [InlineData(88f, 1)]
    public void TheTimeLeftAtTheLastItemGivesTheStarsShownSavedAndAddedToTheGift(float secondsTaken, int stars)
    {
        using var scene = new GameSceneFixture(playTime: 100, maxLevel: 3, currentLevel: 1);
        var assets = scene.Level.Assets;
        assets.StarCount.Value = 5;
        assets.StarReward.Value = 4;
        var first = scene.Level.TapBox();
        scene.Seconds(secondsTaken);

        PlaceEverything(scene, first);
        Assert.True(scene.Game.IsWinLose);
        scene.Seconds(3.6f);
        var win = scene.Popup<WinPopup>();
        Assert.Same(win, scene.Top);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < stars), win.stars.Select(s => s.ActiveSelf));

        scene.Settle();
        scene.Click(scene.Find(win, WinPopup.ClaimButton));

        Assert.Equal(stars, scene.Game.levelsData.GetStarLevel(0));
        Assert.Equal(5 + stars, assets.StarCount.Value);
        Assert.Equal(4 + stars, assets.StarReward.Value);
        Assert.Equal(2, assets.CurrentLevel.Value);
    }

    private static void PlaceEverything(GameSceneFixture scene, Dev.Scripts.GamePlay.DraggableItem first)
    {
        var level = scene.Level;
        var item = first;
        while (true)
        {
            level.Drag(item, item.GetItemZone().Transform.Position);
            level.Seconds(0.4f);
            if (level.Box.count >= level.Level.items.Count)
            {
                break;
            }

            item = level.TapBox();
        }

        level.StepUntil(() => level.Level.items.All(i => i.IsCompleted), "every item to be placed");
    }
}
