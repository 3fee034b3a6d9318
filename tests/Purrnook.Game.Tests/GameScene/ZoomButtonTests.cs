/*
 * Checks that the zoom button's glyph shows the opposite of the current framing: zoom out is
 * offered while isZoomOut is false, and the reverse after a press.
 */
using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Game.UI.GameScene;

namespace Purrnook.Game.Tests.GameScene;

public sealed class ZoomButtonTests
{
    [Fact]
    public void TheZoomGlyphSaysWhatAPressWillDoAndFollowsTheFraming()
    {
        using var scene = new GameSceneFixture(maxLevel: 3, currentLevel: 3);
        var icon = EngineObject.FindFirst<ZoomIcon>()!;
        var level = EngineObject.FindFirst<LevelManager>()!;
        // Clears popups lying over the HUD, which could otherwise cover the icon; the loop ends at
        // the GamePopup or an empty stack.
        while (scene.Top is { } popup and not GamePopup)
        {
            popup.Close();
            scene.Seconds(1f);
        }

        scene.Seconds(1f);
        Assert.False(level.isZoomOut);
        Assert.True(icon.ShowsZoomOut);

        scene.Click(icon);
        scene.Level.Step(2);
        Assert.True(level.isZoomOut);
        Assert.False(icon.ShowsZoomOut);

        scene.Click(icon);
        scene.Level.Step(2);
        Assert.True(icon.ShowsZoomOut);
    }
}
