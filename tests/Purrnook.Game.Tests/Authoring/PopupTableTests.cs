/*
 * Checks the popup table from two sides. Each row's template is built on its own and must yield
 * the row's popup type with no unset wiring; each preview state is then loaded as a scene and must
 * leave that popup open. The last test ties the table's list of states to the one InterfacePreview
 * offers.
 */
using Dev.Scripts.UI.GameScene;
using Purrnook.Authoring;
using Purrnook.Authoring.GameScene;
using Purrnook.Engine;
using Purrnook.Game.Tests.Level;
using Tarnvel.UI.Popups;

namespace Purrnook.Game.Tests.Authoring;

/// The popup table is what the scenes, the preview and its option read: each row's template must make
/// the popup the row names, and each preview state must open that row's popup in the real game scene.
public sealed class PopupTableTests
{
    public static TheoryData<string> Scenes => new(["game", "home"]);

    public static TheoryData<string> PreviewStates => new(PopupTable.PreviewStates);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EachRowsTemplateMakesThePopupOfItsTypeOnceInItsScene(string scene)
    {
        using var level = new LevelFixture(shipped: true);
        var rows = scene == "game" ? PopupTable.GameScene : PopupTable.HomeScene;

        Assert.Equal(rows.Count, rows.Select(r => r.Type).Distinct().Count());
        foreach (var row in rows)
        {
            Type? made = null;
            // The callback sees the built tree and records its popup's type. If the tree has no
            // BasePopup, made stays null and the comparison below fails.
            var unset = WiringCheck.Template(row.Template(level.Assets, level.Assets.ButtonClickEvent), tree => made = tree.Get<BasePopup>()?.GetType());
            Assert.Empty(unset);
            Assert.Equal(row.Type, made);
        }
    }

    [Theory]
    [MemberData(nameof(PreviewStates))]
    public void EachPreviewStateOpensItsRowsPopupOverTheRunningLevel(string state)
    {
        using var level = new LevelFixture(shipped: true);
        // Single throws unless exactly one game-scene row carries the state, so a state without a
        // row, or shared by two, fails here.
        var row = PopupTable.GameScene.Single(r => r.Preview?.State == state);

        Engine.Scenes.Register(InterfacePreview.Definition(state));
        Engine.Scenes.Load(InterfacePreview.Name);
        level.Step();
        level.WaitForRoom();
        // The current popup is read only after the room has arrived and two more seconds have run.
        level.Seconds(2);

        // IsType wants the exact type, so a popup derived from the row's type would fail.
        Assert.IsType(row.Type, GamePopupController.Instance!.Current);
        Assert.True(GamePopupController.Instance.Current!.SceneObject.ActiveInHierarchy, state);
        Assert.Empty(level.Engine.Log.Errors);
    }

    [Fact]
    public void ThePreviewStatesAreTheHudAndOneStatePerPreviewedPopup()
    {
        // The two lists must agree in order as well as content.
        Assert.Equal(PopupTable.PreviewStates, InterfacePreview.States);
        Assert.Equal("hud", PopupTable.PreviewStates[0]);
        Assert.Null(PopupTable.Preview("bogus"));
        Assert.Equal(PopupTable.PreviewStates.Count, PopupTable.PreviewStates.Distinct().Count());
    }
}
