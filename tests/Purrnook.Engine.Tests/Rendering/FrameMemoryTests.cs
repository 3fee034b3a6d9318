/*
 * Checks that FrameMemory tells a repeated picture from a changed one. The constructor builds a
 * small scene of a sprite, a text and a camera, and installs Remembering as the render backend. A
 * rendered frame then adds one answer to its Same list, true when the frame matches the one
 * before. The tests step the engine, alter one thing and compare the whole list.
 */
using System.Numerics;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Tests.UI;
using Purrnook.Engine.UI;

namespace Purrnook.Engine.Tests.Rendering;

/// A window may leave a frame undrawn only when it would draw the very same picture: every change a
/// player could see must count, and a still scene must not.
public sealed class FrameMemoryTests : IDisposable
{
    private readonly UiFixture ui = new(540, 960);
    private readonly Remembering backend = new();
    private readonly SpriteRenderer cat;
    private readonly Text label;
    private readonly Camera camera;
    /// <summary>
    /// Two by two pixels at four bytes each make the 16 bytes.
    /// </summary>
    private readonly Texture picture = new("picture", 2, 2, new byte[16]);

    public FrameMemoryTests()
    {
        ui.Engine.Runtime.Renderer = backend;
        camera = new SceneObject("Main Camera") { Tag = Camera.MainTag }.Add<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        cat = new SceneObject("cat").Add<SpriteRenderer>();
        cat.Sprite = new Sprite("cat", picture, pixelsPerUnit: 1f);
        label = ui.Panel("label", ui.Root, Vector2.Zero, new Vector2(300, 80)).SceneObject.Add<Text>();
        label.Value = "Level 3";
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The names must match the cases in Change. A name without a case would alter nothing, and the
    /// test would fail on the third frame.
    /// </summary>
    public static TheoryData<string> Changes => ["moved", "tinted", "hidden", "texture redrawn", "text", "camera", "screen"];

    [Fact]
    public void AStillSceneDrawsTheSamePictureFrameAfterFrame()
    {
        ui.Engine.Step(3);

        // The first frame has nothing before it to match, so it counts as changed.
        Assert.Equal([false, true, true], backend.Same);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryVisibleChangeMakesTheNextFrameDifferent(string change)
    {
        ui.Engine.Step(2);

        Change(change);
        ui.Engine.Step(2);

        // The third frame differs because of the change. The fourth matches again, which shows
        // that the memory took over the changed frame and did not keep comparing with the old one.
        Assert.Equal([false, true, false, true], backend.Same);
    }

    [Fact]
    public void AForgottenFrameCountsAsChanged()
    {
        ui.Engine.Step(2);
        // Nothing in the scene changes here, so only the emptied memory can make the next frame
        // count as new.
        backend.Memory.Forget();
        ui.Engine.Step();

        Assert.Equal([false, true, false], backend.Same);
    }

    private void Change(string change)
    {
        switch (change)
        {
            case "moved":
                // A very small move, so a comparison that rounds positions coarsely would miss it.
                cat.Transform.Position += new Vector3(0.01f, 0, 0);
                break;
            case "tinted":
                cat.Color = new Color(1f, 0.9f, 0.9f);
                break;
            case "hidden":
                cat.SceneObject.SetActive(false);
                break;
            case "texture redrawn":
                // The new array holds the same bytes as the old one, so assigning Pixels must
                // count as a change in itself, without comparing contents.
                picture.Pixels = new byte[16];
                break;
            case "text":
                label.Value = "Level 4";
                break;
            case "camera":
                camera.OrthographicSize += 0.5f;
                break;
            case "screen":
                Screen.SetSize(600, 960);
                break;
        }
    }

    private sealed class Remembering : IRenderBackend
    {
        public FrameMemory Memory { get; } = new();

        public List<bool> Same { get; } = [];

        /// <summary>
        /// Asks once per rendered frame, since the call also stores the frame for the next
        /// comparison.
        /// </summary>
        public void Render(RenderFrame frame) => Same.Add(Memory.SameAsLast(frame));
    }
}
