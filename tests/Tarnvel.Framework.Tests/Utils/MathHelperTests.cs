/*
 * Tests the vector, rotation, random and number-formatting helpers with small inputs whose answers
 * can be worked out by hand. Much of the weight is on edges: points exactly on a radius, parallel
 * lines, steps that never advance and counts beyond the array. Helpers with random results are
 * checked for properties that must hold whatever is drawn.
 */
using System.Numerics;
using _Root.Scripts.Pattern;
using Purrnook.Engine;
using Tarnvel.Utils;

namespace Tarnvel.Framework.Tests.Utils;

public sealed class MathHelperTests
{
    [Theory]
    [InlineData(0, 3, 0, true, false)] // 3 above: out of reach when height counts
    [InlineData(0, 3, 0, false, true)] // and in reach when it does not
    [InlineData(2, 0, 0, true, true)] // exactly on the radius counts
    [InlineData(2.01f, 0, 0, true, false)]
    public void InRangeComparesSquaredDistanceWithTheRadius(float x, float y, float z, bool compareY, bool inRange)
    {
        Assert.Equal(inRange, SimpleMath.InRange(new Vector3(x, y, z), Vector3.Zero, 2f, compareY, out var sqr));
        // The squared distance is handed out whether or not the point is in range: (0, 3, 0) gives
        // 9 against 2 * 2 = 4 with height, and 0 without it.
        Assert.Equal(compareY ? x * x + y * y + z * z : x * x + z * z, sqr, 4);
    }

