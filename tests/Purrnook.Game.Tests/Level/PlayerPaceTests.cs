/*
 * Pins the arithmetic that turns measured clear times into a level's play time, and the two named
 * paces behind those measurements. PlayTimeTests plays the shipped levels with the same pace
 * values, so a change here belongs there too.
 */
using Purrnook.Authoring.Play;

namespace Purrnook.Game.Tests.Level;

public sealed class PlayerPaceTests
{
    // Rows of the play-time table in content/README.md: quick, slow, the play time the rule gave.
    [Theory]
    [InlineData(26.4f, 57.9f, 70)]
    [InlineData(28.4f, 54.1f, 70)]
    [InlineData(30.9f, 63.6f, 80)]
    [InlineData(50.8f, 114.1f, 140)]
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
}
