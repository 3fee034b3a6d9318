/*
 * Plays small rooms through a LevelFixture and checks what a drop, a hint or a release does to the
 * level. The usual path is to start the fixture, tap items out of the box, drag one to a spot, let
 * game time pass, then read the zone, the item and the counters. Item and zone refer to one
 * another, through GetItemZone and the zone's item, and zones of one type trade those bindings
 * when an item lands on its twin's spot. An item must be tapped out before it can be dragged or
 * placed by a hint.
 */
using System.Numerics;
using Dev.Scripts.GamePlay;
using Purrnook.Game.Gameplay.Rooms;
using static Purrnook.Game.Tests.Level.TestContent;

namespace Purrnook.Game.Tests.Level;

public sealed class PlacementTests
{
    [Fact]
    public void EachPlacementCountsAndTheLastOneWins()
    {
        using var level = new LevelFixture().Start();

        // The fixture's default room has three items, so the third pass fills it and sets the win
        // flag. The 0.4 s lets the item finish its glide, after which its own object is switched
        // off and the zone shows the picture.
        foreach (var expected in new[] { 1, 2, 3 })
        {
            var item = level.TapBox();
            level.Drag(item, item.GetItemZone().Transform.Position);
            level.Seconds(0.4f);
            Assert.Equal(expected, level.Level.count);
            Assert.False(item.SceneObject.ActiveSelf);
        }

        Assert.True(level.Game.IsWinLose);
        Assert.Equal("3/3", level.Level.GetProcess());
    }

    // The box's floor space stays bare while the room is being tidied; the last placement brings the
    // room's finishing touch in, faded up to full.
    [Fact]
    public void TheFinishedRoomGainsItsPicturesOnlyWithTheLastPlacement()
    {
        // Two zones are the fewest that can tell a placement from the last one: after the first,
        // the finishing art must still be inactive.
        var room = Room("cosy", Zone("a", -2, 0), Zone("b", 2, 0));
        room.Finished = [new ArtLayer { Art = "c", X = 0, Y = -4.6f, Height = 1f, Order = 15 }];
        using var level = new LevelFixture(room).Start();
        var finished = level.Level.finishedArt!;

        var first = level.TapBox();
        level.Drag(first, first.GetItemZone().Transform.Position);
        level.Seconds(0.4f);
        Assert.False(finished.ActiveInHierarchy);

        var last = level.TapBox();
        level.Drag(last, last.GetItemZone().Transform.Position);
        // The glide and the fade run one after the other, so both times are waited out before the
        // picture is expected at full alpha.
        level.Seconds(0.4f + LevelManager.FinishedFadeSeconds);

        Assert.True(level.Game.IsWinLose);
        Assert.True(finished.ActiveInHierarchy);
        var picture = Assert.Single(finished.FindAllInChildren<Purrnook.Engine.Rendering.SpriteRenderer>());
        Assert.Equal(1f, picture.Alpha, 2);
    }

    [Fact]
    public void AnInterchangeableItemTakesItsTwinsZoneAndTheTwinTakesItsPlace()
    {
        var room = Room("twins", Zone("left", -2, 0, type: 3), Zone("right", 2, 0, type: 3));
        using var level = new LevelFixture(room).Start();
        var left = level.Level.itemZones[0];
        var right = level.Level.itemZones[1];
        var a = level.TapBox();
        // Which twin the box gives first is not assumed; the other item and the other spot are
        // worked out from it. If the left item comes out, it is dropped on the right spot, and the
        // left spot must end up bound to the right item.
        var b = a == left.item ? right.item : left.item;
        var other = a.GetItemZone() == left ? right : left;

        level.Drag(a, other.Transform.Position);
        level.Seconds(0.4f);

        Assert.True(other.IsCompleted);
        Assert.Same(other, a.GetItemZone());
        Assert.Same(a, other.item);
        // The twin must not keep pointing at the filled spot, and its new zone must point back at
        // it; a one-sided swap would pass one of these two checks and fail the other.
        Assert.NotSame(other, b.GetItemZone());
        Assert.Same(b, b.GetItemZone().item);
    }

