/*
 * Plays a running level with simulated key presses and checks the box, boosters, zoom, popups and
 * recorded events afterwards. Each test builds its own GameSceneFixture, lets the level run for
 * three seconds, then sends keys through Tap. Where a key or call opens or closes a popup, Settle
 * follows, because a popup takes presses only once its show animation has finished.
 */
using Dev.Scripts.UI.GameScene;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine.InputEvents;
using Purrnook.Game.UI.GameScene;

namespace Purrnook.Game.Tests.GameScene;

/// The level played from the keyboard, through the engine's input as the window feeds it.
public sealed class KeysTests
{
    /// <summary>
    /// Press and release get a step each, so two taps of the same key, as with P below, arrive as
    /// separate presses.
    /// </summary>
    private static void Tap(GameSceneFixture scene, Key key)
    {
        var input = scene.Level.Engine.Runtime.Input;
        input.SetKey(key, true);
        scene.Level.Step();
        input.SetKey(key, false);
        scene.Level.Step();
    }

    [Fact]
    public void SpaceTapsTheBoxAndHFAndZUseTheirButtons()
    {
        using var scene = new GameSceneFixture(playTime: 60, maxLevel: 5);
        scene.Level.Assets.HintValue.Value = 2;
        scene.Level.Assets.FreezeValue.Value = 2;
        scene.Seconds(3f);

        Tap(scene, Key.Space);
        scene.Seconds(1.5f);
        Assert.Equal(1, scene.Level.Box.count);

        Tap(scene, Key.H);
        scene.Seconds(0.5f);
        Assert.Equal(1, scene.Game.HintCount);
        Assert.Equal(1, scene.Level.Level.count);

        Tap(scene, Key.F);
        Assert.True(scene.Hud.isFrozen);

        var zoomedOut = scene.Level.Level.isZoomOut;
        Tap(scene, Key.Z);
        Assert.NotEqual(zoomedOut, scene.Level.Level.isZoomOut);
    }

    [Fact]
    public void GameKeysDoNothingUnderAPopup()
    {
        using var scene = new GameSceneFixture(playTime: 60);
        scene.Seconds(3f);
        scene.Popups.ShowSettingsPopup();
        scene.Settle();

        Tap(scene, Key.Space);
        // The same wait lets the count reach 1 in the test above, so zero here means the key was
        // ignored, not still pending.
        scene.Seconds(1.5f);

        Assert.Equal(0, scene.Level.Box.count);
    }

    [Fact]
    public void EscClosesTheTopPopupAndEnterPressesThePopupsMainButton()
    {
        using var scene = new GameSceneFixture(playTime: 60);
        scene.Seconds(3f);
        scene.Popups.ShowSettingsPopup();
        scene.Settle();

        Tap(scene, Key.Escape);
        scene.Settle();
        Assert.IsType<GamePopup>(scene.Top);
        Assert.True(scene.Game.IsPlaying);

        // With only the HUD left on top, the same key opens the pause popup instead of closing
        // something.
        Tap(scene, Key.Escape);
        scene.Settle();
        Assert.IsType<PausePopup>(scene.Top);

        Tap(scene, Key.Enter);
        scene.Settle();
        Assert.IsType<GamePopup>(scene.Top);
        Assert.False(LevelPause.IsPaused);

        Tap(scene, Key.P);
        scene.Settle();
        Assert.IsType<PausePopup>(scene.Top);
        Tap(scene, Key.P);
        scene.Settle();
        Assert.True(scene.Game.IsPlaying);
    }

    [Fact]
    public void RRestartsTheLevelBeingPlayedButNotOneAlreadyDecided()
    {
        using var scene = new GameSceneFixture(playTime: 60, maxLevel: 6, currentLevel: 5);
        scene.Seconds(3f);
        scene.Game.IsWinLose = true;
        Tap(scene, Key.R);
        // Checked before the accepted restart, since events accumulate and the name, ending in
        // currentLevel 5, would then be present.
        Assert.DoesNotContain("Restart_Level_5", scene.Events);

        scene.Game.IsWinLose = false;
        Tap(scene, Key.R);
        Assert.Contains("Restart_Level_5", scene.Events);
    }
}
