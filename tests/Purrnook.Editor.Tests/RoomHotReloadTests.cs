/*
 * Plays a room, changes its file on disk and checks what hot reload makes of it. The constructor
 * starts a level and attaches a HotReload whose FileWatch takes its time from the field now, so
 * the tests move that time by hand. A test writes the file first, then calls Changed, which
 * reports the path, raises the time and steps one frame. A rebuild may take more frames, so the
 * tests step on until a zone that can only come from the new file appears. The outcome is read
 * from the ItemZone objects in the engine and from LastLine on the reload.
 */
using Dev.Scripts.GamePlay;
using Purrnook.Editor;
using Purrnook.Engine;
using Purrnook.Engine.Services;
using Purrnook.Game.Gameplay.Rooms;
using Purrnook.Game.Tests.Level;

namespace Purrnook.Game.Tests.Editor;

/// The room being played changes on disk: a room that reads comes back rebuilt from the new file, one
/// that does not keeps the room on screen.
public sealed class RoomHotReloadTests : IDisposable
{
    private readonly LevelFixture level = new();
    private readonly HotReload reload;
    /// <summary>
    /// The watch's time. Stepping the level does not move it; only the tests raise it.
    /// </summary>
    private double now;

    public RoomHotReloadTests()
    {
        level.Start();
        // The lambda captures the field and not its present value, so the watch sees each later
        // raise of now.
        reload = HotReload.Attach(level.Content!.Root, new FileWatch(() => now));
        level.Step();
    }

    public void Dispose() => level.Dispose();

    [Fact]
    public void ARoomThatStillReadsIsBuiltAgainFromTheNewFile()
    {
        // This room has "moved" but no z2. Seeing "moved" proves the new room was built, and
        // missing z2 proves the old one was taken down, not added to.
        var room = TestContent.Room("room", TestContent.Zone("z0", -2, 0), TestContent.Zone("z1", 0, 0), TestContent.Zone("moved", 1, 2));
        level.Content!.WriteRoom(room);

        Changed();
        level.WaitForRoom();
        level.StepUntil(() => EngineObject.FindAll<ItemZone>().Any(z => z.SceneObject.Name == "moved"), "the new room");

        Assert.Contains("levels/room.json", reload.LastLine);
        Assert.DoesNotContain(EngineObject.FindAll<ItemZone>(), z => z.SceneObject.Name == "z2");
    }

    [Fact]
    public void ZonesFilledBeforeStayFilledWhereTheyStillExist()
    {
        // Of the two zones filled here, z0 is in the next file and z2 is not, so one fill has a
        // place to carry over to and the other has none.
        foreach (var name in new[] { "z0", "z2" })
        {
            var zone = EngineObject.FindAll<ItemZone>().Single(z => z.SceneObject.Name == name);
            zone.GetDraggableItem().Done(zone);
        }

        level.Seconds(0.5f);
        var room = TestContent.Room("room", TestContent.Zone("z0", -2, 1), TestContent.Zone("z1", 0, 0), TestContent.Zone("new", 2, 2));
        level.Content!.WriteRoom(room);

        Changed();
        level.StepUntil(() => EngineObject.FindAll<ItemZone>().Any(z => z.SceneObject.Name == "new"), "the new room");
        level.Step(5);

        var zones = EngineObject.FindAll<ItemZone>().ToDictionary(z => z.SceneObject.Name);
        Assert.True(zones["z0"].IsCompleted);
        Assert.False(zones["z1"].IsCompleted);
        Assert.False(zones["new"].IsCompleted);
        // Three zones with z0 filled: one counts as done and two items are left in the box. The
        // fill of z2 went with its zone.
        Assert.Equal(1, level.Level.count);
        Assert.Equal(2, level.Box.itemsInBox.Count);
    }

    [Fact]
    public void TheRebuiltRoomKeepsItsClockAndThrowsOutAgainTheItemsThatWereOut()
    {
        var placed = level.TapBox();
        var waiting = level.TapBox();
        var zoneOf = (DraggableItem item) => EngineObject.FindAll<ItemZone>().Single(z => z.GetDraggableItem() == item).SceneObject.Name;
        // The names are taken before the room changes, because the rebuild makes new zone and item
        // objects and only the names can be matched across it.
        var (placedZone, waitingZone) = (zoneOf(placed), zoneOf(waiting));
        placed.Done(EngineObject.FindAll<ItemZone>().Single(z => z.SceneObject.Name == placedZone));
        level.Seconds(4f);
        var left = Dev.Scripts.UI.GameScene.GamePopup.Instance!.TimeRemaining;
        // At most 97 of the 100 seconds left shows that the clock really ran during the four
        // seconds above; otherwise the later comparison would prove nothing.
        Assert.InRange(left, 1, 97);

        // The zone names stay the same here, so the wait below knows the new room by its height:
        // z0 now sits at Y 1, above the 0.5 it tests for.
        var room = TestContent.Room("room", TestContent.Zone("z0", -2, 1), TestContent.Zone("z1", 0, 1), TestContent.Zone("z2", 2, 1));
        level.Content!.WriteRoom(room);
        Changed();
        level.StepUntil(() => EngineObject.FindAll<ItemZone>().Any(z => z.SceneObject.Name == "z0" && z.Transform.Position.Y > 0.5f), "the new room");
        // The count stops at one because the placed item goes straight to its zone and only the
        // waiting one leaves the box again.
        level.StepUntil(() => level.Box.count == 1, "the waiting item to be thrown out again");
        level.Seconds(2f);

        var zones = EngineObject.FindAll<ItemZone>().ToDictionary(z => z.SceneObject.Name);
        Assert.True(zones[placedZone].IsCompleted);
        Assert.True(zones[waitingZone].GetDraggableItem() is { IsReleased: true, IsCompleted: false });
        var third = zones.Values.Single(z => z.SceneObject.Name != placedZone && z.SceneObject.Name != waitingZone);
        Assert.False(third.GetDraggableItem().IsReleased);
        var clock = Dev.Scripts.UI.GameScene.GamePopup.Instance!;
        // Going on from where it was, and still ticking: not back at the full 100 seconds.
        Assert.InRange(clock.TimeRemaining, left - 5, left - 1);
        Assert.True(Dev.Scripts.UI.GameScene.GamePopup.PlayTimeTotal >= 100 - left, $"{Dev.Scripts.UI.GameScene.GamePopup.PlayTimeTotal} s played");
    }

