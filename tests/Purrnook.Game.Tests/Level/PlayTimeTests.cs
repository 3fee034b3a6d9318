using Dev.Scripts.UI.GameScene;
using Purrnook.Game.Authoring.Play;
using Purrnook.Platform.RemoteConfig;
using Xunit.Abstractions;

namespace Purrnook.Game.Tests.Level;

/// Each shipped level's play time holds for people: a quick player (1.2 s of looking per item, brisk
/// drags) keeps more than half the clock and so three stars, and a slow one (3 s per item, unhurried
/// drags) still wins with three tenths of the clock to spare, so someone a little slower than it
/// wins too. A room that grows, or a play time that shrinks, fails here first.
[Trait("Category", "Slow")]
public sealed class PlayTimeTests(ITestOutputHelper output)
{
    // Every level as it ships, and the two levels whose earlier layout the "LevelNew" switch brings back.
    public static TheoryData<int, bool> Levels => new()
    {
        { 1, false }, { 2, false }, { 3, false }, { 4, false }, { 5, false },
        { 6, false }, { 7, false }, { 8, false }, { 9, false }, { 10, false },
        { 11, false }, { 12, false }, { 13, false }, { 14, false }, { 15, false },
        { 16, false }, { 17, false }, { 18, false }, { 19, false }, { 20, false },
        { 21, false }, { 22, false }, { 23, false }, { 24, false }, { 25, false },
        { 26, false }, { 27, false }, { 28, false }, { 29, false }, { 30, false },
        { 2, true }, { 4, true },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void AQuickPlayerEarnsThreeStars(int number, bool earlierLayout)
    {
        var result = Play(number, earlierLayout, thinkSeconds: 1.2f, travelUnitsPerSecond: 12f);

        Assert.True(result.Won, $"level {number}: {result}");
        Assert.Equal(3, result.StarsEarned);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void ASlowPlayerWinsWithTimeToSpare(int number, bool earlierLayout)
    {
        var result = Play(number, earlierLayout, thinkSeconds: 3f, travelUnitsPerSecond: 6f);

        Assert.True(result.Won, $"level {number}: {result}");
        Assert.Null(PlayerPace.SlowProblem(playTime, result.Seconds));
    }

    // A returning player (every level open, the clock running), who first closes whatever opens over
    // the HUD, such as a booster's unlock. The result is printed so the measured times can be read back.
    private int playTime;

    private AutoplayResult Play(int number, bool earlierLayout, float thinkSeconds, float travelUnitsPerSecond)
    {
        using var level = new LevelFixture(maxLevel: Math.Max(10, number), shipped: true);
        level.Assets.CurrentLevel.Value = number;
        RemoteConfigService.DefaultInstance.SetDefaultsAsync(new Dictionary<string, object> { ["LevelNew"] = !earlierLayout }).Wait();
        level.Start();
        var row = level.Assets.LevelsData.levels[number - 1];
        playTime = row.PlayTime;
        Assert.True((earlierLayout ? row.LevelOldPrefab! : row.LevelPrefab).IsLoaded, $"level {number} opened the other layout");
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
        output.WriteLine($"level {number} (think {thinkSeconds} s, {travelUnitsPerSecond} units/s): {player.Result}");
        return player.Result!;
    }
}
