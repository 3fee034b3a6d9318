using static Purrnook.Game.Tests.Level.TestContent;

namespace Purrnook.Game.Tests.Level;

public sealed class BoxTests
{
    private static Purrnook.Game.Gameplay.Rooms.RoomFile FourZones(bool shuffle, params int[] priorities)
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

    [Fact]
    public void WithShuffleTheHighestPriorityComesOutFirstAndTheOrderOfTheRestVariesWithTheSeed()
    {
        var orders = new HashSet<string>();
        foreach (var seed in new[] { 1, 2, 3, 4, 5, 6 })
        {
            using var level = new LevelFixture(FourZones(true, 0, 0, 5, 0), seed: seed).Start();
            var names = level.Box.itemsInBox.Select(i => i.GetItemZone().Name).ToList();

            Assert.Equal("z2", names[0]);
            Assert.Equal(["z0", "z1", "z2", "z3"], names.Order());
            // The first name is fixed by priority, so only the other three are compared between
            // seeds.
            orders.Add(string.Join(",", names.Skip(1)));
        }

        // Six seeds over the three ways the rest can come out: one order every time means no shuffle.
        Assert.True(orders.Count >= 2, "every seed released the rest in one order: " + string.Join(" | ", orders));
    }

    [Fact]
    public void TheFirstTapStartsTheCountdownAndReleasesAfterTheBoxOpens()
    {
        using var level = new LevelFixture().Start();
        // Pressed by hand rather than with TapBox, so the count can be read between the tap and
        // the release: still 0 after 0.7 seconds, 1 after 0.9.
        level.Press(level.ScreenOf(level.Box.Transform.Position));
        level.Release();

        level.Seconds(0.7f);
        Assert.Equal(0, level.Box.count);
        level.Seconds(0.2f);
        Assert.Equal(1, level.Box.count);
        level.Seconds(1.2f);
        Assert.True(level.Hud.TimeRemaining < 100);
    }

    /// The box opens at the first tap, pops each later item out, and goes once it is empty; each item
    /// comes to rest turned by 45 degrees, at its own size whatever the box's scale.
    [Fact]
    public void TheBoxOpensPopsItemsOutAndGoesWhenEmpty()
    {
        using var level = new LevelFixture().Start();
        Assert.Equal("box idle", level.Box.anim.GetCurrent(0)?.Animation.Name);
        var poses = new List<string?>();
        var items = new List<Dev.Scripts.GamePlay.DraggableItem>();
        for (var i = 0; i < 3; i++)
        {
            level.Press(level.ScreenOf(level.Box.Transform.Position));
            level.Release();
            poses.Add(level.Box.anim.GetCurrent(0)?.Animation.Name);
            var item = level.Box.itemsInBox[i];
            level.StepUntil(() => item.flyItem == null && level.Box.count > i, "the item to land");
            items.Add(item);
        }

        Assert.Equal(["box open", "open out", "disapear"], poses);
        level.Seconds(1.2f);
        foreach (var item in items)
        {
            Assert.True(item.SceneObject.ActiveInHierarchy, $"{item.Name} is out but not shown");
            Assert.Equal(45f, MathF.Abs(NormalAngle(item.Transform.LocalEulerAngles.Z)), 1);
            Assert.Equal(1f, item.Transform.LocalScale.X * level.Box.Transform.LocalScale.X, 2);
        }
    }

