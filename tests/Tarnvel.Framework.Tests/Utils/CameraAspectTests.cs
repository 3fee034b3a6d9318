/*
 * Checks how the camera view is fitted to the screen shape: first the plain field-of-view
 * calculation, then a spawned camera whose orthographic size CameraExtra changes. The second test
 * sets the global Screen size before spawning, and Dispose puts it back to 540 by 960.
 */
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Testing;
using Tarnvel.Utils;
using Tarnvel.Variables;

namespace Tarnvel.Framework.Tests.Utils;

public sealed class CameraAspectTests : IDisposable
{
    /// <summary>
    /// Half the vertical angle (hence 360) gives half the view height at unit distance; times the
    /// aspect it is half the width, which is turned back into a full angle in degrees.
    /// </summary>
    private static float HorizontalFov(float verticalFov, float aspect) =>
        2f * MathF.Atan(MathF.Tan(verticalFov * MathF.PI / 360f) * aspect) * 180f / MathF.PI;

    public void Dispose() => Screen.SetSize(540, 960);

    [Fact]
    public void APerspectiveViewOnATallerScreenKeepsTheReferenceWidth()
    {
        var tall = 9f / 19.5f;
        var fov = CameraAspect.VerticalFovFor(60f, 9f / 16f, tall);

        Assert.True(fov > 60f);
        Assert.Equal(HorizontalFov(60f, 9f / 16f), HorizontalFov(fov, tall), 3);
        Assert.Equal(60f, CameraAspect.VerticalFovFor(60f, 9f / 16f, 0f));
    }

    [Theory]
    [InlineData(540, 1170, 5f * (9f / 16f) / (540f / 1170f))] // narrower than 9:16: taller view, same width
    [InlineData(540, 960, 5f)] // 9:16 itself
    [InlineData(600, 800, 5f)] // 3:4: between the limits, nothing changes
    [InlineData(1600, 900, 5f * 0.75f / (1600f / 900f))] // wider than 3:4: the width is capped
    public void CameraExtraAdjustsTheOrthographicSizeOnlyOutsideTheLimits(int width, int height, float expected)
    {
        Screen.SetSize(width, height);
        using var engine = new EngineFixture();
        var size = DataAsset.Create<FloatVariable>("cameraOrthoSize");
        var camera = engine.Spawn(() =>
        {
            var o = new SceneObject("Main Camera");
            o.Add<Camera>().OrthographicSize = 5f;
            o.Add<CameraExtra>().cameraOrthoSize = size;
            return o;
        }).Get<Camera>()!;

        Assert.Equal(expected, camera.OrthographicSize, 3);
        // The variable is written only when the size was adjusted: at 540 by 1170 both become
        // 6.09375, while an unchanged 5 leaves it at 0.
        Assert.Equal(expected == 5f ? 0f : expected, size.Value, 3);
    }
}
