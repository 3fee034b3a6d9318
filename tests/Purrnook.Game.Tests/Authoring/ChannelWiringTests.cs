/*
 * Launches the game as a new player, waits for the first level, and compares the channels found in
 * the loaded scenes with a hand-written table. Each row names a channel, one component field that
 * must raise it, and the full list of its listeners. Channels found in the scenes but absent from
 * the table are not checked.
 */
using Purrnook.Game.Tests.Flow;
using Tarnvel.DebugUtils;

namespace Purrnook.Game.Tests.Authoring;

/// Which component raises each channel of the level and which listens, against what the design expects:
/// a channel whose listener went missing (or that gained one nobody meant) fails here, by name.
public sealed class ChannelWiringTests : IDisposable
{
    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EachChannelOfAFirstLevelHasTheRaisersAndListenersTheDesignExpects()
    {
        game.Launch(returning: false);
        // The map covers loaded scenes, so it is taken only once the level exists and holds items.
        game.Until(() => Purrnook.Engine.EngineObject.FindFirst<Dev.Scripts.GamePlay.LevelManager>() is { items.Count: > 0 }, "the first level with its tutorial");
        // ToDictionary throws on a repeated key, so two channels with the same name also fail the
        // test.
        var channels = ChannelMap.OfLoadedScenes().ToDictionary(c => c.Name);

        var expected = new (string Channel, string Raiser, string[] Listeners)[]
        {
            ("LoadingDoneEvent", "LevelRoot on 'LevelRoot'.loadingEventDoneEvent", ["EventListener on 'LoadingScreen'"]),
            ("LoadingScreenEvent", "DataManager on 'DataManager'.LoadingScreenEvent", ["LoadingScreenEventListener on 'LoadingScreen'"]),
            ("ItemDoneEvent", "LevelManager on 'Level'.itemDoneEvent", ["EventListener on 'Tutorial'"]),
            ("CompassDoneEvent", "BoxController on 'Box'.compassDoneEvent", []),
            ("ReleaseItemEvent", "BoxController on 'Box'.releaseEvent", ["SceneObjectEventListener on 'Tutorial'"]),
            ("SelectItemEvent", "BoxController on 'Box'.selectEvent", ["EventListener on 'Tutorial'"]),
            ("UnselectItemEvent", "BoxController on 'Box'.unselectEvent", ["EventListener on 'Tutorial'"]),
            ("ButtonClickEvent", "RippleButton on 'Settings'.buttonClickEvent", ["EventListener on 'GamePopupController'"]),
            ("FlyCoinEvent", "WinPopup on 'WinPopup'.flyCoinEvent", ["FlyCoinEventListener on 'Coin'"]),
        };

        var map = ChannelMap.Format("channels", channels.Values);
        foreach (var (channel, raiser, listeners) in expected)
        {
            Assert.True(channels.TryGetValue(channel, out var found), $"{channel} is held by nothing:\n{map}");
            Assert.Contains(raiser, found.Raisers);
            // Listeners must match exactly and in order, so an extra one fails, and the empty list
            // of CompassDoneEvent means nobody may listen. The raiser above only has to be among
            // those found.
            Assert.Equal(listeners, found.Listeners);
        }
    }
}
