/*
 * Checks that a skeleton's sorting layer and order override those of the sprites below it, whether
 * the parts come after the order is set or before. The first test reads the built world draw list,
 * the second reads the renderers directly. Part builds each sprite and gives it an X position that
 * later identifies it in the draw list.
 */
using System.Numerics;
using Purrnook.Engine.Animation;
using Purrnook.Engine.Rendering;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Animation;

public sealed class SkeletonSortingTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly Sprite dot = new("dot", Texture.White, pixelsPerUnit: 1f);

    public SkeletonSortingTests() => SortingLayers.Add("Items");

    public void Dispose() => engine.Dispose();

    [Fact]
    public void EveryPartTakesTheSkeletonsOrderAndKeepsItsPlaceAmongThem()
    {
        var zone = new Template("zone", () =>
        {
            var root = new SceneObject("zone");
            var skeleton = root.Add<SkeletonAnimation>();
            skeleton.SortingLayerName = "Items";
            skeleton.SortingOrder = 7;
            // Parts made after the order was set, with orders of their own that must not leak through.
            Part(root, "body", order: 40);
            Part(root, "tail", order: -3).SceneObject.SetActive(true);
            return root;
        });
        // It has no skeleton above it, so it keeps its own order 8 and must be drawn after both
        // parts at 7.
        var neighbour = Part(new SceneObject("neighbour"), "shelf", order: 8);
        neighbour.SortingLayerName = "Items";

        EngineObject.Instantiate(zone);
        var list = new WorldDrawList();
        list.Build(null);

        var drawn = list.Items.ToArray().Select(i => (i.SortingOrder, i.World.M41)).ToArray();
        // Body (X 1) precedes tail (X 2) although their own orders, 40 and -3, would reverse them;
        // equal skeleton orders leave them in the order they were added.
        Assert.Equal([(7, 1f), (7, 2f), (8, 3f)], drawn);
    }

    [Fact]
    public void ChangingTheOrderMovesTheWholeSkeleton()
    {
        var root = new SceneObject("cat");
        var skeleton = root.Add<SkeletonAnimation>();
        var head = Part(root, "head", order: 0);
        var paw = Part(root, "paw", order: 0);

        skeleton.SortingOrder = 12;

        Assert.Equal((12, 12), (head.SortingOrder, paw.SortingOrder));
    }

    private SpriteRenderer Part(SceneObject parent, string name, int order)
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(parent.Transform);
        // M41 of the world matrix is the X translation, so 1 means body, 2 tail and 3 any other
        // name.
        part.Transform.LocalPosition = new Vector3(name switch { "body" => 1, "tail" => 2, _ => 3 }, 0, 0);
        var renderer = part.Add<SpriteRenderer>();
        renderer.Sprite = dot;
        renderer.SortingOrder = order;
        return renderer;
    }
}
