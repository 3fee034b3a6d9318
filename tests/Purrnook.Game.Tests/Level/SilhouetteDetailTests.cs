/*
 * Checks the detail drawn inside a waiting silhouette, which is a child object of the zone's
 * shadow named "ghost" or "mark". Part looks that child up by name, and the tests build small
 * rooms where some zones share a type and others stand alone. A lone item is expected to show a
 * faint copy of its own sprite, and items of one group a common mark.
 */
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using static Purrnook.Game.Tests.Level.TestContent;

namespace Purrnook.Game.Tests.Level;

/// What a waiting silhouette shows inside it, so that spots of like-shaped items can be told apart.
public sealed class SilhouetteDetailTests
{
    /// <summary>
    /// Gives null both when the shadow has no child of that name and when the child has no
    /// SpriteRenderer, so callers can assert absence with it.
    /// </summary>
    private static SpriteRenderer? Part(ItemZone zone, string name) =>
        zone.shadow.SceneObject.Transform.Children.Select(t => t.SceneObject).FirstOrDefault(o => o.Name == name)?.Get<SpriteRenderer>();

    [Fact]
    public void OneItemsSpotShowsItsDrawingAndEveryTwinOfAGroupCarriesTheGroupsOwnMark()
    {
        var room = Room("marks",
            Zone("jar-a", -3, 0, type: 3), Zone("jar-b", -2, 0, type: 3),
            Zone("book-a", 0, 0, type: 4), Zone("book-b", 1, 0, type: 4),
            Zone("clock", 3, 0));
        using var level = new LevelFixture(room).Start();
        var zones = level.Level.itemZones.ToDictionary(z => z.SceneObject.Name);

        var ghost = Part(zones["clock"], "ghost");
        Assert.NotNull(ghost);
        Assert.Same(zones["clock"].spriteRenderer.Sprite, ghost.Sprite);
        Assert.InRange(ghost.Color.A, 0.1f, 0.5f);
        Assert.Null(Part(zones["clock"], "mark"));

        string MarkOf(string name)
        {
            // A grouped zone must have no ghost, so each lookup of a mark checks that as well.
            Assert.Null(Part(zones[name], "ghost"));
            return Part(zones[name], "mark")!.Sprite!.Name;
        }

        Assert.Equal(MarkOf("jar-a"), MarkOf("jar-b"));
        Assert.Equal(MarkOf("book-a"), MarkOf("book-b"));
        Assert.NotEqual(MarkOf("jar-a"), MarkOf("book-a"));
    }

    [Fact]
    public void TheDetailGoesWithTheSilhouetteOnceTheItemIsPlaced()
    {
        var room = Room("placed", Zone("clock", -2, 0), Zone("jar-a", 1, 0, type: 2), Zone("jar-b", 3, 0, type: 2));
        using var level = new LevelFixture(room).Start();

        // The zones only set the number of rounds. The box decides which item comes out, and the
        // item itself names the zone it is dragged to.
        foreach (var _ in level.Level.itemZones)
        {
            var item = level.TapBox();
            level.Drag(item, item.GetItemZone().Transform.Position);
            level.Seconds(0.4f);
        }

        Assert.All(level.Level.itemZones, zone =>
        {
            // The clock has a ghost and the jars have marks, so whichever exists is checked.
            var detail = Part(zone, "ghost") ?? Part(zone, "mark");
            Assert.False(detail!.SceneObject.ActiveInHierarchy, $"{zone.SceneObject.Name} still shows its detail");
        });
    }
}
