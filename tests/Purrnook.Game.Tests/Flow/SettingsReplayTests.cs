/*
 * Plays into a level, opens its settings and presses Replay or Home with ads present, then checks
 * that one more interstitial was shown and which event names AdMgr holds for it.
 * OpenSettingsInTheLevel is the shared way in and returns only once the popup takes presses. The
 * Home test goes on to the home screen and looks at the settings there.
 */
using Dev.Scripts.Controller;
using Dev.Scripts.UI.GameScene;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Game.Authoring;
using Purrnook.Platform.Ads;

namespace Purrnook.Game.Tests.Flow;

/// Replay and Home pressed in a level's settings, with ads on: an interstitial comes first, named for
/// the report only on Replay of the second level the first time through, and the home screen's
/// settings offer no Home or Replay once the level is left.
public sealed class SettingsReplayTests : IDisposable
{
    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    private static GameAssets Assets => GameAssets.Current;

    /// <summary>
    /// The level played may lie below maxLevel, which is how a case replays a level already passed.
    /// </summary>
    private SettingsPopup OpenSettingsInTheLevel(int maxLevel, int level)
    {
        game.Launch(prepare: () => (Assets.MaxLevel.Value, Assets.CurrentLevel.Value) = (maxLevel, level));
        game.Press(game.Home()!.SceneObject, HomePopup.PlayButton);
        game.Until(() => GameController.Instance is { IsPlaying: true } && EngineObject.FindFirst<Tarnvel.UI.LoadingScreen>() is not { Loading: true }, "the level to start");
        game.Seconds(1f);
        GamePopupController.Instance!.ShowSettingsPopup();
        game.Until(() => GamePopupController.Instance.Current is SettingsPopup { IsInteractable: true }, "the settings");
        return (SettingsPopup)GamePopupController.Instance.Current!;
    }

    /// <summary>
    /// Names are expected only where both numbers are 2: 3 and 2 is level two after it was passed,
    /// 2 and 1 an earlier level, 4 and 4 a first time through a later one.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "Replay_Level_2_Interstitial_Show", "Replay_Level_2_Interstitial_X")]
    [InlineData(3, 2, "", "")]
    [InlineData(2, 1, "", "")]
    [InlineData(4, 4, "", "")]
    public void ReplayShowsAnInterstitialNamedOnlyOnTheSecondLevelTheFirstTimeThrough(int maxLevel, int level, string named, string closedName)
    {
        var settings = OpenSettingsInTheLevel(maxLevel, level);
        // Counted before the press, since interstitials may already have been shown on the way
        // into the level.
        var shown = game.Ads.Shown.Count(v => v.Format == AdFormat.Interstitial);

        game.Press(settings.SceneObject, SettingsPopup.ReplayButton);
        game.Seconds(0.5f);

        Assert.Equal(shown + 1, game.Ads.Shown.Count(v => v.Format == AdFormat.Interstitial));
        Assert.Equal((named, closedName), (AdMgr.Instance!.InterStartEvent, AdMgr.Instance.InterCompleteEvent));
    }

    [Fact]
    public void HomeShowsAnInterstitialAndLeavesTheHomeSettingsWithoutHomeOrReplay()
    {
        var settings = OpenSettingsInTheLevel(4, 4);
        // Seeing these buttons here shows that they can appear, which gives meaning to their
        // absence at the end.
        Assert.All(settings.buttons, b => Assert.True(b.ActiveInHierarchy));

        var shown = game.Ads.Shown.Count(v => v.Format == AdFormat.Interstitial);

        game.Press(settings.SceneObject, "Home");
        Assert.Equal(shown + 1, game.Ads.Shown.Count(v => v.Format == AdFormat.Interstitial));
        // Leaving by Home must hold no names, even though an interstitial was shown.
        Assert.Equal(("", ""), (AdMgr.Instance!.InterStartEvent, AdMgr.Instance.InterCompleteEvent));
        game.Until(() => game.Home() is { IsInteractable: true }, "the home screen");
        // The interstitial can still be up when the home screen is ready, so it is closed before
        // the next press.
        if (game.Ads.Showing != null)
        {
            game.Ads.Close();
        }

        game.Press(game.Home()!.SceneObject, HomePopup.SettingsButton);
        var home = game.Shown<SettingsPopup>("the settings popup");

        // With no controller left, the level is really gone, and the settings have nothing to
        // replay or leave.
        Assert.Null(GameController.Instance);
        Assert.All(home.buttons, b => Assert.False(b.ActiveInHierarchy));
    }
}