    // Rebuilt before the box was first opened, the room waits with a full clock, as a fresh level does.
    [Fact]
    public void ARoomRebuiltBeforeTheBoxOpenedKeepsItsClockStill()
    {
        var full = Dev.Scripts.UI.GameScene.GamePopup.Instance!.TimeRemaining;
        level.Content!.WriteRoom(TestContent.Room("room", TestContent.Zone("z0", -2, 1), TestContent.Zone("z1", 0, 1), TestContent.Zone("z2", 2, 1)));

        Changed();
        level.StepUntil(() => EngineObject.FindAll<ItemZone>().Any(z => z.SceneObject.Name == "z0" && z.Transform.Position.Y > 0.5f), "the new room");
        level.Seconds(3f);

        Assert.Equal(0, level.Box.count);
        Assert.Equal(full, Dev.Scripts.UI.GameScene.GamePopup.Instance!.TimeRemaining);
    }

    // A room file grown past what a room may be is refused by its size, and the room stays.
    [Fact]
    public void ARoomFileTooLargeToReadKeepsTheRoomAndSaysSo()
    {
        // These objects are held from before the change. Were the room rebuilt they would be
        // replaced, so finding the same ones live afterwards shows it was left alone.
        var zones = EngineObject.FindAll<ItemZone>();
        // The padding alone is 10 characters longer than the limit, so the file is too large
        // whatever the JSON before it adds.
        level.Content!.WriteText("room.json", "{ \"id\": \"room\" }" + new string(' ', (int)RoomContentFolder.MaxFileBytes + 10));

        Changed();
        level.Step(5);

        Assert.Contains("cannot be read", reload.LastLine);
        Assert.All(zones, zone => Assert.True(zone.IsLive()));
    }

    /// <summary>
    /// The first text breaks off inside a zone and fails in parsing, so the reason gives a place.
    /// The second is sound JSON and fails only because its list of zones is empty.
    /// </summary>
    [Theory]
    [InlineData("{ \"id\": \"room\", \"zones\": [ { \"name\": \"z0\", ", "line 1, column")]
    [InlineData("{ \"id\": \"room\", \"zones\": [] }", "no zones")]
    public void ARoomThatNoLongerReadsKeepsTheRoomOnScreenAndSaysWhy(string text, string reason)
    {
        var zones = EngineObject.FindAll<ItemZone>();
        level.Content!.WriteText("room.json", text);

        Changed();
        level.Step(5);

        Assert.Contains(reason, reload.LastLine);
        Assert.All(zones, zone => Assert.True(zone.IsLive()));
    }

    [Fact]
    public void APipeInTheRoomsPlaceInTheWatchedCloneIsRefusedAndTheRoomStays()
    {
        // Run from a clone, a changed file is copied into the game's content before it is read.
        var clone = Directory.CreateTempSubdirectory("purrnook-clone-").FullName;
        try
        {
            var fromClone = HotReload.Attach(clone, new FileWatch(() => now));
            var pipe = Path.Combine(clone, "levels", "room.json");
            Purrnook.Testing.HostileFiles.Make(pipe, Purrnook.Testing.HostileKind.Pipe);
            var zones = EngineObject.FindAll<ItemZone>();

            // Should a read wait on the pipe, a writer comes by after a while to let the test end.
            using var rescue = new Timer(_ => File.WriteAllText(pipe, ""), null, TimeSpan.FromSeconds(5), Timeout.InfiniteTimeSpan);
            // A read stuck on the pipe would last until the rescue writer comes at five seconds.
            // The limit of four turns that into a failed assertion instead of a test that hangs.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            // Changed cannot be used here, as it reports to the other reload and with a path in
            // the level's own folder.
            fromClone.Watch.Report(pipe);
            now += 1;
            level.Step(5);

            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(4), $"the frame waited {clock.Elapsed} on the pipe");
            Assert.Contains("it is not a regular file", fromClone.LastLine);
            Assert.All(zones, zone => Assert.True(zone.IsLive()));
        }
        finally
        {
            Directory.Delete(clone, recursive: true);
        }
    }

    private void Changed()
    {
        // The report comes before the time is raised, so by the step the change is one unit old on
        // the watch's clock.
        reload.Watch.Report(Path.Combine(level.Content!.LevelsFolder, "room.json"));
        now += 1;
        level.Step();
    }
}
