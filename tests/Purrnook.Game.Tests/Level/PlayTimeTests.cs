using Dev.Scripts.UI.GameScene;
using Purrnook.Authoring.Play;

namespace Purrnook.Game.Tests.Level;

/// Each shipped level's play time holds for people: a quick player (1.2 s of looking per item, brisk
/// drags) keeps more than half the clock and so three stars, and a slow one (3 s per item, unhurried
/// drags) still wins. A room that grows, or a play time that shrinks, fails here first.
public sealed class PlayTimeTests
{
    public static TheoryData<int> Levels => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void AQuickPlayerEarnsThreeStars(int number)
    {
        var result = Play(number, thinkSeconds: 1.2f, travelUnitsPerSecond: 12f);

        Assert.True(result.Won, $"level {number}: {result}");
        Assert.Equal(3, result.StarsEarned);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void ASlowPlayerStillWins(int number)
    {
        var result = Play(number, thinkSeconds: 3f, travelUnitsPerSecond: 6f);

        Assert.True(result.Won, $"level {number}: {result}");
    }

    // A returning player (every level open, the clock running), who first closes whatever opens over
    // the HUD, such as a booster's unlock.
    private static AutoplayResult Play(int number, float thinkSeconds, float travelUnitsPerSecond)
    {
        using var level = new LevelFixture(maxLevel: 10, shipped: true);
        level.Assets.CurrentLevel.Value = number;
        level.Start();
        level.Seconds(1f);
        while (GamePopupController.Instance!.Current is { } popup && popup is not GamePopup)
        {
            GamePopupController.Instance.DismissCurrent(false);
            level.Seconds(1f);
        }

        var player = LevelAutoplayer.Attach();
        player.ThinkSeconds = thinkSeconds;
        player.TravelUnitsPerSecond = travelUnitsPerSecond;
        level.StepUntil(() => player.Result != null, $"level {number} to be decided", maxFrames: 60 * 400);
        return player.Result!;
    }
}
