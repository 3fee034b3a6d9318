/*
 * Opens the settings popup over a running level and checks which buttons it offers and what Home
 * and Replay request and report. A test builds its own GameSceneFixture, hooks up Loads before the
 * click so that the scene request is caught, then uses Open to show the popup and let the scene
 * settle. The requested scene name and the analytics events are the evidence that the level was
 * left.
 */
using Dev.Scripts.UI.HomeScene;
using Tarnvel.Events;

namespace Purrnook.Game.Tests.GameScene;

/// The settings opened inside a level: Home and Replay belong there once the first level is behind the
/// player, and each leaves the level the way it says.
public sealed class SettingsInLevelTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(9, true)]
    public void HomeAndReplayShowInALevelOnceTheFirstLevelIsWon(int maxLevel, bool shown)
    {
        using var scene = new GameSceneFixture(maxLevel: maxLevel);

        var settings = Open(scene);

        // Restore purchases is checked apart from this list because it stays visible at maxLevel
        // 1, where the listed buttons are hidden.
        Assert.All(settings.buttons, b => Assert.Equal(shown, b.ActiveInHierarchy));
        Assert.True(settings.restorePurchasesButton!.ActiveInHierarchy);
    }

    [Fact]
    public void ReplayClosesTheSettingsAndLoadsTheLevelAgain()
    {
        // The level being played is 3 while the newest is 4, so Restart_Level_3 proves the event
        // names the played level.
        using var scene = new GameSceneFixture(maxLevel: 4, currentLevel: 3);
        var loads = Loads(scene);
        var settings = Open(scene);

        scene.Click(scene.Find(settings, SettingsPopup.ReplayButton));
        scene.Settle();

        Assert.Equal(["GameScene"], loads);
        Assert.NotSame(settings, scene.Top);
        Assert.Contains("Restart_Level_3", scene.Events);
        Assert.Contains("RestartGame", scene.Events);
    }

    [Fact]
    public void HomeLeavesTheLevelForTheHomeScreenAndReportsTheLeave()
    {
        using var scene = new GameSceneFixture(maxLevel: 4, currentLevel: 3);
        var loads = Loads(scene);
        var settings = Open(scene);

        scene.Click(scene.Find(settings, "Home"));

        Assert.Equal(["HomeScene"], loads);
        Assert.Contains("Home_Level_3", scene.Events);
        Assert.Contains("PlayGame", scene.Events);
    }

    private static SettingsPopup Open(GameSceneFixture scene)
    {
        scene.Popups.ShowSettingsPopup();
        scene.Settle();
        return Assert.IsType<SettingsPopup>(scene.Top);
    }

    /// <summary>
    /// Returns a live list: the listener appends to it later, so call this before the click under
    /// test.
    /// </summary>
    private static List<string> Loads(GameSceneFixture scene)
    {
        var loads = new List<string>();
        scene.Level.Assets.LoadingScreenEvent.AddListener(new Recorder(d => loads.Add(d.Scene)));
        return loads;
    }

    private sealed class Recorder(Action<LoadingScreenData> seen) : IEventListener<LoadingScreenData>
    {
        public void OnEventRaised(LoadingScreenData value) => seen(value);
    }
}
