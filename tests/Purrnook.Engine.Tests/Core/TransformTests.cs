/*
 * Checks how transforms combine local and world values, convert Euler angles, order siblings and
 * pass the active state down to children. The tests build small hierarchies in a fresh engine and
 * compare the results with values worked out by hand. Most computed vectors go through
 * AssertClose, because rotation in floats leaves rounding errors.
 */
using System.Numerics;
using Purrnook.Engine.Tests.Fixtures;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void WorldValuesComposeThroughParents()
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new(10, 0, 0);
        parent.LocalEulerAngles = new(0, 0, 90);
        parent.LocalScale = new(2, 2, 1);
        var child = new SceneObject("child").Transform;
        child.SetParent(parent, keepWorld: false);
        child.LocalPosition = new(1, 0, 0);

        // Scale applies first, then rotation, then translation: (1,0,0) doubles to (2,0,0), turns
        // 90 degrees about Z to (0,2,0), and shifts by 10 to (10,2,0).
        AssertClose(new Vector3(10, 2, 0), child.Position);
        Assert.Equal(90f, child.WorldEulerAngles.Z, 3);
        Assert.Equal(new Vector3(2, 2, 1), child.WorldScale);

        parent.LocalPosition = new(0, 0, 0);
        // Only the parent moved, so the child's world position must follow without the child being
        // touched.
        AssertClose(new Vector3(0, 2, 0), child.Position);
    }

    [Fact]
    public void SetParentKeepingWorldLeavesTheObjectInPlace()
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new(5, 5, 0);
        parent.LocalEulerAngles = new(0, 0, 45);
        parent.LocalScale = new(2, 2, 1);
        var child = new SceneObject("child").Transform;
        child.Position = new(1, 2, 0);
        child.WorldEulerAngles = new(0, 0, 10);

        child.SetParent(parent, keepWorld: true);

        AssertClose(new Vector3(1, 2, 0), child.Position);
        Assert.Equal(10f, child.WorldEulerAngles.Z, 2);
        // World 10 less the parent's 45 is -35, which the local angle reports as 325, so 360 is
        // taken off before comparing.
        Assert.Equal(-35f, child.LocalEulerAngles.Z - 360f, 2);
        AssertClose(new Vector3(1, 1, 1), child.WorldScale);
    }

    [Fact]
    public void SettingWorldPositionUnderAParentConvertsToLocal()
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new(3, 0, 0);
        parent.LocalScale = new(2, 2, 2);
        var child = new SceneObject("child").Transform;
        child.SetParent(parent, keepWorld: false);

        child.Position = new(7, 4, 0);

        // World (7,4,0) less the parent's (3,0,0) is (4,4,0), and dividing by the scale of 2 gives
        // (2,2,0).
        AssertClose(new Vector3(2, 2, 0), child.LocalPosition);
    }

    [Theory]
    [InlineData(0f, 0f, 30f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(300f, 45f, 359f)]
    [InlineData(89f, 0f, 0f)]
    [InlineData(0f, 180f, 0f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        var back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));
        // Quaternions q and -q are the same rotation, so the absolute dot product must be near 1.
        // Angles are not compared directly, as different triples can describe one rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f, $"{q} vs {back}");
    }

    /// <summary>
    /// In the first row Z turns the X axis onto Y, then X turns that onto Z, giving (0,0,1). With X
    /// applied first the axis would not move, and Z would leave it at (0,1,0).
    /// </summary>
    [Theory]
    [InlineData(90f, 0f, 90f, 0f, 0f, 1f)]
    [InlineData(0f, 90f, 90f, 0f, 1f, 0f)]
    [InlineData(90f, 90f, 90f, 1f, 0f, 0f)]
    public void EulerRotationAppliesZThenXThenY(float x, float y, float z, float ex, float ey, float ez)
    {
        var rotated = Vector3.Transform(Vector3.UnitX, EulerAngles.ToQuaternion(new Vector3(x, y, z)));
        AssertClose(new Vector3(ex, ey, ez), rotated);
    }

    [Fact]
    public void SiblingIndexReordersChildrenAndRoots()
    {
        var parent = new SceneObject("parent").Transform;
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var c = new SceneObject("c").Transform;
        foreach (var t in new[] { a, b, c })
        {
            t.SetParent(parent);
        }

        c.SetAsFirstSibling();
        // Moving c to the front already gives c, a, b, so a stands at index 1 and this assignment
        // must leave the order alone.
        a.SiblingIndex = 1;

        Assert.Equal(["c", "a", "b"], parent.Children.Select(t => t.SceneObject.Name));
        Assert.Equal(1, a.SiblingIndex);

        // The siblings of a transform without a parent are the roots of its scene.
        parent.SetAsLastSibling();
        Assert.Same(parent.SceneObject, Scenes.Active.Roots[^1]);
    }

    [Fact]
    public void ParentingUnderOwnDescendantIsRefused()
    {
        var parent = new SceneObject("parent").Transform;
        var child = new SceneObject("child").Transform;
        child.SetParent(parent);
        // Accepting this would close a cycle, with each object an ancestor of the other.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void ReparentingUnderAnInactiveParentDeactivates()
    {
        var hidden = new SceneObject("hidden");
        hidden.SetActive(false);
        var probe = new SceneObject("p").Add<Probe>();

        // The probe's own active flag is not touched here; it is off only through its parent, so
        // activating the parent is enough to bring it back.
        probe.Transform.SetParent(hidden.Transform);

        Assert.False(probe.SceneObject.ActiveInHierarchy);
        Assert.False(probe.IsActiveAndEnabled);
        hidden.SetActive(true);
        Assert.True(probe.IsActiveAndEnabled);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
