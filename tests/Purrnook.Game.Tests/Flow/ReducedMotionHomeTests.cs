using Dev.Scripts.UI.HomeScene;
using Purrnook.Authoring;
using Purrnook.Engine;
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

    public static TheoryData<string, bool> Cases()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var name in Shows.Keys)
        {
            cases.Add(name, true);
            cases.Add(name, false);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void WithReducedMotionWhatMovesForShowHoldsStill(string show, bool reduced)
    {
        var (start, seconds) = Shows[show];
        var pose = start(game, reduced);

        var (low, high) = (float.MaxValue, float.MinValue);
        for (var frame = 0; frame < seconds / FlowGame.Frame; frame++)
        {
            game.Engine.Step(1, FlowGame.Frame);
            var value = pose();
            (low, high) = (MathF.Min(low, value), MathF.Max(high, value));
        }

        if (reduced)
        {
            Assert.True(high - low < 1e-3f, $"{show} moved by {high - low} with reduced motion");
        }
        else
        {
            Assert.True(high - low > 0.02f, $"{show} barely moved ({high - low}) with full motion");
        }
    }
}
