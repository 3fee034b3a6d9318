/*
 * Fills a loading panel's bar under a fixed seed and checks which scene opens when it is full.
 * Both possible scenes are registered as stubs, and GameData.FirstPlay, set before the panel
 * spawns, decides between them.
 */
using Dev.Scripts.Full_Ads;
using Dev.Scripts.Launcher;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Purrnook.Testing;

namespace Purrnook.Game.Tests.Launcher;

public sealed class PanelLoadingTests : IDisposable
{
    private readonly EngineFixture engine = EngineFixture.With(root => new() { DataDirectory = root, Seed = 3 });

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(true, "GameScene")]
    [InlineData(false, "HomeScene")]
    public void TheFilledBarOpensLevelOneOnTheFirstPlayAndHomeAfterwards(bool firstPlay, string expected)
    {
        GameData.FirstPlay = firstPlay;
        Scenes.Register(new SceneDefinition("GameScene", () => _ = new SceneObject("game")));
        Scenes.Register(new SceneDefinition("HomeScene", () => _ = new SceneObject("home")));
        var panel = engine.Spawn(() =>
        {
            var o = new SceneObject("PanelLoading");
            var loading = o.Add<PanelLoading>();
            loading.imgFill = o.Add<Image>();
            loading.timeLoad = 1f;
            return o;
        }).Get<PanelLoading>()!;

        // With timeLoad at 1, twenty steps leave the bar partly filled. The range rules out both a
        // bar that never started and one that jumped to full, and the scene must not have changed
        // yet.
        engine.Step(20);
        Assert.InRange(panel.imgFill.FillAmount, 0.05f, 0.95f);
        Assert.NotEqual(expected, Scenes.Active.Name);

        engine.Step(160);
        Assert.Equal(expected, Scenes.Active.Name);
    }
}
