using System.Numerics;
using Purrnook.Desktop.Host;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Testing;

namespace Purrnook.Desktop.Tests;

/// The window's mouse as raylib and the raw stream report it, frame by frame, reaching the engine.
public sealed class PointerFeedTests : IDisposable
{
    private static readonly Vector2 Centre = new(270, 480);
    private readonly EngineFixture engine = new();
    private readonly PointerFeed feed = new();
    private readonly List<string> clicks = [];

    public PointerFeedTests()
    {
        engine.Runtime.Renderer = new HeadlessRenderer();
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.Add<CanvasScaler>();
        canvas.SceneObject.Add<Canvas>();
        var rect = RectTransform.Create("play", canvas);
        rect.SizeDelta = new Vector2(600, 600);
        rect.SceneObject.Add<Image>();
        rect.SceneObject.Add<Button>().OnClick.Add(() => clicks.Add("play"));
        engine.Step();
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void PressAndReleaseInsideOnePollStillClicksTheButton()
    {
        // raylib saw nothing: the button was up at both polls. The raw stream saw the press and the release.
        Frame(down: false, pressed: false, rawPresses: 1, rawReleases: 1);
        Frame(down: false, pressed: false, rawPresses: 0, rawReleases: 0);

        Assert.Equal(["play"], clicks);
    }

    [Theory]
    // An ordinary click: raylib sees the press, then the release, and the raw stream agrees.
    [InlineData(new[] { true, false }, new[] { true, false }, new[] { 1, 0 }, new[] { 0, 1 })]
    // The raw press came a frame before raylib's (separate connections): still one click.
    [InlineData(new[] { false, true, false }, new[] { false, true, false }, new[] { 1, 0, 0 }, new[] { 0, 0, 1 })]
    // A release then a quick second click inside one poll: two clicks.
    [InlineData(new[] { true, false, false }, new[] { true, false, false }, new[] { 1, 1, 0 }, new[] { 0, 2, 0 })]
    public void EachPressClicksOnce(bool[] down, bool[] pressed, int[] rawPresses, int[] rawReleases)
    {
        for (var i = 0; i < down.Length; i++)
        {
            Frame(down[i], pressed[i], rawPresses[i], rawReleases[i]);
        }

        Frame(down: false, pressed: false, rawPresses: 0, rawReleases: 0);

        var expected = rawPresses.Sum();
        Assert.Equal(Enumerable.Repeat("play", expected), clicks);
    }

    [Fact]
    public void RawPressesFromWhileAwayAreForgotten()
    {
        feed.Apply(engine.Runtime.Input, Centre, down: false, pressedThisFrame: false, rawPresses: 1, rawReleases: 0);
        feed.Reset();
        Frame(down: false, pressed: false, rawPresses: 0, rawReleases: 1);

        Assert.Empty(clicks);
    }

    private void Frame(bool down, bool pressed, int rawPresses, int rawReleases)
    {
        feed.Apply(engine.Runtime.Input, Centre, down, pressed, rawPresses, rawReleases);
        engine.Step();
    }
}
