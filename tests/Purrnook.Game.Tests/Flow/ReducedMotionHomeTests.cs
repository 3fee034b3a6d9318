using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Game.Authoring;
using Purrnook.Game.Tests.Prefs;
using Tarnvel.UI;

namespace Purrnook.Game.Tests.Flow;

/// Outside a level, what moves only for show holds still with reduced motion too: the open gift box and
/// the paws walking under the loading bar. Each case reaches its screen the
/// way a player does and names one number of its pose, read every frame.
public sealed class ReducedMotionHomeTests : IDisposable
{
    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    private static GameAssets Assets => GameAssets.Current;

    private static readonly Dictionary<string, (Func<FlowGame, bool, Func<float>> Start, float Seconds)> Shows = new()
    {
        ["the open gift box"] = (static (game, reduced) =>
        {
            game.Launch(prepare: () => (Assets.StarReward.Value, Assets.ReducedMotion.Value) = (21, reduced));
            game.Press(game.Home()!.SceneObject, HomePopup.GiftButton);
            var box = game.Shown<GiftPopup>("the gift popup").box.Transform;
            return () => box.LocalEulerAngles.Z;
        }, 1.5f),
        ["the paws under the loading bar"] = (static (game, reduced) =>
        {
            game.Launch(prepare: () => Assets.ReducedMotion.Value = reduced);
            game.Press(game.Home()!.SceneObject, HomePopup.PlayButton);
            var screen = EngineObject.FindFirst<LoadingScreen>()!;
            Assert.True(screen.launching.ActiveInHierarchy, "the loading screen shows");
            var paw = screen.catFootAnim.Transform.Children[2];
            return () => paw.LocalScale.X;
        }, 1.5f),
    };

    public static TheoryData<string, bool> Cases() => Stillness.OnAndOff(Shows.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void WithReducedMotionWhatMovesForShowHoldsStill(string show, bool reduced)
    {
        var (start, seconds) = Shows[show];
        var pose = start(game, reduced);

        Stillness.Check(show, reduced, pose, (int)MathF.Ceiling(seconds / FlowGame.Frame), () => game.Engine.Step(1, FlowGame.Frame));
    }
}
