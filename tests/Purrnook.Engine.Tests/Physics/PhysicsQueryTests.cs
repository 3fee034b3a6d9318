/*
 * Checks the 2D collider shapes and the queries over them, with points and circles placed close to
 * the edges so that a wrong radius, rotation or corner shows. Box and Circle build an object with
 * one collider at a given place and layer. Shape tests ask the collider directly, while query
 * tests go through Physics2D, which also takes account of layers and of whether a collider is
 * enabled.
 */
using System.Numerics;
using Purrnook.Engine.Physics;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Physics;

public sealed class PhysicsQueryTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void OverlapCircleFindsWhatTouchesByLayerInHierarchyOrder()
    {
        var zones = Layers.Add("Zones");
        var zoneA = Box("zoneA", new Vector2(0, 0), zones);
        // The left edge lies at 0.55 - 0.5 = 0.05 and the query circle spans 0 to 0.2, so the two
        // overlap although the query's centre is outside.
        var zoneB = Circle("zoneB", new Vector2(0.55f, 0), 0.5f, zones);
        Circle("far", new Vector2(5, 5), 0.5f, zones);
        // Sits at the same place as zoneA, so only the layer mask can keep it out of the result.
        Box("item", new Vector2(0, 0), Layers.Add("Pieces"));

        var hits = Physics2D.OverlapCircleAll(new Vector2(0.1f, 0), 0.1f, Layers.Mask("Zones"));

        Assert.Equal([zoneA, zoneB], hits);
    }

    /// <summary>
    /// A size of 1.2 by 2.4 gives a radius of 0.6 and end circles centred 0.6 above and below the
    /// middle. The point (0.6, 0) lies on the edge and counts as inside. The point (0.6, 0.9) is in
    /// the bounding box but about 0.67 from the upper centre, so it is outside.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0f, true)]
    [InlineData(0f, 1.0f, true)]
    [InlineData(0f, 1.3f, false)]
    [InlineData(0.6f, 0.9f, false)]
    public void CapsuleHasRoundEnds(float x, float y, bool inside)
    {
        var o = new SceneObject("capsule");
        var capsule = o.Add<CapsuleCollider2D>();
        capsule.Size = new Vector2(1.2f, 2.4f);
        Assert.Equal(inside, capsule.ContainsPoint(new Vector2(x, y)));
    }

    [Fact]
    public void ShapesFollowTheirTransform()
    {
        var box = Box("rotated", new Vector2(10, 0), Layers.Default);
        box.Size = new Vector2(4, 1);
        // Turned by 90 degrees, the 4 by 1 box covers x from 9.5 to 10.5 and y from -2 to 2. The
        // two points below would give opposite answers if the rotation were ignored.
        box.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        Assert.True(box.ContainsPoint(new Vector2(10, 1.8f)));
        Assert.False(box.ContainsPoint(new Vector2(11.8f, 0)));
    }

    [Fact]
    public void PolygonAndDisabledColliders()
    {
        var o = new SceneObject("triangle");
        var triangle = o.Add<PolygonCollider2D>();
        triangle.Points = [new(0, 0), new(2, 0), new(0, 2)];

        Assert.True(triangle.ContainsPoint(new Vector2(0.5f, 0.5f)));
        Assert.False(triangle.ContainsPoint(new Vector2(1.5f, 1.5f)));
        // The long side runs along x + y = 2. From (1.1, 1.1) it is about 0.14 away, within the
        // radius of 0.2, and from (1.2, 1.2) about 0.28, out of reach.
        Assert.True(triangle.OverlapsCircle(new Vector2(1.1f, 1.1f), 0.2f));
        Assert.False(triangle.OverlapsCircle(new Vector2(1.2f, 1.2f), 0.2f));

        triangle.Enabled = false;
        // The same point was inside the triangle above, so only the disabled state can hide it
        // from the query.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.5f, 0.5f)));
    }

    [Fact]
    public void AQueryInsideAnotherQuerysCallbackDoesNotDisturbIt()
    {
        var camera = new SceneObject("cam") { Tag = Purrnook.Engine.Rendering.Camera.MainTag }.Add<Purrnook.Engine.Rendering.Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        var a = Box("a", Vector2.Zero, Layers.Default);
        Box("b", new Vector2(3, 0), Layers.Default);
        var inner = 0;

        // The callback runs while the outer query is still working through its hits. If the inner
        // query overwrote them, the result would no longer be box a.
        var hit = Physics2D.TopmostAtScreen(camera, camera.WorldToScreen(Vector3.Zero), accept: _ =>
        {
            inner = Physics2D.OverlapCircleAll(new Vector2(3, 0), 0.1f).Length;
            return true;
        });

        Assert.Same(a, hit);
        Assert.Equal(1, inner);
    }

    private static BoxCollider2D Box(string name, Vector2 at, int layer)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = new Vector3(at, 0);
        return o.Add<BoxCollider2D>();
    }

    private static CircleCollider2D Circle(string name, Vector2 at, float radius, int layer)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = new Vector3(at, 0);
        var c = o.Add<CircleCollider2D>();
        c.Radius = radius;
        return c;
    }
}
