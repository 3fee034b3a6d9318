using Dev.Scripts.UI.GameScene;
using Purrnook.Game.Authoring.Play;

namespace Purrnook.Game.Tests.Level;

public sealed class GameAutoplayTests
{
    // Levels 2..4 each open a booster's unlock popup over the room as they start; its dim covers the
    // box until "Done" is pressed, so the whole-game player must close it before the level can be won.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheWholeGamePlayerClosesTheBoosterUnlockAndWinsTheLevel(int number)
    {
        using var level = new LevelFixture(maxLevel: number, shipped: true);
        level.Assets.CurrentLevel.Value = number;
        var player = GameAutoplayer.Attach();
        level.Start();
        // The popup may open and be closed while the room is still loading, so the player's own record of
        // what it pressed is the evidence, not the stack at some later frame.
        level.StepUntil(() => player.Won + player.Lost > 0, $"level {number} to be decided", maxFrames: 60 * 120);

        Assert.Equal(1, player.Won);
        Assert.Contains("UnlockItemPopup/Done", player.Pressed);
        Assert.DoesNotContain(GamePopupController.Instance!.Stack, p => p is UnlockItemPopup);
        level.StepUntil(() => GamePopupController.Instance!.Current is WinPopup, "the win popup");
    }
}
