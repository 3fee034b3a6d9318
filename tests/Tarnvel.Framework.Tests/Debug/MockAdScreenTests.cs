/*
 * Spawns reward and banner mock screens and checks which channels a completed or cancelled reward
 * raises, in what order, and whether the image is showing. Rewarded builds a screen with a
 * "complete" and a "close" channel, and Channel attaches a Recorder to each that appends the
 * channel's name to the shared raised list. The tests call the screen's handlers directly and
 * compare that list with the expected sequence.
 */
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Purrnook.Testing;
using Tarnvel.DebugUtils;
using Tarnvel.Events;

namespace Tarnvel.Framework.Tests.Debug;

public sealed class MockAdScreenTests : IDisposable
{
    private readonly EngineFixture engine = new();
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> raised = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void CompletingTheRewardRaisesCompleteBeforeClose()
    {
        var mock = Rewarded();
        mock.OnShow();
        Assert.True(mock.image.SceneObject.ActiveSelf);

        mock.OnComplete();

        Assert.Equal(["complete", "close"], raised);
        Assert.False(mock.image.SceneObject.ActiveSelf);
    }

    [Fact]
    public void CancellingTheRewardRaisesOnlyClose()
    {
        var mock = Rewarded();
        mock.OnShow();

        mock.OnCancel();

        Assert.Equal(["close"], raised);
    }

    [Fact]
    public void ScreensStartHidden()
    {
        var made = engine.Spawn(() =>
        {
            var root = new SceneObject("mock");
            var image = new SceneObject("image").Add<Image>();
            image.Transform.SetParent(root.Transform, keepWorld: false);
            root.Add<BannerMockUI>().image = image;
            return root;
        });

        // OnShow is not called here, so the hidden state has to come from spawning alone.
        Assert.False(made.Get<BannerMockUI>()!.image.SceneObject.ActiveSelf);
    }

    private RewardMockUI Rewarded()
    {
        var complete = Channel("complete");
        var close = Channel("close");
        return engine.Spawn(() =>
        {
            var root = new SceneObject("mock");
            var image = new SceneObject("image").Add<Image>();
            image.Transform.SetParent(root.Transform, keepWorld: false);
            var mock = root.Add<RewardMockUI>();
            mock.image = image;
            mock.adsCompleteRewardMockEvent = complete;
            mock.adsCloseRewardMockEvent = close;
            return root;
        }).Get<RewardMockUI>()!;
    }

    private Event Channel(string name)
    {
        var channel = DataAsset.Create<Event>(name);
        // Both recorders append to one list, which makes the order across the two channels
        // visible.
        channel.AddListener(new Recorder(() => raised.Add(name)));
        return channel;
    }

    private sealed class Recorder(Action call) : IEventListener
    {
        public void OnEventRaised() => call();
    }
}
