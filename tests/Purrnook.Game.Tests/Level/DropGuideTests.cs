/*
 * Builds small rooms from named zones and checks what the player sees and hears about an item:
 * which spots glow, what the caption says, and the shake, glide and sound after a wrong choice.
 * The tests usually call ReleaseAll first, then find an item through the zone it belongs to, since
 * ZoneNamed gives the zone and its item field the piece that goes there. Zones of the same type
 * take each other's items, and a child zone stays closed until its parent is filled; the expected
 * glows follow from these two rules. Placement works both by dragging and by a tap on the item
 * followed by a tap on a spot. Sounds are read from the mixer's history, counted from a mark taken
 * before the action.
 */
using System.Numerics;
using Dev.Scripts.GamePlay;
using Purrnook.Engine.Audio;
using Purrnook.Engine.Rendering;
using Purrnook.Game.UI.GameScene;
using static Purrnook.Game.Tests.Level.TestContent;

namespace Purrnook.Game.Tests.Level;

/// What the room tells the player about the item in hand, played through the pointer.
public sealed class DropGuideTests
{
    // Two interchangeable spots, a plain one, and a spot hidden under the plain one until it is filled.
    private static LevelFixture TwinsAndADeskPad() => new LevelFixture(Room("guide",
        Zone("jar-a", -3, 0, type: 3),
        Zone("jar-b", -1, 0, type: 3),
        Zone("desk-pad", 2, 0, children: Zone("desk-lamp", 0.5f, 1)))).Start();

    /// <summary>
    /// Taps the box once for each zone, hidden ones included, so that items whose spot is still
    /// closed are out as well.
    /// </summary>
    private static DraggableItem[] ReleaseAll(LevelFixture level) =>
        [.. Enumerable.Range(0, level.Level.itemZones.Length).Select(_ => level.TapBox())];

    /// <summary>
    /// Single throws when the name is missing or used twice, so a mistake in a test's room fails
    /// here and not in a later check.
    /// </summary>
    private static ItemZone ZoneNamed(LevelFixture level, string name) => level.Level.itemZones.Single(z => z.SceneObject.Name == name);

    /// <summary>
    /// Sorted by name, so the expected lists do not depend on the order of the zones in the room.
    /// </summary>
    private static string[] Glowing(LevelFixture level) =>
        [.. level.Level.itemZones.Where(z => z.IsGlowing).Select(z => z.SceneObject.Name).Order()];

    /// <summary>
    /// The jar lights both spots of its type, the mat only its own, and the lamp none, because its
    /// spot is closed until the mat is down.
    /// </summary>
    [Theory]
    [InlineData("jar-a", new[] { "jar-a", "jar-b" })]
    [InlineData("desk-pad", new[] { "desk-pad" })]
    [InlineData("desk-lamp", new string[0])]
    public void WhileAnItemIsHeldExactlyTheOpenZonesThatTakeItGlow(string own, string[] expected)
    {
        using var level = TwinsAndADeskPad();
        ReleaseAll(level);
        var item = ZoneNamed(level, own).item;

        level.Press(level.ScreenOf(item.Transform.Position));
        Assert.Equal(expected, Glowing(level));

        level.MoveTo(level.ScreenOf(new Vector3(0.5f, -3f, 0f)));
        level.Release();
        // No time passes between the release and this check: the glow must end with the hold, not
        // after the shake.
        Assert.Empty(Glowing(level));
    }

    [Fact]
    public void AFilledZoneNoLongerGlowsForItsTwin()
    {
        using var level = TwinsAndADeskPad();
        ReleaseAll(level);
        var first = ZoneNamed(level, "jar-a").item;
        level.Drag(first, ZoneNamed(level, "jar-a").Transform.Position);
        // Gives the placement time to finish before the twin is picked up.
        level.Seconds(0.4f);

        var twin = ZoneNamed(level, "jar-b").item;
        level.Press(level.ScreenOf(twin.Transform.Position));

        Assert.Equal(["jar-b"], Glowing(level));
        level.Release();
    }

    public static TheoryData<string> WrongPlaces => ["another zone", "bare floor"];

