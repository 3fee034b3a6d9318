/*
 * Checks the mapping between screen pixels and world units, the choice of the main camera, and how
 * a CameraBrain moves the real camera to match virtual ones. MainCamera and VirtualAt build the
 * two kinds of camera. The brain acts during engine steps, so those tests change the scene, step,
 * and then read the real camera's position and size.
 */
using System.Numerics;
using Purrnook.Engine.Rendering;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose()
    {
        // The screen size is static and one test changes it, so it goes back to the size that
        // other tests expect at the start.
        Screen.SetSize(540, 960);
        engine.Dispose();
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(1080, 2340)]
    public void ScreenAndWorldRoundTrip(int width, int height)
    {
        Screen.SetSize(width, height);
        var camera = MainCamera(new Vector3(3, -2, -10), 6f);

        foreach (var screen in new[] { Vector2.Zero, new Vector2(width, height), new Vector2(width * 0.25f, height * 0.8f) })
        {
            var world = camera.ScreenToWorld(screen);
            // Pixels are compared within a hundredth, because the trip through world units and
            // back rounds floats.
            Assert.True(Vector2.Distance(screen, camera.WorldToScreen(new Vector3(world, 0))) < 1e-2f);
        }

        Assert.Equal(new Vector2(3, -2), camera.ScreenToWorld(new Vector2(width / 2f, height / 2f)));
        // OrthographicSize is half the visible height, so the top edge is at -2 + 6 = 4. Half the
        // width is 6 times the aspect, which puts the right edge at 3 + 3.375 = 6.375 for 540 by
        // 960.
        Assert.Equal(4f, camera.ScreenToWorld(new Vector2(width / 2f, height)).Y, 4);
        Assert.Equal(3f + 6f * width / height, camera.ScreenToWorld(new Vector2(width, 0)).X, 3);
    }

    [Fact]
    public void MainIsTheEnabledCameraTaggedMain()
    {
        var other = new SceneObject("other").Add<Camera>();
        var main = MainCamera(Vector3.Zero, 5f);
        Assert.Same(main, Camera.Main);

        main.Enabled = false;
        // With the tagged camera disabled there is no main camera. The untagged one is not taken
        // in its place.
        Assert.Null(Camera.Main);
        Assert.NotNull(other);
    }

    [Fact]
    public void BrainTakesTheFirstFramingAtOnceThenBlendsToTheNextAndStops()
    {
        var camera = MainCamera(new Vector3(0, 0, -10), 5f);
        var brain = camera.SceneObject.Add<CameraBrain>();
        brain.BlendTime = 1f;
        var wide = VirtualAt("wide", new Vector3(0, 0, -10), 8f);
        var close = VirtualAt("close", new Vector3(4, 2, -10), 3f);
        close.SceneObject.SetActive(false);

        engine.Step();
        // One frame is enough to go from 5 to 8, as there is no earlier framing to blend from.
        Assert.Equal(8f, camera.OrthographicSize);

        close.SceneObject.SetActive(true);
        wide.SceneObject.SetActive(false);
        // 30 frames are 0.5 s of a 1 s blend, so x should be near 2, halfway from 0 to 4.
        engine.Step(30);
        Assert.True(brain.IsBlending);
        Assert.InRange(camera.Transform.Position.X, 1.5f, 2.5f);

        // 61 frames in all pass the 1 s mark. The blend must then end exactly on the target, as
        // the position is compared without tolerance.
        engine.Step(31);
        Assert.False(brain.IsBlending);
        Assert.Equal(new Vector3(4, 2, -10), camera.Transform.Position);
        Assert.Equal(3f, camera.OrthographicSize);
    }

    [Fact]
    public void MovingAVirtualCamerasParentMovesTheView()
    {
        var camera = MainCamera(new Vector3(0, 0, -10), 5f);
        camera.SceneObject.Add<CameraBrain>();
        var rig = new SceneObject("rig").Transform;
        var view = VirtualAt("view", new Vector3(0, 0, -10), 5f);
        view.Transform.SetParent(rig);
        engine.Step();

        // The live virtual camera stays the same, so the real one follows within a single frame,
        // without a blend.
        rig.LocalPosition = new Vector3(2, 0, 0);
        engine.Step();

        Assert.Equal(2f, camera.Transform.Position.X, 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(80f)]
    [InlineData(300f)]
    public void AFramingFillsTheHeightAboveABottomStripAndNothingOfItGoesUnderIt(float strip)
    {
        var camera = MainCamera(new Vector3(0, 0, -10), 5f);
        camera.SceneObject.Add<CameraBrain>();
        VirtualAt("view", new Vector3(3, 2, -10), 4f);
        // Set before the first frame, so the first framing already allows for the strip and no
        // blend is involved.
        Screen.BottomInset = strip;
        engine.Step();

        // The framing shows y from -2 to 6. With a strip of 300 on a 960 pixel screen, those 8
        // units share the upper 660 pixels, and y = -2 must land on pixel 300.
        var bottom = camera.WorldToScreen(new Vector3(3, 2 - 4, 0));
        var top = camera.WorldToScreen(new Vector3(3, 2 + 4, 0));
        Assert.Equal(strip, bottom.Y, 2);
        Assert.Equal(Screen.Height, top.Y, 2);
        Assert.Equal(Screen.Width / 2f, bottom.X, 2);
    }

    private static Camera MainCamera(Vector3 position, float size)
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        o.Transform.Position = position;
        var camera = o.Add<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }

    private static VirtualCamera VirtualAt(string name, Vector3 position, float size)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var v = o.Add<VirtualCamera>();
        v.OrthographicSize = size;
        return v;
    }
}