    // The set's spots are drawn in different colours ("a" red, "b" blue); whichever spot an item
    // takes, the placed picture is the item's own, and so is the twin's on the spot left to it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APlacedSetItemKeepsItsOwnLookOnItsTwinsSpot(bool animated)
    {
        var red = Zone("plate-red", -2, 0, type: 1);
        var blue = Zone("plate-blue", 2, 0, type: 1);
        blue.Art = "b";
        if (animated)
        {
            blue.Animation = new ZoneAnimation { Parts = [new AnimationPart { Art = "b", Height = 0.8f, Motion = "sway" }] };
        }

        using var level = new LevelFixture(Room("plates", red, blue)).Start();
        var redSpot = level.Level.itemZones[0];
        var blueSpot = level.Level.itemZones[1];
        var blueItem = blueSpot.item;
        var blueLook = blueItem.spriteRenderer.Sprite;
        var redLook = redSpot.item.spriteRenderer.Sprite;
        // Were the two pictures the same sprite, the look checks below would pass whatever the
        // swap did.
        Assert.NotSame(blueLook, redLook);
        // Both items come out before either is dragged, since blue is placed first whichever of
        // the two the box releases first.
        var first = level.TapBox();
        var second = level.TapBox();

        level.Drag(blueItem, redSpot.Transform.Position);
        level.Seconds(0.8f);
        // With only blue placed, the open spot must already show the red shape in its shadow and
        // glow, because red is the item now due there.
        Assert.Same(redLook, blueSpot.shadow.Sprite);
        Assert.Same(redLook, blueSpot.glow.Sprite);
        var redItem = first == blueItem ? second : first;
        level.Drag(redItem, blueSpot.Transform.Position);
        level.Seconds(0.8f);

        Assert.True(redSpot.IsCompleted && blueSpot.IsCompleted);
        Assert.Same(blueLook, redSpot.spriteRenderer.Sprite);
        Assert.Same(redLook, blueSpot.spriteRenderer.Sprite);
        // The animated parts follow the blue item: they hang under the red spot and are active,
        // while that spot's still picture is switched off so the two do not show together. Without
        // an animation there is no parent, the pattern is false, and the still picture stays on.
        Assert.Equal(animated, redSpot.animParent is { } parts && parts.Transform.Parent == redSpot.Transform && parts.ActiveInHierarchy);
        Assert.Null(blueSpot.animParent);
        Assert.Equal(!animated, redSpot.spriteRenderer.Enabled);
        if (redSpot.animParent is { } moving)
        {
            var at = moving.Transform.Position;
            // The spots are 4 units apart, so parts that changed parent but kept their old world
            // position would fail the 1 unit limit.
            Assert.True(Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(redSpot.Transform.Position.X, redSpot.Transform.Position.Y)) < 1f, $"the sway plays at {at}, away from its spot");
        }
    }

    // Blue was drawn on the left, so its sway comes along when the red plate is placed on the left.
    [Fact]
    public void ASwayTradedToTheOtherSpotPlaysThere()
    {
        var blue = Zone("plate-blue", -2, 0, type: 1);
        blue.Art = "b";
        blue.Animation = new ZoneAnimation { Parts = [new AnimationPart { Art = "b", Height = 0.8f, Motion = "sway" }] };
        using var level = new LevelFixture(Room("plates", blue, Zone("plate-red", 2, 0, type: 1))).Start();
        var blueSpot = level.Level.itemZones[0];
        var redSpot = level.Level.itemZones[1];
        level.TapBox();
        var redItem = level.TapBox();
        // The first tap's item is left out on the floor; this confirms that the second one is red
        // before it is dragged to blue's spot.
        Assert.Same(redSpot, redItem.GetItemZone());

        level.Drag(redItem, blueSpot.Transform.Position);
        level.Seconds(0.8f);

        // Blue is never dragged here, so the parts must have moved with the swap itself and not
        // with a later placement on the red spot.
        var parts = redSpot.animParent!;
        Assert.Same(redSpot.Transform, parts.Transform.Parent);
        Assert.True(Vector2.Distance(new Vector2(parts.Transform.Position.X, parts.Transform.Position.Y), new Vector2(redSpot.Transform.Position.X, redSpot.Transform.Position.Y)) < 1f, $"the sway waits at {parts.Transform.Position}, away from its new spot");
    }

    [Fact]
    public void ANestedZoneTakesNoItemUntilItsParentIsFilled()
    {
        var room = Room("nested", Zone("shelf", -2, 0, children: Zone("vase", 1, 1)));
        using var level = new LevelFixture(room).Start();
        var shelf = level.Level.itemZones[0];
        var vase = level.Level.itemZones[1];
        var vaseItem = vase.item;
        var first = level.TapBox();
        var second = level.TapBox();
        Assert.Same(vaseItem, second);

        // The shelf is still empty, so this drop is refused and the vase's item stays out. The
        // hint then has just the shelf's item to place, which opens the vase's spot for the same
        // drag to succeed below.
        level.Drag(vaseItem, vase.Transform.Position);
        level.Level.Hint();
        level.Seconds(0.4f);
        Assert.False(vase.IsCompleted);
        Assert.True(shelf.IsCompleted);
        Assert.True(first.IsCompleted);

        level.Drag(vaseItem, vase.Transform.Position);
        level.Seconds(0.4f);
        Assert.True(vase.IsCompleted);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFinishedRoomsPicturesFadeInOrWithReducedMotionShowAtOnce(bool reduced)
    {
        var room = Room("cosy", Zone("a", -2, 0));
        room.Finished = [new ArtLayer { Art = "c", X = 0, Y = -4.6f, Height = 1f, Order = 15 }];
        using var level = new LevelFixture(room);
        // The setting is written before Start so that the level runs with it from its first frame.
        level.Assets.ReducedMotion.Value = reduced;
        level.Start();
        var item = level.TapBox();

        level.Drag(item, item.GetItemZone().Transform.Position);
        level.StepUntil(() => level.Game.IsWinLose, "the win");
        // One frame after the win the fade has barely begun, so alpha above 0.99 means the picture
        // was shown at once. Waiting out the fade would give full alpha in both cases and prove
        // nothing.
        level.Step();

        var picture = Assert.Single(level.Level.finishedArt!.FindAllInChildren<Purrnook.Engine.Rendering.SpriteRenderer>());
        Assert.Equal(reduced, picture.Alpha > 0.99f);
    }

    // The hint comes while the placed item still glides into its spot, or after.
    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.4f)]
    public void AHintAfterAPlacementPlacesTheNextReleasedItem(float after)
    {
        using var level = new LevelFixture().Start();
        var first = level.TapBox();
        var second = level.TapBox();
        level.Drag(first, first.GetItemZone().Transform.Position);
        level.Seconds(after);

        // The first item's zone has to count as taken even while that item is still gliding. A
        // count of 2 afterwards shows that the hint went to the second item and the first was
        // counted once.
        level.Level.Hint();
        level.Seconds(0.4f);

        Assert.True(second.IsCompleted);
        Assert.Equal(2, level.Level.count);
    }

    // Three jars of one set: the first jar's spot is left bound to the third jar, still in the box, so
    // the hint fills it with the second jar, which is out.
    [Fact]
    public void AHintFillsASpotWithATwinWhenTheItemBoundToItIsStillInTheBox()
    {
        using var level = new LevelFixture(Room("jars", Zone("a", -3, 0, type: 3), Zone("b", 0, 0, type: 3), Zone("c", 3, 0, type: 3))).Start();
        var (a, b, c) = (level.Level.itemZones[0], level.Level.itemZones[1], level.Level.itemZones[2]);
        var first = level.TapBox();
        var second = level.TapBox();
        // The first jar, bound to a, lands on c, so a takes over c's jar, which has not been
        // tapped out. The second jar is still bound to b, and the hint has to rebind it to a.
        level.Drag(first, c.Transform.Position);
        level.Seconds(0.4f);
        Assert.True(c.IsCompleted);
        Assert.False(a.item.IsReleased);
        level.Assets.HintValue.Value = 2;

        level.Level.Hint();
        level.Seconds(0.4f);

        Assert.True(a.IsCompleted);
        Assert.True(second.IsCompleted);
        Assert.Same(a, second.GetItemZone());
        Assert.Equal(1, level.Game.HintCount);
        // A hint that places something leaves the stock as it was and raises HintCount; one that
        // finds nothing to place adds one back, as the tests below show with 2 becoming 3.
        Assert.Equal(2, level.Assets.HintValue.Value);
    }

    // The shelf's spot is left bound to the jar still in the box; the vase is out but its spot is still
    // hidden under the shelf: the hint has nothing it may place.
    [Fact]
    public void AHintNeverPlacesAnItemOnASpotStillHidden()
    {
        using var level = new LevelFixture(Room("shelf", Zone("shelf", -2, 0, type: 3, children: Zone("vase", 1, 1)), Zone("jar", 3, 0, type: 3))).Start();
        var vase = level.Level.itemZones.Single(z => z.SceneObject.Name == "vase");
        var jar = level.Level.itemZones.Single(z => z.SceneObject.Name == "jar");
        var shelfItem = level.TapBox();
        var vaseItem = level.TapBox();
        Assert.Same(vase, vaseItem.GetItemZone());
        // Shelf and jar share a type, so this drop is a swap: the jar's spot is filled and the
        // shelf stays empty, which keeps the vase's spot closed although the vase's item is out.
        level.Drag(shelfItem, jar.Transform.Position);
        level.Seconds(0.4f);
        Assert.True(jar.IsCompleted);
        level.Assets.HintValue.Value = 2;

        level.Level.Hint();
        level.Seconds(0.4f);

        Assert.False(vase.IsCompleted);
        Assert.False(vaseItem.IsCompleted);
        Assert.Equal(3, level.Assets.HintValue.Value);
    }

    [Fact]
    public void AHintWithEveryItemStillInTheBoxGivesTheHintBack()
    {
        using var level = new LevelFixture().Start();
        level.Assets.HintValue.Value = 2;

        // With nothing tapped out the stock goes back up within the call itself, so no game time
        // has to pass before the checks.
        level.Level.Hint();

        Assert.Equal(3, level.Assets.HintValue.Value);
        Assert.Equal(0, level.Game.HintCount);
        Assert.Equal(0, level.Level.count);
    }

    [Fact]
    public void AHintPlacesAReleasedItem()
    {
        using var level = new LevelFixture().Start();
        var item = level.TapBox();

        level.Level.Hint();
        level.Seconds(0.4f);

        Assert.True(item.IsCompleted);
        Assert.Equal(1, level.Game.HintCount);
    }

    [Fact]
    public void TheDragStopsAtTheScreenEdge()
    {
        using var level = new LevelFixture().Start();
        var item = level.TapBox();
        level.Press(level.ScreenOf(item.Transform.Position));
        // Two pixels inside the edge the item has already reached its limit, so moving the pointer
        // 300 pixels beyond the edge must leave it exactly where it is.
        level.MoveTo(new Vector2(Purrnook.Engine.Rendering.Screen.Width - 2, 400));
        var atEdge = item.Transform.Position;

        level.MoveTo(new Vector2(Purrnook.Engine.Rendering.Screen.Width + 300, 400));

        Assert.Equal(atEdge, item.Transform.Position);
        Assert.InRange(level.ScreenOf(item.Transform.Position).X, 0, Purrnook.Engine.Rendering.Screen.Width);
        level.Release();
    }

    [Fact]
    public void AReleaseAfterTimeRanOutRestoresTheRestingScaleWithoutADrop()
    {
        using var level = new LevelFixture().Start();
        var item = level.TapBox();
        level.Press(level.ScreenOf(item.Transform.Position));
        level.MoveTo(level.ScreenOf(item.GetItemZone().Transform.Position));
        // The item is held over its own zone, where a release would normally place it; the loss
        // comes first, so the release may only end the drag.
        level.Game.LoseGame();

        level.Release();

        Assert.False(item.IsCompleted);
        Assert.False(item.isDragging);
        Assert.Equal(1f, item.Transform.WorldScale.X, 3);
        // The item sits under the scaled box, so its local scale has to cancel the box's: with a
        // box at 0.5 it would be 2, which gives a world scale of 1.
        Assert.Equal(1f / level.Box.Transform.LocalScale.X, item.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void APressTheInterfaceTakesDoesNotAlsoPickUpTheItemBelow()
    {
        using var level = new LevelFixture().Start();
        var item = level.TapBox();
        var cover = Purrnook.Engine.UI.Ui.Canvas("cover", 50);
        Purrnook.Engine.UI.Ui.Panel(cover.Transform, "button", Purrnook.Engine.UI.UiPlace.Fill, color: Purrnook.Engine.Color.White);
        level.Step();

        // The press lands right on the item, so the panel filling the screen is what keeps it from
        // being picked up.
        level.Press(level.ScreenOf(item.Transform.Position));

        Assert.False(item.isDragging);
        level.Release();
    }
}