    [Theory]
    [MemberData(nameof(WrongPlaces))]
    public void AWrongDropShakesPlaysItsSoundAndGlidesBackToWhereItWasPickedUp(string where)
    {
        using var level = TwinsAndADeskPad();
        ReleaseAll(level);
        var item = ZoneNamed(level, "desk-pad").item;
        // Neither place takes the mat: the jar spot has another type, and no zone lies at the
        // floor point.
        var target = where == "another zone" ? ZoneNamed(level, "jar-a").Transform.Position : new Vector3(0.5f, -3f, 0f);
        var mixer = level.Engine.Runtime.Audio;
        var heard = mixer.History.Count;
        level.Seconds(0.5f);
        level.Press(level.ScreenOf(item.Transform.Position));
        // Read after the press, because picking the item up is what sets pickedFrom, and before
        // the move takes the item away.
        var from = item.pickedFrom;
        level.MoveTo(level.ScreenOf(target));
        level.Release();
        var droppedAt = item.Transform.Position;

        // A fifth of the way into the shake the item should be clearly tilted, yet still lie where
        // it was dropped, since the glide begins only when the shake is over.
        level.Seconds(DraggableItem.ShakeSeconds / 5f);
        Assert.True(MathF.Abs(Tilt(item)) > 3f, $"no shake: tilt {Tilt(item)}");
        Assert.True(Vector2.Distance(Flat(droppedAt), Flat(item.Transform.Position)) < 0.05f, "it left before the shake ended");

        // A fifth of the shake has already passed, so waiting for both full times leaves that much
        // to spare.
        level.Seconds(DraggableItem.ShakeSeconds + DraggableItem.SlideSeconds);
        Assert.False(item.IsCompleted);
        // A refused drop must not count towards the room's placed items.
        Assert.Equal(0, level.Level.count);
        Assert.InRange(Tilt(item), -0.5f, 0.5f);
        Assert.True(Vector2.Distance(Flat(from), Flat(item.Transform.Position)) <= DraggableItem.Bob + 0.01f, $"rests at {item.Transform.Position}, picked up at {from}");
        var sounds = DataManager.Instance.SoundManager;
        Assert.Contains(mixer.History.Skip(heard), e => e.Kind == AudioEventKind.OneShot && e.Clip == sounds.WrongDrop.audio);
    }

    /// <summary>
    /// The item bobs while it rests, so a pick-up can catch it above or below its resting height.
    /// If that momentary height became the new rest, each wrong drop would shift the item a little
    /// further.
    /// </summary>
    [Fact]
    public void RepeatedWrongDropsDoNotSinkTheItemByItsBob()
    {
        using var level = TwinsAndADeskPad();
        ReleaseAll(level);
        var item = ZoneNamed(level, "desk-pad").item;
        level.Seconds(0.1f);
        level.Press(level.ScreenOf(item.Transform.Position));
        var first = item.pickedFrom;
        level.MoveTo(level.ScreenOf(new Vector3(0.5f, -3f, 0f)));
        level.Release();

        // Each round waits until the item has shaken, glided back and bobbed for a while, then
        // drops it wrongly again. The last pickedFrom thus comes from the fourth pick-up and is
        // compared with the first.
        for (var i = 0; i < 3; i++)
        {
            level.Seconds(1.3f);
            level.Drag(item, new Vector3(0.5f, -3f, 0f));
        }

        Assert.True(MathF.Abs(item.pickedFrom.Y - first.Y) < 0.01f, $"first rested at {first.Y}, now {item.pickedFrom.Y}");
    }

