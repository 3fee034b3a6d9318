/*
 * Exercises the helpers for transforms, component lookup, delayed callbacks, particles and
 * colliders on live scene objects. The fixture field gives each test its own engine, which exists
 * before the test body builds an object and is disposed afterwards. Tests advance frames
 * themselves with engine.Step, so they can look at the state before and after a frame, as with
 * deferred destruction and delays.
 */
using System.Numerics;
using _Root.Scripts.Pattern;
using Purrnook.Engine;
using Purrnook.Engine.Physics;
using Purrnook.Engine.Rendering;
using Purrnook.Testing;
using Tarnvel.Utils;

namespace Tarnvel.Framework.Tests.Utils;

public sealed class TransformAndSceneHelperTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// 100 pixels at 100 / units pixels per unit make a sprite that many units wide: Square(2) uses
    /// 50 and spans 2.
    /// </summary>
    private static Sprite Square(float units) => new("square", new Texture("t", 100, 100), pixelsPerUnit: 100f / units);

    [Fact]
    public void ResetLocalKeepsTheScale()
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(3, 4, 0);
        var child = new SceneObject("child").Transform;
        child.SetParent(parent);
        child.LocalPosition = new Vector3(1, 1, 1);
        child.LocalEulerAngles = new Vector3(0, 0, 45);
        child.LocalScale = new Vector3(2, 2, 2);

        child.ResetLocal();

        Assert.Equal(new Vector3(3, 4, 0), child.Position);
        Assert.Equal(Quaternion.Identity, child.LocalRotation);
        Assert.Equal(new Vector3(2, 2, 2), child.LocalScale);
    }

    [Theory]
    [InlineData(false, 3f)]
    [InlineData(true, 6f)]
    public void CopyTakesTheLocalOrTheWorldScale(bool lossy, float expected)
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalScale = new Vector3(2, 2, 2);
        var other = new SceneObject("other").Transform;
        other.SetParent(parent);
        other.LocalScale = new Vector3(3, 3, 3);
        other.Position = new Vector3(5, 6, 0);
        var copy = new SceneObject("copy").Transform;

        copy.Copy(other, position: true, rotation: false, scale: true, otherLossyScale: lossy);

        Assert.Equal(new Vector3(5, 6, 0), copy.Position);
        // The copy has no parent, so its local scale is just what was taken over: 3 from the local
        // scale, 3 * 2 = 6 from the world scale.
        Assert.Equal(expected, copy.LocalScale.X, 4);
    }

    [Fact]
    public void GetBoundsUnitesSpritesAndLeavesParticlesOut()
    {
        var root = new SceneObject("root");
        // With no sprites below it the root yields an empty box at zero.
        Assert.Equal(new Bounds2(Vector2.Zero, Vector2.Zero), root.Transform.GetBounds());

        var a = new SceneObject("a");
        a.Transform.SetParent(root.Transform);
        a.Add<SpriteRenderer>().Sprite = Square(2);
        var b = new SceneObject("b");
        b.Transform.SetParent(root.Transform);
        b.Transform.Position = new Vector3(10, 0, 0);
        b.Add<SpriteRenderer>().Sprite = Square(2);
        var sparks = new SceneObject("sparks");
        sparks.Transform.SetParent(root.Transform);
        sparks.Transform.Position = new Vector3(-50, 0, 0);
        sparks.Add<ParticleSystem>();

        var bounds = root.Transform.GetBounds();

        // The sprites cover x from -1 to 1 and from 9 to 11. Had the particles at x = -50 counted,
        // Min would lie far to the left.
        Assert.Equal(new Vector2(-1, -1), bounds.Min);
        Assert.Equal(new Vector2(11, 1), bounds.Max);
    }

    [Fact]
    public void ClearDestroysEveryChildAtTheEndOfTheFrame()
    {
        var root = new SceneObject("room");
        for (var i = 0; i < 3; i++)
        {
            new SceneObject("item" + i).Transform.SetParent(root.Transform);
        }

        root.Transform.Clear();
        // Destruction is deferred, so until the step the children are still attached and counted.
        Assert.Equal(3, root.Transform.ChildCount);
        engine.Step();

        Assert.Equal(0, root.Transform.ChildCount);
        Assert.False(root.IsDestroyed);
    }

    [Fact]
    public void GetAllInterfacesFindsInactiveComponentsRootByRoot()
    {
        var first = new SceneObject("first");
        var hidden = new SceneObject("hidden");
        hidden.Transform.SetParent(first.Transform);
        hidden.Add<BoxCollider2D>();
        hidden.SetActive(false);
        var second = new SceneObject("second");
        second.Add<CircleCollider2D>();
        // Added last yet found first: the order follows the hierarchy from each root down, not the
        // order in which components were added.
        first.Add<BoxCollider2D>();

        var found = InterfaceUtils.GetAllInterfaces<Collider2D>();

        Assert.Equal(["first", "hidden", "second"], found.Select(c => c.Name));
    }

    [Fact]
    public void LookupsReuseTheCacheOnceFilled()
    {
        var holder = new SceneObject("holder");
        var box = holder.Add<BoxCollider2D>();
        var child = new SceneObject("child");
        child.Transform.SetParent(holder.Transform);
        var circle = child.Add<CircleCollider2D>();

        Collider2D? cache = null;
        Assert.Same(box, holder.GetAndCacheComponent(ref cache));
        Assert.Same(box, holder.GetComponentNoAlloc<Collider2D>());
        // The shared list used by the lookup is left empty, so it holds on to no component between
        // calls.
        Assert.Empty(SceneObjectExtension.m_ComponentCache);
        CircleCollider2D? inChildren = null;
        Assert.Same(circle, holder.GetAndCacheComponentInChildren(false, ref inChildren));

        // Removes the box at once, without a step, so the next lines can tell a filled cache from
        // a fresh lookup.
        EngineObject.DestroyNow(box);
        Assert.Same(box, holder.GetAndCacheComponent(ref cache)); // a filled cache is not looked at again
        Assert.Null(holder.GetComponentNoAlloc(typeof(BoxCollider2D)));
        List<Collider2D>? all = null;
        // The search in children starts at the component's own object, and so does the one toward
        // the parents below; both find the circle itself.
        Assert.Single(circle.GetAndCacheComponentsInChildren(false, ref all));
        Collider2D? up = null;
        Assert.Same(circle, circle.GetAndCacheComponentInParent(ref up));
    }

    [Fact]
    public void DelaysCallBackOnTheirClockAndDieWithTheirComponent()
    {
        var owner = new SceneObject("owner").Add<BoxCollider2D>();
        var calls = new List<string>();
        // At scale 0 game time stands still: the real-time and frame delays still run, but the
        // scaled one cannot finish.
        Time.Scale = 0f;
        owner.Delay(0.5f, realTime: true, () => calls.Add("real"));
        owner.Delay(0.5f, realTime: false, () => calls.Add("scaled"));
        owner.Delay(3, () => calls.Add("frames"));
        var ready = false;
        owner.WaitUntil(() => ready, () => calls.Add("until"));

        engine.Step(3);
        Assert.Equal(["frames"], calls);
        // 33 steps in all outlast half a second of real time, which 3 do not.
        engine.Step(30);
        Assert.Equal(["frames", "real"], calls);
        ready = true;
        engine.Step();
        Assert.Equal(["frames", "real", "until"], calls);

        // Deactivating comes before time is released, so the scaled delay is still pending when
        // its owner goes inactive; 60 steps at normal speed would otherwise be enough for it.
        owner.SceneObject.SetActive(false);
        Time.Scale = 1f;
        engine.Step(60);
        Assert.DoesNotContain("scaled", calls);
    }

    [Fact]
    public void ParticleAndColliderEdits()
    {
        var effect = new SceneObject("effect").Add<ParticleSystem>();
        effect.SortingOrder = 2;
        var inner = new SceneObject("inner");
        inner.Transform.SetParent(effect.Transform);
        var innerEffect = inner.Add<ParticleSystem>();
        innerEffect.SortingOrder = 5;
        inner.SetActive(false);

        // The order is added to what each system has, the inactive child included: 2 + 10 and 5 +
        // 10, which keeps their layering.
        effect.SetSortingOrder(10);
        effect.SetStopAction(ParticleStopAction.Destroy);

        Assert.Equal(12, effect.SortingOrder);
        Assert.Equal(15, innerEffect.SortingOrder);
        Assert.Equal(ParticleStopAction.Destroy, effect.StopAction);

        var polygon = new SceneObject("poly").Add<PolygonCollider2D>();
        polygon.Points = [new(1, 0), new(2, 1)];
        polygon.FlipX();
        Assert.Equal([new Vector2(-1, 0), new Vector2(-2, 1)], polygon.Points);
        var box = new SceneObject("box").Add<BoxCollider2D>();
        box.Offset = new Vector2(0.5f, 0.25f);
        // On a box collider the flip mirrors the offset, on a transform the local position; y is
        // kept in both.
        box.FlipX();
        Assert.Equal(new Vector2(-0.5f, 0.25f), box.Offset);
        box.Transform.LocalPosition = new Vector3(2, 1, 0);
        box.Transform.FlipX();
        Assert.Equal(new Vector3(-2, 1, 0), box.Transform.LocalPosition);
    }
}