    /// The first item rests at the height of the floor in front of the box (beside the box when the
    /// box is where it was thrown), inside the landing area and clear of the box itself.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void TheFirstItemRestsOnTheFloorInFrontOfTheBox(int seed)
    {
        var room = Room("one", Zone("z0", -2.5f, 3f));
        using var level = new LevelFixture(room, seed: seed).Start();

        var item = level.TapBox();
        level.Seconds(0.5f);

        var (floor, area) = (level.Box.floor, level.Box.landingArea);
        var rest = item.spriteRenderer.WorldBounds.Center;
        Assert.True(rest.Y >= floor.Y && rest.Y <= floor.YMax && area.Contains(rest), $"seed {seed}: rests at {rest}, off the floor {floor}");
        var box = (Purrnook.Engine.Physics.BoxCollider2D)level.Box.collider;
        var boxBounds = new Purrnook.Engine.Rendering.Bounds2(box.WorldCenter, box.Size * level.Box.Transform.LocalScale.X / 2f);
        Assert.True(Purrnook.Game.Gameplay.Box.LandingSpot.Covered(new Purrnook.Engine.Rendering.Bounds2(rest, item.spriteRenderer.WorldBounds.Extents * 0.94f), [boxBounds]) < 0.01f, $"seed {seed}: rests on the box");
    }

    private static float NormalAngle(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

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
        Assert.False(level.Box.smoke.ActiveSelf);
        level.Seconds(31f);
        Assert.Equal(1, done);
    }

    [Fact]
    public void ASecondCompassWhileOneRunsClearsTheFirstOnesMarksAndRunsItsOwnFullTime()
    {
        using var level = new LevelFixture().Start();
        var item = level.TapBox();
        level.Box.StartCompass();
        PickUpAndDrop(item);
        Assert.True(item.compassChoose);
        level.Seconds(20f);

        level.Box.StartCompass();
        Assert.False(item.compassChoose);
        Assert.False(item.GetItemZone().compass.ActiveSelf);

        // Now 35 seconds after the first start but only 15 after the second. The later 16 seconds
        // bring the second to 31, past its end.
        level.Seconds(15f);
        Assert.True(level.Box.IsCompass, "the first compass's timer ended the second one");
        level.Seconds(16f);
        Assert.False(level.Box.IsCompass);
    }

    [Fact]
    public void WhileTheCompassRunsHoldingAnItemShowsTheMarkerOnItsSpot()
    {
        using var level = new LevelFixture().Start();
        var item = level.TapBox();
        var marker = item.GetItemZone().compass;
        level.Box.StartCompass();
        Assert.False(marker.ActiveInHierarchy);

        level.Press(level.ScreenOf(item.Transform.Position));
        // The item stays held while the marker is checked, since the marker belongs to holding it.
        level.Step(10);

        Assert.True(marker.ActiveInHierarchy, "the compass was spent and its spot shows no marker");
        // An active object can still draw nothing, so an enabled renderer with a sprite is
        // required as well.
        Assert.Contains(marker.FindAllInChildren<Purrnook.Engine.Rendering.SpriteRenderer>(), r => r.Enabled && r.Sprite != null);
        level.Release();
    }

    /// The compass's smoke shows while it runs, steps aside while an item is held and comes back when
    /// it is let go; the win, and the compass's end, take it away.
    [Fact]
    public void TheCompassSmokeShowsWhileItRunsExceptWhileAnItemIsHeld()
    {
        using var level = new LevelFixture().Start();
        var item = level.TapBox();
        var smoke = level.Box.smoke;
        Assert.False(smoke.ActiveSelf);
        var (held, letGo) = (0, 0);
        level.Assets.SelectEvent.AddListener(new Counter(() => held++));
        level.Assets.UnselectEvent.AddListener(new Counter(() => letGo++));

        level.Box.StartCompass();
        Assert.True(smoke.ActiveSelf);
        Assert.Equal(1, level.Game.CompassCount);
        var aside = item.Transform.Position + new System.Numerics.Vector3(0.8f, 0.4f, 0f);
        level.Press(level.ScreenOf(item.Transform.Position));
        level.MoveTo(level.ScreenOf(aside));
        Assert.False(smoke.ActiveSelf);
        level.Release();
        Assert.True(smoke.ActiveSelf);
        // The tutorial's hand hears each pick-up and each letting go.
        Assert.Equal((1, 1), (held, letGo));

        level.Seconds(31f);
        Assert.False(smoke.ActiveSelf);
        level.Press(level.ScreenOf(item.Transform.Position));
        level.MoveTo(level.ScreenOf(aside));
        level.Release();
        Assert.False(smoke.ActiveSelf, "the smoke came back after the compass ended");

        level.Box.StartCompass();
        level.Game.WinGame();
        Assert.False(smoke.ActiveSelf);
    }

