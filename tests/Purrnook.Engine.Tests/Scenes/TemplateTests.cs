/*
 * Tests how templates turn a builder lambda into live objects. Instantiate runs the builder first
 * and holds back the created and enabled hooks until the outermost builder has returned, so values
 * set in a builder are there when OnCreated reads them. Probes write to a shared CallLog, which
 * shows the order of the hooks and, for a builder that throws, their absence.
 */
using Purrnook.Engine.Tests.Fixtures;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.SceneFlow;

public sealed class TemplateTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly CallLog log = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void WiringSetInTheBuilderIsVisibleWhenCreated()
    {
        var template = new Template<Wired>("wired", () =>
        {
            var o = new SceneObject("wired");
            var w = o.Add<Wired>();
            w.Value = 42;
            return w;
        });

        var made = EngineObject.Instantiate(template)!;

        Assert.Equal(42, made.ValueSeenWhenCreated);
    }

    [Fact]
    public void InstantiateUnderAParentKeepsLocalValues()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new(10, 0, 0);
        var child = EngineObject.Instantiate(new Template("child", () =>
        {
            var o = new SceneObject("child");
            o.Transform.LocalPosition = new(1, 2, 0);
            return o;
        }), parent.Transform)!;

        // The local offset (1, 2, 0) is kept and the parent's (10, 0, 0) is added, giving (11, 2,
        // 0) as the world position.
        Assert.Same(parent.Transform, child.Transform.Parent);
        Assert.Equal(new System.Numerics.Vector3(11, 2, 0), child.Transform.Position);
    }

    [Fact]
    public void NestedTemplatesFormOneBatch()
    {
        var inner = new Template("inner", () =>
        {
            var o = new SceneObject("inner");
            o.Add<EarlyProbe>().With("inner", log);
            return o;
        });
        var outer = new Template("outer", () =>
        {
            var o = new SceneObject("outer");
            o.Add<Probe>().With("outer", log);
            EngineObject.Instantiate(inner, o.Transform);
            // The inner template is already built here, but its hooks still wait for the outer
            // one.
            Assert.Empty(log.Calls);
            return o;
        });

        var root = EngineObject.Instantiate(outer)!;

        Assert.Equal(1, root.Transform.ChildCount);
        // The outer component was added first, yet the EarlyProbe goes ahead with both of its
        // hooks, so order within the batch is not order of adding.
        Assert.Equal(["inner.created", "inner.enabled", "outer.created", "outer.enabled"], log.Calls);
    }

    [Fact]
    public void BuilderThatThrowsIsOneLogErrorAndLeavesNothing()
    {
        var broken = new Template("broken", () =>
        {
            var o = new SceneObject("half built");
            o.Add<Probe>().With("half", log);
            throw new InvalidOperationException("missing sprite");
        });

        Assert.Null(EngineObject.Instantiate(broken));
        engine.Step();

        // Instantiate returns null instead of passing the exception on, and the extra frame shows
        // that no hook or root turns up later either.
        Assert.Single(engine.Log.Errors, e => e.Contains("broken") && e.Contains("missing sprite"));
        Assert.Empty(log.Calls);
        Assert.DoesNotContain(Scenes.Active.Roots, r => r.Name == "half built");
    }

    private sealed class Wired : Component
    {
        public int Value;
        public int ValueSeenWhenCreated;

        /// <summary>
        /// Copies Value at hook time; the copy would be 0 if the hook ran inside Add, before the
        /// builder's assignment.
        /// </summary>
        protected internal override void OnCreated() => ValueSeenWhenCreated = Value;
    }
}
