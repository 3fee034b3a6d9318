/*
 * Checks the lines that the Tarnlog drawing helpers add to DebugLines.Current. That list is
 * static, so it is cleared before and after each test; otherwise the counts would include lines
 * from another test.
 */
using System.Numerics;
using Purrnook.Engine;
using Tarnvel.DebugUtils;

namespace Tarnvel.Framework.Tests.Core;

public sealed class DebugDrawTests : IDisposable
{
    public DebugDrawTests() => DebugLines.Clear();

    public void Dispose() => DebugLines.Clear();

    [Fact]
    public void ArrowIsAShaftAndTwoHeadLinesAtTheTip()
    {
        Tarnlog.DrawArrow(Vector3.Zero, new Vector3(0, 0, 2));

        Assert.Equal(3, DebugLines.Current.Count);
        var tip = new Vector3(0, 0, 2);
        // Skip(1) passes over the shaft, so the shaft has to be drawn first and the two head lines
        // after it.
        Assert.All(DebugLines.Current.Skip(1), l =>
        {
            Assert.Equal(tip, l.From);
            Assert.Equal(0.25f, Vector3.Distance(l.From, l.To), 4);
            Assert.True(l.To.Z < tip.Z, "head lines point back along the shaft");
        });
    }

    [Fact]
    public void CircleClosesOnItselfInTheHorizontalPlane()
    {
        Tarnlog.DrawCircleGizmo(new Vector3(1, 2, 3), 2f, pointNum: 12);

        var lines = DebugLines.Current;
        // The angle is stepped in floats up to 2π, so the last step may land just short of a full turn.
        Assert.InRange(lines.Count, 12, 13);
        // The match is exact, with no tolerance, whichever of the two line counts occurred.
        Assert.Equal(lines[0].From, lines[^1].To);
        Assert.All(lines, l => Assert.Equal(2f, l.From.Y));
    }

    [Fact]
    public void ArcWithZeroResolutionDrawsNothing()
    {
        Tarnlog.DrawArcGizmo(Vector3.Zero, 1f, 0f, 90f, 0, arrow: false);
        Assert.Empty(DebugLines.Current);
    }
}
