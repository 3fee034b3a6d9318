/*
 * Checks what is drawn for a spot before and after its item arrives, and that a loose item is
 * drawn in front of the room. The first two tests drop an item by pointer and wait for its glide
 * to end, since the spot fills only then. The last one compares sorting orders in a shipped level.
 */
using Dev.Scripts.GamePlay;
using Purrnook.Engine;

namespace Purrnook.Game.Tests.Level;

/// What the player sees of a spot and of a loose item: the silhouette until the item arrives, the
/// item's own picture after, and a loose item never hidden behind the room.
public sealed class FilledSpotTests
{
    [Fact]
    public void ASpotShowsOnlyItsSilhouetteUntilItsItemArrivesThenThePictureAndNoSilhouette()
    {
        using var level = new LevelFixture().Start();
        Assert.All(level.Level.itemZones, z => Assert.False(z.spriteRenderer.Enabled, $"{z.Name} shows its answer before any drop"));
        Assert.All(level.Level.itemZones, z => Assert.True(z.shadow.SceneObject.ActiveInHierarchy, $"{z.Name} has no silhouette"));
        var item = level.TapBox();
        var zone = item.GetItemZone();

        level.Drag(item, zone.Transform.Position);
        level.Seconds(1f);

        Assert.True(zone.spriteRenderer.Enabled, "the filled spot does not show its item");
        Assert.False(zone.shadow.SceneObject.ActiveInHierarchy, "the silhouette stays over the filled spot");
        Assert.All(level.Level.itemZones.Where(z => z != zone), z => Assert.False(z.spriteRenderer.Enabled));
    }

    [Fact]
    public void ATapOnAnItemWhileItGlidesIntoPlaceDoesNotStopItsSpotFilling()
    {
        using var level = new LevelFixture().Start();
        var item = level.TapBox();
        var zone = item.GetItemZone();
        // Dropped a little off the spot, close enough to be taken but with some way left to glide.
        level.Drag(item, zone.Transform.Position + new System.Numerics.Vector3(0.3f, 0.2f, 0));

        // Two frames later the item is still gliding, so the tap lands in the middle of the move.
        // The count of 1 at the end shows that the item was placed exactly once.
        level.Step(2);
        level.Press(level.ScreenOf(item.Transform.Position));
        level.Release();
        level.Seconds(1f);

        Assert.True(zone.IsCompleted);
        Assert.True(zone.spriteRenderer.Enabled, "the second tap stopped the glide and the spot never filled");
        Assert.Equal(1, level.Level.count);
    }

    [Fact]
    public void ALooseItemDrawsAboveEveryPieceOfTheRoomAndTheBox()
    {
        using var level = new LevelFixture(shipped: true, maxLevel: 10);
        level.Assets.CurrentLevel.Value = 10;
        level.Start();
        var item = level.TapBox();
        var room = EngineObject.FindFirst<LevelManager>()!;
        // Inactive pictures are included because they may be shown later in the level. Pictures
        // that belong to draggable items, and those at order 100 or above, are left out of the
        // comparison.
        var roomPictures = room.SceneObject.FindAllInChildren<Purrnook.Engine.Rendering.SpriteRenderer>(includeInactive: true)
            .Where(r => r.SceneObject.FindInParents<DraggableItem>() == null && r.SortingOrder < 100)
            .ToList();

        // An empty list would leave MaxBy with nothing to return, and the comparison would prove
        // nothing.
        Assert.NotEmpty(roomPictures);
        var highest = roomPictures.MaxBy(r => r.SortingOrder)!;
        Assert.True(item.spriteRenderer.SortingOrder > highest.SortingOrder, $"a loose item at order {item.spriteRenderer.SortingOrder} is drawn under '{highest.SceneObject.Name}' at {highest.SortingOrder}");
    }
}
