using Purrnook.Game.Authoring.Play;

namespace Purrnook.Game.Tests.Level;

public sealed class PlayerPaceTests
{
    // Quick, slow, the play time the rule gives: the slow player's need decides in most rooms, the
    // quick one's where the slow pace barely differs (long drags, few items).
    [Theory]
    [InlineData(26.4f, 57.9f, 85)]
    [InlineData(28.4f, 52.5f, 75)]
    [InlineData(50.8f, 114.1f, 165)]
    [InlineData(28f, 56f, 80)]
    [InlineData(20f, 10f, 50)]
    public void ThePlayTimeRuleTakesTheLargerNeedRoundedUpToFiveSeconds(float quick, float slow, int seconds)
    {
        // The times carry a margin: 57.9 gives 70, not 60. In the last row 20 and 10 give 50, so
        // there the quick time decides.
        Assert.Equal(seconds, PlayerPace.RuleSeconds(quick, slow));
    }

    [Theory]
    [InlineData("quick", 1.2f, 12f)]
    [InlineData("slow", 3f, 6f)]
    public void ThePacesAreTheMeasuredPeople(string name, float think, float travel)
    {
        var pace = PlayerPace.Named(name)!;

        Assert.Equal((think, travel), (pace.ThinkSeconds, pace.TravelUnitsPerSecond));
        // An unknown name gives null, not a default pace.
        Assert.Null(PlayerPace.Named("brisk"));
    }

    [Theory]
    [InlineData(100, 70f, null)]
    [InlineData(100, 72f, "100 s: the slow player needs 72.0 s of it (72 %), more than 70 %; give it at least 105 s")]
    [InlineData(70, 52.5f, "70 s: the slow player needs 52.5 s of it (75 %), more than 70 %; give it at least 75 s")]
    [InlineData(120, null, "120 s: the slow player does not win in it")]
    public void TheSlowPlayerMayUseAtMostSevenTenthsOfAPlayTime(int playTime, float? slow, string? problem)
    {
        Assert.Equal(problem, PlayerPace.SlowProblem(playTime, slow));
    }
}
