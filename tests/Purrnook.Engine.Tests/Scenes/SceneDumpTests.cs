/*
 * Checks the text that SceneDump.Format gives for the active scene, using a room with two
 * children: a lamp whose renderer is disabled and a rug that is inactive.
 */
using Purrnook.Engine.Rendering;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.SceneFlow;

public sealed class SceneDumpTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheDumpListsEachObjectIndentedByDepthWithItsComponentsAndWhatIsOff()
    {
        engine.Spawn(() =>
        {
            var room = new SceneObject("Room");
            var lamp = new SceneObject("Lamp");
            lamp.Transform.SetParent(room.Transform);
            lamp.Add<SpriteRenderer>().Enabled = false;
            var rug = new SceneObject("Rug");
            rug.Transform.SetParent(room.Transform);
            rug.SetActive(false);
            return room;
        });

        var lines = SceneDump.Format([Scenes.Active]).Split('\n');

        Assert.StartsWith($"Scene {Scenes.Active.Name} (1 roots)", lines[0]);
        // Each depth adds two spaces, and an object without components still ends in a colon and a
        // space. The range 1..4 takes the three lines after the header.
        Assert.Equal(["  Room: ", "    Lamp: SpriteRenderer (disabled)", "    Rug [inactive]: "], lines[1..4]);
    }
}
