/*
 * Checks the clock's warning, the freeze's readout and the coin counter's gain label by running
 * the HUD for set times and reading its fields. Ticks are counted from the engine's audio history,
 * which keeps growing, so a test notes its length before each stretch and counts only what came
 * after.
 */
using Dev.Scripts.GamePlay;
using Purrnook.Engine.Audio;
using Purrnook.Game.UI.GameScene;
using Tarnvel.DataType;

namespace Purrnook.Game.Tests.GameScene;

/// The HUD's small signals: the last seconds' pulse and tick, the freeze's seconds, a coin gain's "+N".
public sealed class RewardJuiceTests
{
    /// <summary>
    /// Counts one-shot plays of the countdown clip from index since onwards, leaving out other
    /// sounds.
    /// </summary>
    private static int Ticks(GameSceneFixture scene, int since) =>
        scene.Level.Engine.Runtime.Audio.History.Skip(since)
            .Count(e => e.Kind == AudioEventKind.OneShot && e.Clip == DataManager.Instance.SoundManager.CountdownTick.audio);

    [Fact]
    public void TheLastTenSecondsPulseRedAndTickOncePerSecondButNotWhilePausedOrFrozen()
    {
        using var scene = new GameSceneFixture(playTime: 14);
        var history = scene.Level.Engine.Runtime.Audio.History;
        var start = history.Count;
        scene.Hud.StartCountdown();
        // About 11 of the 14 seconds are left here, still above the warning's ten.
        scene.Seconds(3.5f);
        Assert.False(scene.Hud.IsWarning);
        Assert.Equal(0, Ticks(scene, start));

        scene.Seconds(3f);
        // After 6.5 s six whole seconds are gone, 14 - 6 = 8, and the ticks at 10, 9 and 8 make
        // three.
        Assert.Equal(8, scene.Hud.TimeRemaining);
        Assert.True(scene.Hud.IsWarning);
        Assert.Equal(3, Ticks(scene, start));

        var paused = history.Count;
        scene.Popups.ShowSettingsPopup();
        scene.Seconds(4f);
        Assert.Equal(0, Ticks(scene, paused));
        // The popup has to be gone before the freeze, or the silence that follows could be the
        // pause's doing.
        scene.Popups.Current!.Close();
        scene.Settle();

        var frozen = history.Count;
        scene.Hud.Freeze();
        scene.Seconds(4f);
        Assert.Equal(0, Ticks(scene, frozen));
    }

    [Fact]
    public void ARevivedClockIsCalmAgain()
    {
        using var scene = new GameSceneFixture(playTime: 100, coins: 250);
        scene.Hud.StartCountdown();
        scene.Hud.rTime = 3;
        scene.Seconds(1.5f);
        Assert.True(scene.Hud.IsWarning);

        scene.Hud.Revive();
        // Runs just over a second, so the revived clock has counted at least once before it is
        // read.
        scene.Seconds(1.1f);

        Assert.False(scene.Hud.IsWarning);
    }

    [Fact]
    public void TheFreezeShowsItsSecondsLeftOnTheClock()
    {
        using var scene = new GameSceneFixture(playTime: 120);
        scene.Hud.StartCountdown();
        scene.Seconds(1.05f);
        scene.Hud.Freeze();
        // A freeze starts at 45 seconds, so ten seconds later the clock has to read 00:35.
        Assert.Equal("00:45", scene.Hud.freezeLeft.Value);

        scene.Seconds(10f);

        Assert.Equal("00:35", scene.Hud.freezeLeft.Value);
        Assert.True(scene.Hud.freezeLeft.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// From 100 coins, 150 is a gain of 50 and 1100 a gain of 1000, shortened to "+1K"; 60 is a
    /// loss and shows no label.
    /// </summary>
    [Theory]
    [InlineData(150, true, "+50")]
    [InlineData(1100, true, "+1K")]
    [InlineData(60, false, null)]
    public void ACoinGainOfAnyKindShowsItsAmountBesideTheCounter(int to, bool shown, string? text)
    {
        using var scene = new GameSceneFixture(coins: 100);
        var counter = Purrnook.Engine.EngineObject.FindFirst<CoinCounter>()!;
        scene.Level.Assets.MoneyValue.Value = new ShortDouble(to);
        scene.Level.Step();

        Assert.Equal(shown, counter.gain.SceneObject.ActiveSelf);
        if (text != null)
        {
            Assert.Equal(text, counter.gain.Value);
            scene.Seconds(CoinCounter.GainSeconds + 0.1f);
            Assert.False(counter.gain.SceneObject.ActiveSelf);
        }
    }
}
