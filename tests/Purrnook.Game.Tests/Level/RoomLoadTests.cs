using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using static Purrnook.Game.Tests.Level.TestContent;

namespace Purrnook.Game.Tests.Level;

public sealed class RoomLoadTests
{
    [Theory]
    [InlineData(null, "there is no file levels/room.json")]
    [InlineData("{ \"id\": \"room\", \"zones\": [", "room.json: line")]
    [InlineData("{ \"id\": \"room\", \"zones\": [ { \"name\": \"a\", \"art\": \"missing/art\" } ] }", "zones[0].art \"missing/art\" does not exist")]
    public void ARoomThatCannotBeOpenedSaysWhyAndDoesNotLeaveTheWindowWaiting(string? text, string reason)
    {
        using var level = new LevelFixture();
        File.Delete(Path.Combine(level.Content!.LevelsFolder, "room.json"));
        if (text != null)
        {
            level.Content.WriteText("room.json", text);
        }

        Scenes.Register(Purrnook.Authoring.LevelScene.Definition());
        Scenes.Load(Purrnook.Authoring.LevelScene.Name);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!level.Engine.Log.Errors.Any(e => e.StartsWith("Room ", StringComparison.Ordinal)) && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(1);
            level.Step();
        }

        level.Step(2);
        var error = Assert.Single(level.Engine.Log.Errors, e => e.StartsWith("Room ", StringComparison.Ordinal));
        Assert.StartsWith("Room 'levels/room' could not be loaded: ", error);
        Assert.Contains(reason, error);
        Assert.Null(EngineObject.FindFirst<LevelManager>());
        Assert.Contains(EngineObject.FindAll<Text>(), t => t.Value.StartsWith(RoomFailureNotice.Message, StringComparison.Ordinal));
    }

    [Fact]
    public void ASecondLoadOfTheSameRoomUsesTheLoadedTemplateAtOnce()
    {
        using var level = new LevelFixture().Start();
        var root = EngineObject.FindFirst<LevelRoot>()!;

        root.LoadLevel(1);

        Assert.NotNull(root.curLevelPrefab);
        Assert.Single(root.parent.Children);
    }
}
