/*
 * Checks which sprites reach the draw list, in what order, and that the runtime hands the backend
 * one frame per step. The private Renderer method creates a sprite object with a given layer,
 * order and depth, all sharing one white sprite. A last test covers the size and centre of a
 * sprite's bounds.
 */
using System.Numerics;
using Purrnook.Engine.Rendering;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Rendering;

public sealed class DrawListTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly Sprite sprite = new("square", Texture.White, pixelsPerUnit: 1f);

    /// <summary>
    /// Field initialisers run before this body, so the layer is added to the runtime that the
    /// fixture has just started.
    /// </summary>
    public DrawListTests() => SortingLayers.Add("Front");

    public void Dispose() => engine.Dispose();

    [Fact]
    public void OrderIsLayerThenOrderThenDepthThenHierarchy()
    {
        Renderer("front layer", "Front", 0, 0);
        Renderer("order 5", "Default", 5, 0);
        Renderer("near", "Default", 1, -1);
        Renderer("far", "Default", 1, 3);
        Renderer("first of equals", "Default", 1, 0);
        Renderer("second of equals", "Default", 1, 0);
        var hidden = Renderer("hidden", "Default", 9, 0);
        hidden.SceneObject.SetActive(false);
        // Like the hidden one, this would add a 90 to the list if it were not left out. That
        // leaves six of the eight.
        Renderer("transparent", "Default", 9, 0).Alpha = 0f;

        var list = new WorldDrawList();
        list.Build(null);

        // Packs layer, order and depth into one number: "far" gives 0 + 10 + 3 = 13 and "near" 10
        // - 1 = 9. Within the same layer and order the larger z is drawn first, so nearer sprites
        // cover farther ones.
        var drawn = list.Items.ToArray().Select(i => i.SortingLayer * 100 + i.SortingOrder * 10 + (int)i.World.M43).ToArray();
        Assert.Equal(6, list.Count);
        Assert.Equal([13, 10, 10, 9, 50, 100], drawn);
    }

    [Fact]
    public void RendererFeedsTheBackendOncePerFrame()
    {
        var headless = new HeadlessRenderer();
        engine.Runtime.Renderer = headless;
        Renderer("a", "Default", 0, 0);
        Renderer("b", "Default", 0, 0);

        engine.Step(3);

        Assert.Equal(3, headless.Frames);
        Assert.Equal(2, headless.LastWorldItems);
    }

    [Fact]
    public void SpriteBoundsFollowPivotAndPixelsPerUnit()
    {
        var tall = new Sprite("tall", new Texture("t", 50, 200), pivot: new Vector2(0.5f, 0f), pixelsPerUnit: 100f);
        // 50 by 200 pixels at 100 per unit make 0.5 by 2 units. The pivot is at the bottom middle,
        // so the centre lies one unit above it.
        Assert.Equal(new Vector2(0.5f, 2f), tall.Size);
        Assert.Equal(new Vector2(0f, 1f), tall.Bounds.Center);
    }

    private SpriteRenderer Renderer(string name, string layer, int order, float z)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(0, 0, z);
        var r = o.Add<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }
}
