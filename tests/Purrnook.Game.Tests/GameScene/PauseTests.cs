/*
 * Checks that a running level stops and resumes as one, whichever way the pause arrives, and that
 * a pause is refused when another popup is up or the level is decided. PauseBy turns a case's word
 * into a key, a click on the HUD's button or an application pause, then settles the popups. The
 * tests read the outcome from the top popup, LevelPause, the game's IsPlaying, the countdown and
 * Time.Scale.
 */
using Dev.Scripts.UI.GameScene;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Game.UI.GameScene;

namespace Purrnook.Game.Tests.GameScene;

/// Pausing a level by key, by the HUD's button and by the window losing focus, and coming back.
public sealed class PauseTests
{
    /// <summary>
    /// Steps one frame with the key down and one with it up, so that a second tap of the same key
    /// counts as a new press.
    /// </summary>
    private static void Tap(GameSceneFixture scene, Key key)
    {
        var input = scene.Level.Engine.Runtime.Input;
        input.SetKey(key, true);
        scene.Level.Step();
        input.SetKey(key, false);
        scene.Level.Step();
    }

    public static TheoryData<string> Ways => ["Escape", "P", "button", "focus"];

    private static void PauseBy(GameSceneFixture scene, string way)
    {
        switch (way)
        {
            case "button":
                scene.Click(scene.Find(scene.Hud, GamePopup.PauseButton));
                break;
            case "focus":
                scene.Level.Engine.Runtime.SendApplicationPause(true);
                scene.Level.Step();
                break;
            // Any other word has to be the name of a Key, such as "P"; Enum.Parse throws on one
            // that is not, so a mistyped case fails loudly.
            default:
                Tap(scene, Enum.Parse<Key>(way));
                break;
        }

        scene.Settle();
    }

    /// The pause popup covers the box: a press where the box is presses the popup, and the box lets
    /// nothing out.
    [Fact]
    public void APressOnTheBoxUnderThePausePopupLetsNothingOut()
    {
        using var scene = new GameSceneFixture();
        // This tap lets out the first item, so the count is 1 before the pause and has to be 1
        // still at the end.
        scene.Level.TapBox();
        PauseBy(scene, "P");

        scene.Level.Press(scene.Level.ScreenOf(scene.Level.Box.Transform.Position));
        scene.Level.Release();
        // A release would need some time to show in the count, so the check waits well past the
        // press.
        scene.Seconds(1.5f);

        Assert.IsType<PausePopup>(scene.Top);
        Assert.Equal(1, scene.Level.Box.count);
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void EachWayOfPausingStopsTheCountdownAndEveryTimedThingUntilResumed(string way)
    {
        using var scene = new GameSceneFixture(playTime: 60);
        var item = scene.Level.TapBox();
        // The extra 0.05 s puts the reading just after a whole second, so the few frames spent
        // pausing do not cross the next one and change the time left.
        scene.Seconds(2.05f);
        var left = scene.Hud.TimeRemaining;

        PauseBy(scene, way);
        var resting = item.Transform.Position;
        scene.Seconds(5f);

        Assert.IsType<PausePopup>(scene.Top);
        Assert.True(LevelPause.IsPaused);
        Assert.False(scene.Game.IsPlaying);
        Assert.Equal(left, scene.Hud.TimeRemaining);
        Assert.Equal(resting, item.Transform.Position);

        scene.Click(scene.Find(scene.Popup<PausePopup>(), PausePopup.ResumeButton));
        scene.Settle();
        scene.Seconds(3f);

        Assert.False(LevelPause.IsPaused);
        Assert.True(scene.Game.IsPlaying);
        // Three seconds run after resuming, and the range allows one second either way: with 58
        // left at the pause, 54 to 56 passes.
        Assert.InRange(scene.Hud.TimeRemaining, left - 4, left - 2);
    }

    [Fact]
    public void EscapeOnThePausePopupResumesAndTheSettingsOpenedFromItKeepTheLevelPaused()
    {
        using var scene = new GameSceneFixture(playTime: 60);
        scene.Hud.StartCountdown();
        Tap(scene, Key.Escape);
        scene.Seconds(3f);
        scene.Click(scene.Find(scene.Popup<PausePopup>(), PausePopup.SettingsButton));
        scene.Settle();
        Assert.IsType<SettingsPopup>(scene.Top);

        scene.Popup<SettingsPopup>().Exit();
        scene.Settle();
        Assert.IsType<PausePopup>(scene.Top);
        // Leaving the settings goes back to the pause popup and not to the level, so play must
        // still be stopped.
        Assert.False(scene.Game.IsPlaying);

        Tap(scene, Key.Escape);
        scene.Settle();
        Assert.IsType<GamePopup>(scene.Top);
        Assert.True(scene.Game.IsPlaying);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void ADecidedLevelOrOneUnderAnotherPopupIsNotPausedAgain()
    {
        using var scene = new GameSceneFixture(playTime: 60);
        scene.Popups.ShowSettingsPopup();
        scene.Settle();
        Tap(scene, Key.P);
        Assert.IsType<SettingsPopup>(scene.Top);

        scene.Popup<SettingsPopup>().Exit();
        scene.Settle();
        scene.Game.LoseGame();
        scene.Settle();
        // The level is already lost, so losing focus must neither mark it paused nor leave time
        // slowed.
        scene.Level.Engine.Runtime.SendApplicationPause(true);
        scene.Level.Step();
        Assert.False(LevelPause.IsPaused);
        Assert.Equal(1f, Time.Scale);
    }
}