    /// A key or pad tap gives one item per throw: taps while the box is throwing, or while the level is
    /// not being played, give nothing.
    [Fact]
    public void ATapFromAKeyGivesOneItemPerThrowAndNoneOutsidePlay()
    {
        using var level = new LevelFixture().Start();
        level.Box.Tap();
        level.Box.Tap();
        level.Seconds(1.5f);
        Assert.Equal(1, level.Box.count);

        level.Game.IsPlaying = false;
        level.Box.Tap();
        level.Seconds(1.5f);
        Assert.Equal(1, level.Box.count);

        level.Game.IsPlaying = true;
        level.Box.Tap();
        level.Seconds(1.5f);
        Assert.Equal(2, level.Box.count);
    }

    // The compass dims the room with its smoke except while an item is in hand, and its marker shows
    // only while the marked item is held, whether it is let go by a drag or sent back by a tap.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhileTheCompassRunsLettingAnItemGoHidesItsMarkerAndBringsTheSmokeBack(bool tapped)
    {
        using var level = new LevelFixture().Start();
        var item = level.TapBox();
        var marker = item.GetItemZone().compass;
        level.Box.StartCompass();
        level.Press(level.ScreenOf(item.Transform.Position));
        Assert.True(marker.ActiveInHierarchy);
        Assert.False(level.Box.smoke.ActiveSelf);

        if (tapped)
        {
            level.Release();
            item.PlaceChosenOn(null);
        }
        else
        {
            level.MoveTo(level.ScreenOf(new System.Numerics.Vector3(0.5f, -3f, 0f)));
            level.Release();
        }

        Assert.False(marker.ActiveInHierarchy);
        Assert.True(level.Box.smoke.ActiveSelf);
    }

    // The marker grows once, on its first showing, and keeps that size when it shows again.
    [Fact]
    public void TheCompassMarkerGrowsOnItsFirstShowingAndKeepsItsSizeAfter()
    {
        using var level = new LevelFixture().Start();
        var item = level.TapBox();
        var marker = item.GetItemZone().compass.Transform;
        var start = marker.LocalScale.X;
        level.Box.StartCompass();
        level.Press(level.ScreenOf(item.Transform.Position));
        level.Seconds(1f);
        var halfway = marker.LocalScale.X;
        Assert.NotEqual(start, halfway, 3);
        level.MoveTo(level.ScreenOf(new System.Numerics.Vector3(0.5f, -3f, 0f)));
        level.Release();
        level.Seconds(1.5f);
        var grown = marker.LocalScale.X;
        Assert.Equal(0.5f, grown, 3);

        level.Press(level.ScreenOf(item.Transform.Position));
        level.Seconds(0.5f);

        Assert.Equal(grown, marker.LocalScale.X, 3);
        level.Release();
    }

    // A marked item placed by taps counts toward the compass as a dropped one does.
    [Fact]
    public void AMarkedItemPlacedByTapsCountsTowardTheCompass()
    {
        using var level = new LevelFixture().Start();
        var item = level.TapBox();
        level.Box.StartCompass();
        level.Press(level.ScreenOf(item.Transform.Position));
        level.Release();
        Assert.True(item.compassChoose);

        item.PlaceChosenOn(item.GetItemZone());

        Assert.True(item.IsCompleted);
        Assert.Equal(1, level.Box.compassItemDone);
    }

    /// <summary>
    /// Runs no frame and does not move the item, so the pick-up cannot land on an overlapping
    /// neighbour.
    /// </summary>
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