    [Fact]
    public void PickingUpAnItemWhoseSpotIsStillHiddenNamesTheItemToPlaceFirst()
    {
        using var level = TwinsAndADeskPad();
        ReleaseAll(level);
        var caption = level.Hud.caption;
        // The lamp's spot is a child of the mat's, so the lamp can be held but not yet placed.
        var lamp = ZoneNamed(level, "desk-lamp").item;

        level.Press(level.ScreenOf(lamp.Transform.Position));
        Assert.True(caption.IsShowing);
        Assert.Equal("Put the desk mat first", caption.Line);
        // Y grows upwards and the rectangle's Y is its lower edge, so the whole line has to start
        // above the pointer.
        Assert.True(caption.panel.WorldRect.Y > level.Engine.Runtime.Input.PointerPosition.Y, "the line sits under the finger");
        level.Release();
        level.Seconds(Purrnook.Game.UI.GameScene.ItemCaption.ShowSeconds + 0.1f);
        Assert.False(caption.IsShowing);

        // Filling the mat's spot opens the lamp's, so the same pick-up must now light that spot
        // and no longer ask for the mat.
        var pad = ZoneNamed(level, "desk-pad");
        level.Drag(pad.item, pad.Transform.Position);
        level.Seconds(0.5f);
        level.Press(level.ScreenOf(lamp.Transform.Position));
        // The caption may well be showing here, with the lamp's own name; only the line about what
        // to place first is ruled out.
        Assert.False(caption.IsShowing && caption.Line.Contains("first", StringComparison.Ordinal), "the line stays once the spot is open");
        Assert.Equal(["desk-lamp"], Glowing(level));
        level.Release();
    }

    [Fact]
    public void PickingAnItemUpNamesItAboveTheFingerForAMoment()
    {
        using var level = TwinsAndADeskPad();
        ReleaseAll(level);
        var caption = level.Hud.caption;
        var pad = ZoneNamed(level, "desk-pad").item;

        level.Press(level.ScreenOf(pad.Transform.Position));

        Assert.True(caption.IsShowing);
        Assert.Equal("Desk mat", caption.Line);
        Assert.False(caption.panel.WorldRect.Contains(level.Engine.Runtime.Input.PointerPosition), "the name sits under the finger");
        // Checked again after a move, because a caption that stayed in place would be overrun by
        // the finger going up.
        level.MoveTo(level.ScreenOf(pad.Transform.Position + new Vector3(0, 2f, 0)));
        Assert.False(caption.panel.WorldRect.Contains(level.Engine.Runtime.Input.PointerPosition), "the finger slid under the name");
        level.Release();
        level.Seconds(Purrnook.Game.UI.GameScene.ItemCaption.ShowSeconds + 0.1f);
        Assert.False(caption.IsShowing);
    }

    [Fact]
    public void AMouseComingOntoAWaitingSilhouetteNamesItsItem()
    {
        using var level = TwinsAndADeskPad();
        var caption = level.Hud.caption;
        var pad = ZoneNamed(level, "desk-pad");
        level.Seconds(1f);
        // Parks the mouse in a corner first, so that the next hover enters the silhouette from
        // outside and the caption is known to be hidden before it.
        Hover(level, new Vector2(2, 2));
        Assert.False(caption.IsShowing);

        Hover(level, level.ScreenOf(pad.Transform.Position));

        Assert.True(caption.IsShowing);
        Assert.Equal("Desk mat", caption.Line);
        Assert.False(caption.panel.WorldRect.Contains(level.ScreenOf(pad.Transform.Position)), "the name covers the silhouette");
    }

