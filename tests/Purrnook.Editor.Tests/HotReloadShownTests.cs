using Dev.Scripts.GamePlay;
using Purrnook.Editor;
using Purrnook.Engine;
using Purrnook.Engine.Services;
using Purrnook.Engine.UI;
using Purrnook.Game.Tests.Level;

namespace Purrnook.Game.Tests.Editor;

/// What a maker sees after saving the level table while a level plays: the new table in use at once,
/// and one line on screen naming the file, gone after a few seconds.
public sealed class HotReloadShownTests : IDisposable
{
    private readonly LevelFixture level = new();
    private readonly HotReload reload;
    private double now;

    public HotReloadShownTests()
    {
        level.Start();
        reload = HotReload.Attach(level.Content!.Root, new FileWatch(() => now));
        level.Step();
    }

    public void Dispose() => level.Dispose();

    [Theory]
    [InlineData(77)]
    [InlineData(140)]
    public void AnEditedLevelTableIsUsedAtOnce(int playTime)
    {
        level.Content!.WriteTable(("room", playTime));

        Changed("levels.json");

        Assert.Contains("levels/levels.json", reload.LastLine);
        Assert.Equal(playTime, level.Assets.LevelsData.GetTimePlay(0));
    }

    [Fact]
    public void TheLineShowsOnScreenNamingTheFileThenGoes()
    {
        Assert.DoesNotContain(reload.SceneObject.FindAllInChildren<Text>(), t => t.SceneObject.ActiveInHierarchy);
        level.Content!.WriteTable(("room", 90));

        Changed("levels.json");

        var line = reload.SceneObject.FindAllInChildren<Text>(includeInactive: true).Single(t => t.Value.Length > 0);
        Assert.True(line.SceneObject.ActiveInHierarchy, "the reload line is on screen");
        Assert.Equal(reload.LastLine, line.Value);

        level.Seconds(HotReload.LineSeconds + 0.5f);
        Assert.False(line.SceneObject.ActiveInHierarchy, "the line stays past its time");
    }

    /// With a second level in the table, only the room of the level being played (the first) is built
    /// again; the other level's file waits for its level to open.
    [Theory]
    [InlineData("room", true)]
    [InlineData("study", false)]
    public void OnlyTheRoomBeingPlayedIsBuiltAgain(string edited, bool rebuilt)
    {
        level.Content!.WriteRoom(TestContent.Room("study", TestContent.Zone("s0", -1, 0), TestContent.Zone("s1", 1, 0)));
        level.Content.WriteTable(("room", 100), ("study", 100), ("study", 100));
        Changed("levels.json");
        var before = EngineObject.FindFirst<LevelManager>();

        level.Content.WriteRoom(TestContent.Room(edited, TestContent.Zone("z0", -2, 0), TestContent.Zone("z1", 0, 0), TestContent.Zone("moved", 1, 2)));
        Changed(edited + ".json");
        if (rebuilt)
        {
            level.WaitForRoom();
            level.StepUntil(() => EngineObject.FindAll<ItemZone>().Any(z => z.SceneObject.Name == "moved"), "the edited room");
        }
        else
        {
            level.Step(30);
        }

        Assert.Equal(rebuilt, reload.LastLine.Contains($"levels/{edited}.json", StringComparison.Ordinal));
        Assert.Equal(rebuilt, EngineObject.FindFirst<LevelManager>() != before);
        Assert.Equal(rebuilt ? ["moved", "z0", "z1"] : ["z0", "z1", "z2"], EngineObject.FindAll<ItemZone>().Select(z => z.SceneObject.Name).Order());
    }

    private void Changed(string file)
    {
        reload.Watch.Report(Path.Combine(level.Content!.LevelsFolder, file));
        now += 1;
        level.Step();
    }
}
