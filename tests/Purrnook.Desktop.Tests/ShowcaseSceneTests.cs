/*
 * Loads the showcase scene with a headless renderer and the real art, steps the engine three
 * times, then inspects the last frame's UI texts and world items and the error log.
 */
using Purrnook.Desktop.Art;
using Purrnook.Desktop.Showcase;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Testing;

namespace Purrnook.Desktop.Tests;

public sealed class ShowcaseSceneTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void SceneBuildsAndDrawsEveryPart()
    {
        var art = new ArtLibrary(Path.Combine(AppContext.BaseDirectory, "content", "art"), Path.Combine(engine.DataRoot, "cache"));
        // The renderer and sprite source are in place before the scene loads and the first step
        // runs.
        engine.Runtime.Renderer = new HeadlessRenderer();
        engine.Runtime.Sprites = new DesktopSpriteSource(art);
        Scenes.Register(ShowcaseScene.Definition());
        Scenes.Load(ShowcaseScene.Name);
        engine.Step(3);

        var ui = engine.Runtime.Frame.Ui.Items.ToArray();
        var texts = ui.Where(i => i.Kind == UiItemKind.Text).Select(i => i.Text).ToList();

        // Each greeting must equal a whole text item; a longer text containing it would not match.
        Assert.All(ShowcaseScene.Greetings, g => Assert.Contains(g.Text, texts));
        Assert.Contains("♪ Play", texts);
        Assert.Contains("Room 3", texts);
        Assert.Contains("20 rooms to tidy", texts);
        Assert.True(engine.Runtime.Frame.World.Count >= 5);
        Assert.Empty(engine.Log.Errors);
    }
}
