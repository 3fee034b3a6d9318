using static Purrnook.Game.Tests.Level.TestContent;

namespace Purrnook.Game.Tests.Level;

public sealed class BoxTests
{
    private static Dev.Scripts.GamePlay.Rooms.RoomFile FourZones(bool shuffle, params int[] priorities)
    {
        var room = Room("four", [.. priorities.Select((p, i) => Zone("z" + i, -3 + (2 * i), 0, priority: p))]);
        room.Box.Shuffle = shuffle;
        return room;
    }

    [Fact]
    public void WithoutShuffleItemsComeOutInZoneOrderWhateverTheirPriority()
    {
        using var level = new LevelFixture(FourZones(false, 0, 9, 0, 5)).Start();

        Assert.Equal(["z0", "z1", "z2", "z3"], level.Box.itemsInBox.Select(i => i.GetItemZone().Name));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void WithShuffleTheHighestPriorityComesOutFirstAndTheRestVary(int seed)
    {
        using var level = new LevelFixture(FourZones(true, 0, 0, 5, 0), seed: seed).Start();

        Assert.Equal("z2", level.Box.itemsInBox[0].GetItemZone().Name);
        Assert.Equal(4, level.Box.itemsInBox.Select(i => i.GetItemZone().Name).Distinct().Count());
    }

    [Fact]
    public void TheFirstTapStartsTheCountdownAndReleasesAfterTheBoxOpens()
    {
        using var level = new LevelFixture().Start();
        level.Press(level.ScreenOf(level.Box.Transform.Position));
        level.Release();

        level.Seconds(0.7f);
        Assert.Equal(0, level.Box.count);
        level.Seconds(0.2f);
        Assert.Equal(1, level.Box.count);
        level.Seconds(1.2f);
        Assert.True(level.Hud.TimeRemaining < 100);
    }

    [Fact]
    public void AfterTheLastItemTheBoxNoLongerReacts()
    {
        using var level = new LevelFixture().Start();
        for (var i = 0; i < 3; i++)
        {
            level.TapBox();
        }

        level.Press(level.ScreenOf(level.Box.Transform.Position));
        level.Release();
        level.Seconds(1f);

        Assert.Equal(3, level.Box.count);
        Assert.False(level.Box.collider.Enabled);
    }

    [Fact]
    public void OneCompassUseMarksAtMostFourItemsAndPlacingTheFourthEndsIt()
    {
        var room = Room("six", [.. Enumerable.Range(0, 6).Select(i => Zone("z" + i, -2.5f + i, 0))]);
        using var level = new LevelFixture(room).Start();
        var items = Enumerable.Range(0, 6).Select(_ => level.TapBox()).ToList();
        var done = 0;
        level.Assets.CompassDoneEvent.AddListener(new Counter(() => done++));
        level.Box.StartCompass();

        // Items land where they like and may overlap, so this test holds each one by its handlers.
        PickUpAndDrop(items[0]);
        PickUpAndDrop(items[0]);
        Assert.Equal(3, level.Box.compassCount);

        foreach (var item in items.Skip(1))
        {
            PickUpAndDrop(item);
        }

        Assert.Equal(4, items.Count(i => i.compassChoose));
        Assert.Equal(0, level.Box.compassCount);

        foreach (var item in items.Where(i => i.compassChoose).ToList())
        {
            item.OnColliderPressed();
            item.Transform.Position = item.GetItemZone().Transform.Position;
            item.OnColliderReleased();
        }

        Assert.Equal(1, done);
        Assert.False(level.Box.IsCompass);
        level.Seconds(31f);
        Assert.Equal(1, done);
    }

    private static void PickUpAndDrop(Dev.Scripts.GamePlay.DraggableItem item)
    {
        item.OnColliderPressed();
        item.OnColliderReleased();
    }

    private sealed class Counter(Action raised) : Tarnvel.Events.IEventListener
    {
        public void OnEventRaised() => raised();
    }
}
