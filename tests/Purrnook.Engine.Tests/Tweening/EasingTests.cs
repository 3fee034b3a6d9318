/*
 * Checks the easing curves by worked values, by their two ends and by the symmetry of the in-out
 * kinds. Easing.Evaluate is called directly, so no engine is needed.
 */
using Purrnook.Engine.Tweening;

namespace Purrnook.Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// An out curve mirrors its in curve: InQuad gives 0.5 * 0.5 = 0.25 and OutQuad 1 - 0.25 =
    /// 0.75. Back and elastic curves leave the 0 to 1 range, hence the values below 0 and above 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    [InlineData(Ease.OutBack, 0.5f, 1.08770f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    public void CurvesMatchTheirFormulas(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Fact]
    public void EveryCurveStartsAtZeroAndEndsAtOne()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            // A point just short of the end catches a curve that reaches 1 only through a special
            // case at t = 1.
            Assert.Equal(1f, Easing.Evaluate(ease, 0.99999f), 2);
        }
    }

    [Fact]
    public void InOutCurvesAreSymmetric()
    {
        foreach (var ease in new[] { Ease.InOutQuad, Ease.InOutCubic, Ease.InOutQuint, Ease.InOutSine, Ease.InOutBack, Ease.InOutBounce, Ease.InOutElastic })
        {
            foreach (var t in new[] { 0.1f, 0.3f, 0.45f })
            {
                // For InOutQuad, 0.25 gives 0.125 and 0.75 gives 0.875, which is 1 - 0.125.
                Assert.Equal(1f - Easing.Evaluate(ease, 1f - t), Easing.Evaluate(ease, t), 4);
            }
        }
    }
}
