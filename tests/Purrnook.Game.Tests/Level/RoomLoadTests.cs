/*
 * Feeds the level scene rooms that must be refused and checks that the refusal is reported in the
 * log and on screen, with no level running. The refusing tests build a LevelFixture without
 * starting it, spoil its room file or play time, and leave loading and checking to
 * AssertTheRoomIsNotPlayed. The last test starts the fixture normally and loads again through
 * LevelRoot.
 */
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Purrnook.Game.Gameplay.Level;
using Purrnook.Testing;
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
        // Null text leaves the file missing, which is the first case; otherwise the broken text
        // takes its place.
        File.Delete(Path.Combine(level.Content!.LevelsFolder, "room.json"));
        if (text != null)
        {
            level.Content.WriteText("room.json", text);
        }

        AssertTheRoomIsNotPlayed(level, reason);
    }

    [Theory]
    [InlineData(HostileKind.Oversized, "cannot be read: it is 5242880 bytes, more than the 1048576 it may take")]
    [InlineData(HostileKind.Pipe, "cannot be read: it is not a regular file")]
    [InlineData(HostileKind.EndlessDevice, "cannot be read: it is not a regular file")]
    public void ARoomFileThatIsNoFileOrTooLargeIsRefusedBeforeItIsRead(HostileKind kind, string reason)
    {
        using var level = new LevelFixture();
        var path = Path.Combine(level.Content!.LevelsFolder, "room.json");
        File.Delete(path);
        HostileFiles.Make(path, kind);

        AssertTheRoomIsNotPlayed(level, reason);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void ALevelTheCheckerRefusesForItsPlayTimeIsNotPlayed(int playTime)
    {
        using var level = new LevelFixture(playTime: playTime);

        AssertTheRoomIsNotPlayed(level, $"levels.json: levels[0].playTime {playTime} is not a positive number of seconds");
    }

    private static void AssertTheRoomIsNotPlayed(LevelFixture level, string reason)
    {
        Scenes.Register(Purrnook.Game.Authoring.LevelScene.Definition());
        Scenes.Load(Purrnook.Game.Authoring.LevelScene.Name);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The failure may surface some frames after Load, so the loop steps until it is logged.
        // The 20 seconds of real time only stop a hang, after which Assert.Single fails for want
        // of an error.
        while (!level.Engine.Log.Errors.Any(e => e.StartsWith("Room ", StringComparison.Ordinal)) && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(1);
            level.Step();
        }

        // Two further frames, so a repeated report of the same failure would also be counted
        // below.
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

        // No frame is stepped after this call, so a room that arrived later would leave
        // curLevelPrefab null. The single child shows that the second room does not pile up on the
        // first.
        root.LoadLevel(1);

        Assert.NotNull(root.curLevelPrefab);
        Assert.Single(root.parent.Children);
    }
}