    [Fact]
    public void GetNearestIndexPrefersTheLaterOfTwoEquallyNearPoints()
    {
        Vector3[] points = [new(5, 0, 0), new(1, 0, 0), new(-1, 0, 0), new(0, 9, 0)];

        Assert.Equal(2, SimpleMath.GetNearestIndex(Vector3.Zero, 2f, points));
        // Without height (0, 9, 0) falls onto the origin and is the only point within 0.5; with
        // height none is, which gives -1, as an empty array does.
        Assert.Equal(3, SimpleMath.GetNearestIndex(Vector3.Zero, 0.5f, points, compareY: false));
        Assert.Equal(-1, SimpleMath.GetNearestIndex(Vector3.Zero, 0.5f, points));
        Assert.Equal(-1, SimpleMath.GetNearestIndex(Vector3.Zero, 5f, []));
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 90)]
    [InlineData(0, -1, 180)]
    [InlineData(-1, 0, -90)]
    public void GetRotationXZTurnsTheForwardAxisTowardTheTarget(float x, float z, float yawDegrees)
    {
        // The heights 5 and -2 must not tilt the result, so forward.Y stays 0.
        var rotation = SimpleMath.GetRotationXZ(new Vector3(0, 5, 0), new Vector3(x * 3, -2, z * 3));
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);

        Assert.Equal(x, forward.X, 4);
        Assert.Equal(0f, forward.Y, 4);
        Assert.Equal(z, forward.Z, 4);
        Assert.Equal(SimpleMath.DirectionFromAngle(yawDegrees).X, forward.X, 4);
        // A target straight above leaves no horizontal direction to face, so the identity is
        // returned.
        Assert.Equal(Quaternion.Identity, SimpleMath.GetRotationXZ(Vector3.One, new Vector3(1, 7, 1)));
    }

    /// <summary>
    /// The answer is 1 before the first point, 0 between the two and 2 past the second. At x = 1
    /// the point is sqrt(1 + 0.04), about 1.02, from the first point, longer than the segment,
    /// hence 2; at 0.9 it is about 0.92, hence 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 1)] // the first point itself counts as before the segment
    [InlineData(0.5f, 0)]
    [InlineData(0.9f, 0)]
    [InlineData(1, 2)] // beside the end: the distance from the first point, not the projection, is compared
    [InlineData(1.5f, 2)]
    public void PointOnWhichSideOfLineSegment(float x, int side) =>
        Assert.Equal(side, SimpleMath.PointOnWhichSideOfLineSegment(Vector3.Zero, Vector3.UnitX, new Vector3(x, 0.2f, 0)));

    /// <summary>
    /// The line runs both ways from (0, 5, 0), so the upward direction (0, 0.5, 0) also meets the
    /// plane y = 1. With (2, -2, 0) it drops 4 and moves 4 sideways, giving x = 4.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0f, -4f, 0f)]
    [InlineData(2f, -2f, 0f)]
    [InlineData(0f, 0.5f, 0f)]
    public void ALineMeetsAPlaneAtTheSamePointWhateverTheLengthOfItsDirection(float x, float y, float z)
    {
        Assert.True(SimpleMath.LinePlaneIntersection(out var hit, new Vector3(0, 5, 0), new Vector3(x, y, z), Vector3.UnitY, new Vector3(3, 1, 3)));
        Assert.Equal(1f, hit.Y, 4);
        Assert.Equal(x == 0f ? 0f : 4f, hit.X, 4);
    }

    [Fact]
    public void LinesAndPlanes()
    {
        Assert.True(SimpleMath.LinePlaneIntersection(out var hit, new Vector3(0, 5, 0), -Vector3.UnitY, Vector3.UnitY, new Vector3(3, 1, 3)));
        Assert.Equal(new Vector3(0, 1, 0), hit);
        Assert.False(SimpleMath.LinePlaneIntersection(out hit, new Vector3(0, 5, 0), Vector3.UnitX, Vector3.UnitY, Vector3.Zero));
        Assert.Equal(Vector3.Zero, hit);

        // The x axis and a line along z through (2, 3, 1) pass each other 3 apart, at x = 2 and z
        // = 0.
        Assert.True(SimpleMath.ClosestPointsOnTwoLines(out var a, out var b, new Vector3(0, 0, 0), Vector3.UnitX, new Vector3(2, 3, 1), Vector3.UnitZ));
        Assert.Equal(new Vector3(2, 0, 0), a);
        Assert.Equal(new Vector3(2, 3, 0), b);
        Assert.False(SimpleMath.ClosestPointsOnTwoLines(out a, out b, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, new Vector3(2, 0, 0)));
        Assert.Equal(Vector3.Zero, a + b);

        Assert.True(SimpleMath.AreLineSegmentsCrossing(new Vector3(-1, 0, 0), new Vector3(1, 0, 0), new Vector3(0, -1, 0), new Vector3(0, 1, 0)));
        // The endless lines would meet at (3, 0, 0), but the first segment ends at x = 1.
        Assert.False(SimpleMath.AreLineSegmentsCrossing(new Vector3(-1, 0, 0), new Vector3(1, 0, 0), new Vector3(3, -1, 0), new Vector3(3, 1, 0)));
        Assert.False(SimpleMath.AreLineSegmentsCrossing(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitY + Vector3.UnitX));
        Assert.False(SimpleMath.AreLineSegmentsCrossing(Vector3.Zero, Vector3.Zero, Vector3.UnitY, Vector3.UnitX));
    }

    /// <summary>
    /// The end of the turn is left out: quarter steps give 0, 90, 180 and 270 degrees, and 360
    /// would repeat the first point.
    /// </summary>
    [Theory]
    [InlineData(MathF.PI / 2, 4)]
    [InlineData(1f, 7)] // 1 rad steps: 0, 1 … 6
    [InlineData(0f, 0)] // a step that never advances gives nothing rather than hanging
    [InlineData(-1f, 0)]
    [InlineData(float.NaN, 0)]
    public void GetCirclePointStepsOnceRound(float step, int count)
    {
        var points = SimpleMath.GetCirclePoint(new Vector3(1, 2, 3), 2f, step);

        Assert.Equal(count, points.Count);
        Assert.All(points, p => Assert.Equal(2f, Vector3.Distance(p, new Vector3(1, 2, 3)), 4));
        Assert.All(points, p => Assert.Equal(2f, p.Y));
    }

    [Fact]
    public void SmallHelpers()
    {
        Assert.Equal(Vector3.Zero, SimpleMath.SetVectorLength(new Vector3(1e-7f, 0, 0), 5));
        Assert.Equal(new Vector3(0, 0, -5), SimpleMath.SetVectorLength(new Vector3(0, 0, -0.1f), 5));
        // 1 * 0.25 + 0.5 * 0.5 + 0 * 9 = 0.5 goes into all three channels; the alphas take no part
        // and the result is opaque.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), SimpleMath.DotColor(new Color(1, 0.5f, 0, 0.1f), new Color(0.25f, 0.5f, 9, 0.1f)));
        Assert.Equal(25f, SimpleMath.SqrDist(Vector3.Zero, new Vector3(3, 4, 0)));
        Assert.True(SimpleMath.InRange2D(new Vector2(1, 1), Vector2.Zero, 1.5f));

        var id = SimpleMath.NewGuid();
        // Sixteen bytes take 24 base64 characters, two of them padding; without the padding 22
        // remain.
        Assert.Equal(22, id.Length);
        Assert.DoesNotContain('/', id);
        Assert.DoesNotContain('+', id);
        Assert.NotEqual(id, SimpleMath.NewGuid());
    }

    [Fact]
    public void RandomHelpersStayInsideTheirShapes()
    {
        for (var i = 0; i < 200; i++)
        {
            Assert.InRange(SimpleMath.RandomVector3(zeroY: false).Length(), 0f, 1.0001f);
            Assert.Equal(0f, SimpleMath.RandomVector3(zeroY: true).Y);
            var onlyY = Vector3.Transform(Vector3.UnitY, SimpleMath.RandomRotation(onlyY: true));
            Assert.Equal(1f, onlyY.Y, 4);
            // Both coordinates come from one shared factor, so the point lies on the segment and y
            // is twice x; a separate draw per axis would break this.
            var between = SimpleMath.RandomBetween(new Vector3(0, 0, 0), new Vector3(2, 4, 0));
            Assert.Equal(between.X * 2, between.Y, 4);
        }

        var picked = SimpleMath.SelectRandomFromArray([1, 2, 3, 4, 5], 3);
        Assert.Equal(3, picked.Distinct().Count());
        // A count above the length is cut to 5, and a negative one gives an empty array.
        Assert.Equal(5, SimpleMath.SelectRandomFromArray([1, 2, 3, 4, 5], 9).Length);
        Assert.Empty(SimpleMath.SelectRandomFromArray([1, 2], -1));
    }

    [Fact]
    public void IntegratingAnAngularVelocityTurnsByItsAngle()
    {
        var rotation = Quaternion.Identity;
        var spin = new Vector3(0, 0, MathF.PI / 2); // a quarter turn per second about z
        for (var i = 0; i < 1000; i++)
        {
            // A thousand steps of 0.001 s make one second and so a quarter turn, taking x to y.
            // Errors build up over the steps, hence only two decimals below.
            rotation = SimpleMath.IntegrateRotation(rotation, spin, 0.001f);
        }

        var turned = Vector3.Transform(Vector3.UnitX, rotation);
        Assert.Equal(0f, turned.X, 2);
        Assert.Equal(1f, turned.Y, 2);
        Assert.Equal(rotation, SimpleMath.IntegrateRotation(rotation, spin, 0f));

        var deriv = SimpleMath.AngVelToDeriv(rotation, new Vector3(1, 2, 3));
        var back = SimpleMath.DerivToAngVel(rotation, deriv);
        Assert.Equal(1f, back.X, 4);
        Assert.Equal(2f, back.Y, 4);
        Assert.Equal(3f, back.Z, 4);
    }

    /// <summary>
    /// 1 &lt;&lt; 31 is negative as an int, so the sign bit has to count as layer 31.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(1 << 8, 8)]
    [InlineData(1 << 31, 31)]
    [InlineData(0b1010, 3)] // a wider mask answers its highest layer
    [InlineData(0, -1)]
    public void ToLayerIndex(int mask, int layer) => Assert.Equal(layer, mask.ToLayerIndex());

    [Theory]
    [InlineData(1_000_000, "1.000.000")]
    [InlineData(999, "999")]
    [InlineData(-1234.6, "-1.235")]
    public void FormatMoneyGroupsThousandsWithPoints(double value, string text)
    {
        Assert.Equal(text, value.FormatMoney());
        if (value == Math.Floor(value))
        {
            // Only whole values go to the int overload: the cast would cut -1234.6 to -1234, while
            // the text is rounded to -1.235.
            Assert.Equal(text, ((int)value).FormatMoney());
        }
    }

    /// <summary>
    /// -1500 gets no unit, and 2.5 billion with no decimals becomes 2, not 3.
    /// </summary>
    [Theory]
    [InlineData(-1500, 1, "-1500")]
    [InlineData(1234, 1, "1.2K")]
    [InlineData(2_500_000_000, 0, "2B")]
    [InlineData(999.96, 1, "1000")] // rounding never moves a number into the next unit's text
    public void FormatMoneyKEdges(double value, int dot, string text) => Assert.Equal(text, GameUtils.FormatMoneyK(value, dot));
}
