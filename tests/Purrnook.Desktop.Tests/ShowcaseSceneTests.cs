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
        engine.Runtime.Renderer = new HeadlessRenderer();
        Scenes.Register(ShowcaseScene.Definition(art));
        Scenes.Load(ShowcaseScene.Name);
        engine.Step(3);

        var ui = engine.Runtime.Frame.Ui.Items.ToArray();
        foreach (var item in ui)
        {
            Console.WriteLine($"{item.Kind} {item.Text} {item.V0.Position} {item.V2.Position} clip={item.Clipped} {item.Color}");
        }

        Assert.Contains(ui, i => i.Kind == UiItemKind.Text && i.Text == "♪ Play");
        Assert.Empty(engine.Log.Errors);
    }
}
