/*
 * Checks component lookup by type on a small tree that the constructor spawns anew for each test
 * case, as xUnit makes a new instance per case. Each object in the tree carries a Probe whose
 * label stands for it, so a search result can be compared as a sequence of labels. The one
 * inactive object, C, tells searches that include inactive objects from those that skip them.
 */
using Purrnook.Engine.Tests.Fixtures;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Core;

public sealed class LookupTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly SceneObject root;

    public LookupTests()
    {
        // root(A) ─┬─ left(B) ── leftChild(C, inactive)
        //          └─ right(D)
        root = engine.Spawn(() =>
        {
            var r = Named("root", "A");
            var left = Named("left", "B");
            var leftChild = Named("leftChild", "C");
            var right = Named("right", "D");
            left.Transform.SetParent(r.Transform);
            leftChild.Transform.SetParent(left.Transform);
            right.Transform.SetParent(r.Transform);
            leftChild.SetActive(false);
            return r;
        });
    }

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(false, "A,B,D")]
    [InlineData(true, "A,B,C,D")]
    public void ChildrenAreSearchedDepthFirstParentsFirst(bool includeInactive, string expected)
    {
        var labels = root.FindAllInChildren<Probe>(includeInactive).Select(p => p.Label);
        Assert.Equal(expected, string.Join(",", labels));
    }

    [Fact]
    public void FindInParentsStartsWithTheObjectItself()
    {
        // GetChild(0) of the root is left, as it was parented before right, and its own first
        // child is the inactive C.
        var leftChild = root.Transform.GetChild(0).GetChild(0).SceneObject;
        Assert.Equal("C", leftChild.FindInParents<Probe>(includeInactive: true)!.Label);
        // Without includeInactive even the starting object is skipped, so the search moves up to
        // B.
        Assert.Equal("B", leftChild.FindInParents<Probe>()!.Label);
    }

    [Fact]
    public void FindAllCoversLoadedScenesWithKeepAliveLast()
    {
        var kept = new SceneObject("kept");
        kept.Add<Probe>().Label = "K";
        // "kept" is created before "later", yet K must follow L: the keep-alive move decides the
        // order, not creation.
        Scenes.KeepAlive(kept);
        var later = new SceneObject("later");
        later.Add<Probe>().Label = "L";

        var labels = EngineObject.FindAll<Probe>().Select(p => p.Label);

        Assert.Equal(["A", "B", "D", "L", "K"], labels);
        Assert.Equal("A", EngineObject.FindFirst<Probe>()!.Label);
    }

    [Fact]
    public void InterfacesAndBaseClassesMatch()
    {
        Assert.Equal(3, root.FindAllInChildren<Component>().Count(c => c is Probe));
        Assert.NotNull(root.Get<Transform>());
    }

    private static SceneObject Named(string name, string label)
    {
        var o = new SceneObject(name);
        o.Add<Probe>().Label = label;
        return o;
    }
}