    /// <summary>
    /// Asks for the caption at 1% and 99% of the width, where a line centred on the point would run
    /// off the screen.
    /// </summary>
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.99f)]
    public void ANameBesideTheScreensSideKeepsClearOfIt(float across)
    {
        using var level = TwinsAndADeskPad();
        var caption = level.Hud.caption;

        caption.Show("Desk mat", new Vector2(Screen.Width * across, Screen.Height * 0.5f), 40f);
        level.Step();

        // EdgeMargin is measured on a layout 540 wide, so it is scaled to the real width: on a
        // screen of 1080 pixels the margin doubles. The checks allow half a pixel for rounding.
        var margin = ItemCaption.EdgeMargin * Screen.Width / 540f;
        Assert.InRange(caption.panel.WorldRect.X, margin - 0.5f, Screen.Width);
        Assert.InRange(caption.panel.WorldRect.XMax, 0f, Screen.Width - margin + 0.5f);
    }

    [Fact]
    public void ThePadsCursorComingOntoAWaitingSilhouetteNamesItsItemWhileTheMouseRests()
    {
        using var level = TwinsAndADeskPad();
        var caption = level.Hud.caption;
        var pad = ZoneNamed(level, "desk-pad");
        var cursor = level.Hud.SceneObject.Get<Purrnook.Game.UI.Controls.PadCursor>()!;
        // The mouse stays in the corner for the whole test, so the name can only come from the
        // pad's cursor.
        Hover(level, new Vector2(2, 2));
        // The driver gets the cursor and the step as functions, so it can look at the cursor and
        // advance the level while it moves.
        var player = new GameScene.PadDriver(level.Engine.Runtime.Input, () => cursor, () => level.Step());

        player.MoveCursor(GameScene.PadDriver.Kind.Pad, level.ScreenOf(pad.Transform.Position));

        Assert.True(caption.IsShowing);
        Assert.Equal("Desk mat", caption.Line);
    }

    [Fact]
    public void ATapChoosesAnItemAndATapOnASpotThatTakesItPlacesIt()
    {
        using var level = TwinsAndADeskPad();
        ReleaseAll(level);
        var jar = ZoneNamed(level, "jar-a").item;
        var twinSpot = ZoneNamed(level, "jar-b");

        level.Press(level.ScreenOf(jar.Transform.Position));
        level.Release();
        Assert.Same(jar, DraggableItem.Chosen);
        // The finger is already up: a chosen item keeps its spots lit just as a held one does.
        Assert.Equal(["jar-a", "jar-b"], Glowing(level));

        // Taps the other jar's spot on purpose, to show that a tap accepts any open spot of the
        // type and not just the item's own.
        level.Press(level.ScreenOf(twinSpot.Transform.Position));
        level.Release();
        level.Seconds(0.4f);

        Assert.True(jar.IsCompleted);
        Assert.True(twinSpot.IsCompleted);
        Assert.Null(DraggableItem.Chosen);
        Assert.Empty(Glowing(level));
    }

    [Fact]
    public void ATapOnASpotThatDoesNotTakeTheChosenItemSendsItBackAndATapOnAnotherItemChoosesThatOne()
    {
        using var level = TwinsAndADeskPad();
        ReleaseAll(level);
        var pad = ZoneNamed(level, "desk-pad").item;
        var jar = ZoneNamed(level, "jar-a").item;
        level.Seconds(0.3f);

        level.Press(level.ScreenOf(pad.Transform.Position));
        level.Release();
        // The jar spot does not take the mat, so this tap is a refusal: the mat goes back and is
        // no longer chosen.
        level.Press(level.ScreenOf(ZoneNamed(level, "jar-a").Transform.Position));
        level.Release();
        level.Seconds(DraggableItem.ShakeSeconds + DraggableItem.SlideSeconds + 0.1f);
        Assert.False(pad.IsCompleted);
        Assert.Null(DraggableItem.Chosen);
        Assert.True(Vector2.Distance(Flat(pad.pickedFrom), Flat(pad.Transform.Position)) <= DraggableItem.Bob + 0.01f);

        level.Press(level.ScreenOf(pad.Transform.Position));
        level.Release();
        // The mat is chosen again at this point. A tap on another item must pass the choice to it,
        // not count as a wrong place for the mat.
        level.Press(level.ScreenOf(jar.Transform.Position));
        level.Release();
        Assert.Same(jar, DraggableItem.Chosen);
        Assert.Equal(["jar-a", "jar-b"], Glowing(level));
    }

    [Fact]
    public void NoSpotGlowsBeforeAnItemIsHeldAndEachHaloDrawsUnderItsSilhouette()
    {
        using var level = TwinsAndADeskPad();
        ReleaseAll(level);
        level.Seconds(0.5f);

        Assert.Empty(Glowing(level));
        // A lower sorting order is drawn first, so the halo stays behind the silhouette.
        Assert.All(level.Level.itemZones, z => Assert.True(z.glow.SortingOrder < z.shadow.SortingOrder, $"{z.Name}'s halo draws over its silhouette"));
    }

    // The halo first breathes with full motion; reduced motion, switched on before the next pick-up,
    // holds it still between its two sizes.
    [Fact]
    public void WithReducedMotionTheHaloHoldsStillBetweenItsTwoSizesEvenAfterABreathingOne()
    {
        using var level = TwinsAndADeskPad();
        ReleaseAll(level);
        var pad = ZoneNamed(level, "desk-pad");
        level.Press(level.ScreenOf(pad.item.Transform.Position));
        // Lets the halo breathe for a moment, so that it is left at some size in between; the
        // steady size must not depend on where that breath stopped.
        level.Seconds(0.3f);
        level.Release();
        level.Seconds(1f);
        // Set between the two pick-ups, since the next one is where the halo has to take it up.
        level.Assets.ReducedMotion.Value = true;

        level.Press(level.ScreenOf(pad.item.Transform.Position));
        var sizes = new List<float>();
        // Looks at a second's worth of frames, as a halo that still breathed could pass through
        // the steady size in any single one.
        for (var frame = 0; frame < 60; frame++)
        {
            level.Step();
            sizes.Add(pad.glow.Transform.LocalScale.X);
        }

        Assert.All(sizes, size => Assert.Equal(ItemZone.GlowSteady, size, 3));
        level.Release();
    }

    [Fact]
    public void ASpotAHintFillsStopsGlowingWhileTheItemThatWouldFitItIsStillHeld()
    {
        using var level = TwinsAndADeskPad();
        ReleaseAll(level);
        // Holds the item of jar-b, so the hint is free to place the one of jar-a and fill a spot
        // that is glowing for the held item.
        var held = ZoneNamed(level, "jar-b").item;
        level.Press(level.ScreenOf(held.Transform.Position));
        Assert.Equal(["jar-a", "jar-b"], Glowing(level));

        level.Level.Hint();

        Assert.True(ZoneNamed(level, "jar-a").IsCompleted);
        // The glow must follow the filled spot during the hold, without waiting for a new pick-up.
        Assert.Equal(["jar-b"], Glowing(level));
        level.Release();
    }

    // The tea jar's own spot waits under the desk mat, but two open jar spots take it: it is named, not
    // sent to the desk mat.
    [Fact]
    public void AnItemWhoseOwnSpotIsHiddenButWhoseTwinsAreOpenIsNamedAndItsTwinsGlow()
    {
        using var level = new LevelFixture(Room("jars",
            Zone("jar-beans", -3, 0, type: 3),
            Zone("jar-pasta", -1, 0, type: 3),
            Zone("desk-pad", 2, 0, children: Zone("jar-tea", 0.5f, 1, type: 3)))).Start();
        ReleaseAll(level);
        var tea = ZoneNamed(level, "jar-tea").item;

        // No step toward placing the mat is needed first: the tea jar has the same type as the two
        // open spots, so it is treated as an item that can be placed now.
        level.Press(level.ScreenOf(tea.Transform.Position));

        Assert.Equal(["jar-beans", "jar-pasta"], Glowing(level));
        Assert.Equal("Tea jar", level.Hud.caption.Line);
        level.Release();
    }

    [Fact]
    public void TheNameKeepsClearOfTheHeldItemAndFollowsItAcrossTheRoom()
    {
        using var level = TwinsAndADeskPad();
        ReleaseAll(level);
        var caption = level.Hud.caption;
        var pad = ZoneNamed(level, "desk-pad").item;
        level.Seconds(0.5f);
        level.Press(level.ScreenOf(pad.Transform.Position));
        // Waits for the item to grow in the hand, so the gap is measured against its larger size.
        level.Seconds(0.3f);
        // Finds the item's top edge in pixels by taking the centre of its sprite, going up by half
        // its height and turning that point into a screen position.
        var top = level.ScreenOf(new Vector3(pad.spriteRenderer.WorldBounds.Center, 0f) + new Vector3(0f, pad.spriteRenderer.WorldBounds.Extents.Y, 0f)).Y;
        Assert.True(caption.panel.WorldRect.Y - top >= 20f, $"the name's foot at {caption.panel.WorldRect.Y} is within {caption.panel.WorldRect.Y - top} px of the item's top at {top}");
        var before = caption.panel.WorldRect.Center.X;

        level.MoveTo(level.ScreenOf(pad.Transform.Position + new Vector3(-3f, 0f, 0f)));

        var moved = level.ScreenOf(pad.Transform.Position).X;
        // The caption need not sit exactly over the item, so it only has to come closer than half
        // of its old distance. If it stood at 900 and the item went to 500, it must end less than
        // 200 away.
        Assert.True(MathF.Abs(caption.panel.WorldRect.Center.X - moved) < MathF.Abs(before - moved) / 2f, $"the name stayed at {caption.panel.WorldRect.Center.X} while the item went to {moved}");
        level.Release();
    }

    // The lamp's spot lies mostly over the mat's: once the mat is down, a tap there means the lamp.
    [Fact]
    public void ATapOnASpotOverAFilledOneReachesTheOpenSpot()
    {
        // The lamp's spot is only 0.2 away from the mat's on each axis, so a tap at its centre can
        // hit both.
        using var level = new LevelFixture(Room("desk", Zone("desk-pad", 0, 0, children: Zone("desk-lamp", 0.2f, 0.2f)))).Start();
        ReleaseAll(level);
        var pad = ZoneNamed(level, "desk-pad");
        var lamp = ZoneNamed(level, "desk-lamp");
        // The mat has to go down first, as it is what opens the lamp's spot.
        level.Drag(pad.item, pad.Transform.Position);
        level.Seconds(0.5f);
        Assert.True(pad.IsCompleted);
        var item = lamp.item;
        level.Press(level.ScreenOf(item.Transform.Position));
        level.Release();
        Assert.Same(item, DraggableItem.Chosen);

        // The filled mat lies under this point too. If it caught the tap, the lamp would be
        // refused and sent back.
        level.Press(level.ScreenOf(lamp.Transform.Position));
        level.Release();
        level.Seconds(0.5f);

        Assert.True(lamp.IsCompleted);
        Assert.True(item.IsCompleted);
    }

    // A right tap sounds the placement only; a wrong one the wrong drop, with the shake.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATapPlacementSoundsAsADropDoes(bool right)
    {
        using var level = TwinsAndADeskPad();
        ReleaseAll(level);
        var pad = ZoneNamed(level, "desk-pad").item;
        var spot = right ? ZoneNamed(level, "desk-pad") : ZoneNamed(level, "jar-a");
        level.Seconds(0.3f);
        level.Press(level.ScreenOf(pad.Transform.Position));
        level.Release();
        var mixer = level.Engine.Runtime.Audio;
        // Marked after the tap that chose the mat, so the sounds of picking it up stay out of the
        // counts.
        var heard = mixer.History.Count;

        level.Press(level.ScreenOf(spot.Transform.Position));
        level.Release();
        // Looks at the tilt a third of the way into the shake, before the longer wait lets it
        // settle. The value is checked only for the wrong spot.
        level.Seconds(DraggableItem.ShakeSeconds / 3f);
        var tilt = MathF.Abs(Tilt(pad));
        level.Seconds(DraggableItem.ShakeSeconds + DraggableItem.SlideSeconds);

        var sounds = DataManager.Instance.SoundManager;
        var played = mixer.History.Skip(heard).Where(e => e.Kind == AudioEventKind.OneShot).Select(e => e.Clip).ToList();
        Assert.Equal(right, pad.IsCompleted);
        // Exact counts for both clips: a right tap plays the placement once and no wrong drop, a
        // wrong tap the reverse.
        Assert.Equal(right ? 0 : 1, played.Count(c => c == sounds.WrongDrop.audio));
        Assert.Equal(right ? 1 : 0, played.Count(c => c == sounds.PutItem.audio));
        Assert.True(right || tilt > 3f, "a wrong tap does not shake the item");
    }

    /// <summary>
    /// Moves the pointer with no button down and steps twice, so the level has frames in which to
    /// notice the hover.
    /// </summary>
    private static void Hover(LevelFixture level, Vector2 screen)
    {
        level.Engine.Runtime.Input.SetPointer(screen, false);
        level.Step(2);
    }

    private static float Tilt(DraggableItem item)
    {
        // Brings the angle into 0 to 360 whatever its sign, and the next line into -180 to 180:
        // 350 becomes -10, and 180 stays 180. Without this a slight tilt to one side would read as
        // almost a full turn.
        var z = ((item.Transform.LocalEulerAngles.Z % 360f) + 360f) % 360f;
        return z > 180f ? z - 360f : z;
    }

    /// <summary>
    /// Compares places in the plane of the room only, leaving the depth out.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
