using Dev.Scripts.Controller;
using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;

namespace Purrnook.Game.Authoring.GameScene;

/// A developer's look at the game scene's interface in one state, without playing up to it: the real
/// game scene, and once its room is in, the HUD mid-level or one popup open. Reached only through the
/// desktop's --preview switch; the game itself never loads it.
public static class InterfacePreview
{
    public const string Name = "InterfacePreview";

    public static IReadOnlyList<string> States => PopupTable.PreviewStates;

    public static SceneDefinition Definition(string state) => new(Name, () =>
    {
        var assets = GameAssets.Current;
        assets.CurrentLevel.Value = 3;
        assets.MaxLevel.Value = 3;
        assets.HintValue.Value = 2;
        assets.FreezeValue.Value = 0;
        foreach (var stock in new[] { assets.HintValue, assets.FreezeValue, assets.CompassValue })
        {
            Preferences.SetInt(ItemButton.ClaimKey(stock), 1);
        }

        LevelScene.Build();
        new SceneObject("Preview").Add<PreviewDriver>().state = state;
    });

    /// Waits for the room, then puts the interface into the asked-for state (a row of the popup table) once.
    public sealed class PreviewDriver : Component
    {
        public string state = "hud";
        private bool done;

        protected override void OnUpdate()
        {
            if (done || GameController.Instance == null || EngineObject.FindFirst<LevelManager>() is not { items.Count: > 0 })
            {
                return;
            }

            done = true;
            PopupTable.Preview(state)?.Reach(GameController.Instance, GamePopupController.Instance!);
        }
    }
}
