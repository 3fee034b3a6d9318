/*
 * Checks the booster buttons in a running level: locked, empty, in stock, cooling down, and first
 * unlocked. Type numbers 0, 1 and 2 stand for hint, freeze and compass throughout. A saved claim
 * flag decides whether a booster's unlock popup opens with the level, so tests about the buttons
 * set the flags through the fixture's before callback. The unlock test leaves them unset and
 * follows the popup through to a reload of the scene.
 */
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Tarnvel.UI.Buttons;

namespace Purrnook.Game.Tests.GameScene;

public sealed class BoosterTests
{
    /// <summary>
    /// Inactive buttons are searched too, and Single fails unless exactly one button has the type.
    /// </summary>
    private static ItemButton Button(GameSceneFixture scene, int type) =>
        EngineObject.FindAll<ItemButton>(includeInactive: true).Single(b => b.type == type);

    /// <summary>
    /// Marks the three boosters as already claimed. It has to run before the scene starts, or an
    /// unlock popup could cover the buttons under test.
    /// </summary>
    private static void ClaimedAll(Purrnook.Game.Tests.Level.LevelFixture level)
    {
        foreach (var stock in new[] { level.Assets.HintValue, level.Assets.FreezeValue, level.Assets.CompassValue })
        {
            Preferences.SetInt(ItemButton.ClaimKey(stock), 1);
        }
    }

    [Fact]
    public void ABoosterBeforeItsLevelIsLockedAndCannotBePressed()
    {
        using var scene = new GameSceneFixture(maxLevel: 3, currentLevel: 3, before: ClaimedAll);
        var compass = Button(scene, 2);

        Assert.True(compass.lockGO.ActiveSelf);
        Assert.False(compass.addGO.ActiveSelf || compass.countGO.ActiveSelf);
        Assert.False(compass.Get<RippleButton>()!.Enabled);
        // At level 3 freeze is already open while compass is not, so the lock depends on the
        // booster and not on the level alone.
        Assert.False(Button(scene, 1).lockGO.ActiveSelf);
    }

    [Fact]
    public void AnEmptyBoosterOffersThePopupAndLogsTheButtonsName()
    {
        using var scene = new GameSceneFixture(maxLevel: 5, currentLevel: 5, before: l =>
        {
            ClaimedAll(l);
            l.Assets.FreezeValue.Value = 0;
        });
        var freeze = Button(scene, 1);
        Assert.True(freeze.addGO.ActiveSelf);

        scene.Click(freeze);

        Assert.IsType<ItemPopup>(scene.Top);
        Assert.Equal(1, ItemPopup.Type);
        Assert.Contains("Hint_plus_Freeze", scene.Events);
        Assert.False(scene.Game.IsPlaying);
    }

    [Fact]
    public void ABoosterInStockIsUsedOnceThenCoolsDown()
    {
        using var scene = new GameSceneFixture(maxLevel: 5, currentLevel: 5, before: l =>
        {
            ClaimedAll(l);
            l.Assets.FreezeValue.Value = 2;
        });
        var freeze = Button(scene, 1);

        scene.Click(freeze);
        // This click falls in the cooldown. Without that guard the stock would go from 2 to 0
        // instead of 1.
        scene.Click(freeze);

        Assert.Equal(1, scene.Level.Assets.FreezeValue.Value);
        Assert.Equal("1", freeze.valueTxt.Value);
        Assert.True(scene.Hud.isFrozen);
        Assert.True(freeze.isCountdown);
        scene.Seconds(1.05f);
        // One second has been counted off, so the fill is the share of the cooldown still left.
        Assert.Equal((freeze.countdown - 1f) / freeze.countdown, freeze.filled.FillAmount, 3);

        scene.Seconds(freeze.countdown);
        Assert.False(freeze.isCountdown);
        Assert.Equal(0f, freeze.filled.FillAmount);
    }

    [Fact]
    public void ABoosterPressedAfterTheLevelIsDecidedSpendsNothing()
    {
        using var scene = new GameSceneFixture(maxLevel: 5, currentLevel: 5, before: ClaimedAll);
        scene.Game.WinGame();
        var before = scene.Level.Assets.FreezeValue.Value;

        // Active is called directly, so the refusal cannot depend on the button being blocked or
        // covered.
        Button(scene, 1).Active();

        Assert.Equal(before, scene.Level.Assets.FreezeValue.Value);
        Assert.False(scene.Hud.isFrozen);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    public void TheUnlockItemPopupGrantsFreeUnitsOnceAcrossRestarts(int type, int granted)
    {
        var level = Purrnook.Game.Authoring.GameScene.HudTemplate.Boosters[type].Unlock;
        using var scene = new GameSceneFixture(maxLevel: level, currentLevel: level);
        var stock = new[] { scene.Level.Assets.HintValue, scene.Level.Assets.FreezeValue, scene.Level.Assets.CompassValue }[type];
        var before = stock.Value;
        Assert.IsType<UnlockItemPopup>(scene.Top);
        Assert.Equal(type, UnlockItemPopup.Type);
        Assert.True(scene.Popup<UnlockItemPopup>().contents[type].ActiveSelf);
        // A new store reads the file from disk, which shows that the claim is saved while the
        // popup is still open, before Done grants the units.
        var saved = new Purrnook.Engine.Services.PreferenceStore(scene.Level.Engine.Runtime.Preferences.FilePath);
        Assert.Equal(1, saved.GetInt(ItemButton.ClaimKey(stock)));

        scene.Settle();
        scene.Click(scene.Find(scene.Top!, "Done"));
        Assert.Equal(before + granted, stock.Value);

        // Reloads the level as a restart does. The saved claim must keep the popup away, and the
        // 30 steps below give it time to appear if it would.
        Scenes.Load(Purrnook.Game.Authoring.LevelScene.Name);
        scene.Level.Step();
        scene.Level.WaitForRoom();
        scene.Level.Step(30);
        Assert.IsNotType<UnlockItemPopup>(scene.Top);
    }
}
